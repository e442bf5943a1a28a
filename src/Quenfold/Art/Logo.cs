/*
 * Builds the emblem from interface boxes: three cards, then the name below them. AddLogo adds the
 * middle card last so that it lies over the two tilted ones, and AddCard makes each card from a
 * slab, two halves from AddHalf and a seam. The measures within a card are shares of its size, so
 * it keeps its proportions at any size.
 */
namespace Quenfold.Art;

/// <summary>The game's emblem over its name.</summary>
public static class Logo
{
    public const string Name = "Quenfold";

    public static readonly Vector2 Size = new(440, 300);

    public static UiRect AddLogo(this ISceneMember parent, Vector2 position = default, Vector2? anchor = null)
    {
        var logo = parent.AddRect("Logo", Size, position, anchor);
        // Untilted, a side card's inner edge lies at 118 - 59 = 59, and the middle card reaches
        // 76, so they overlap by 17.
        AddCard(logo, 118, new Vector2(-118, 46), 14, (Palette.Green, Icons.Diamond), (Palette.Purple, Icons.Ring));
        AddCard(logo, 118, new Vector2(118, 46), -14, (Palette.Orange, Icons.Disc), (Palette.Pink, Icons.Square));
        AddCard(logo, 152, new Vector2(0, 68), 0, (Palette.Red, Icons.Sparkle), (Palette.Blue, Icons.Sparkle));

        var name = logo.AddLabel(Name, 82, new Vector2(Size.X, 100), new Vector2(0, -92), color: Palette.Ivory);
        (name.EdgeColor, name.OutlineWidth, name.Drop) = (Palette.TableDeep, 5, 6);
        return logo;
    }

    /// <summary>A card as the interface shows it.</summary>
    public static UiRect AddCard(
        this ISceneMember parent, float size, Vector2 position, float degrees,
        (Color Color, Shape Symbol) left, (Color Color, Shape Symbol) right)
    {
        var card = parent.AddBox(new Vector2(size), Palette.Ivory, position, corner: size * 0.2f);
        card.Material = new SlabFinish(size * 0.06f);
        card.Transform.LocalAngles = new Vector3(0, 0, degrees);
        AddHalf(card, size, left, isLeft: true);
        AddHalf(card, size, right, isLeft: false);
        // Added after the halves, so it covers the line where they meet.
        card.AddBox(new Vector2(0.022f, 0.84f) * size, Palette.Sand, corner: 0);
        return card.Rect;
    }

    static void AddHalf(Image card, float size, (Color Color, Shape Symbol) half, bool isLeft)
    {
        var (side, corner) = (isLeft ? -1 : 1, size * 0.13f);
        var field = card.AddBox(new Vector2(0.42f, 0.84f) * size, half.Color, new Vector2(side * 0.21f * size, 0));
        field.Corners = isLeft ? new Corners(corner, 0) : new Corners(0, corner);
        field.Shading = Gradient.Vertical(Color.White, Color.White.Darker(0.1f));
        // The symbol's box ends at the middle of the card, 0.17 being half of 0.34, and Source
        // takes only the matching half of the stencil, so two halves with the same symbol join
        // into a whole one.
        card.AddRect("Symbol", new Vector2(0.34f, 0.68f) * size, new Vector2(side * 0.17f * size, 0)).Add(new Image
        {
            Stencil = half.Symbol,
            Source = new Rect(Vector2.Zero, new Vector2(0.5f, 1)).Moved(isLeft ? 0 : 0.5f, 0),
        });
    }
}
