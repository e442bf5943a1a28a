namespace Quenfold.Art;

/// <summary>
/// The pieces that every screen is made of. Sizes and positions are layout units; a position counts from the parent's
/// centre unless an anchor is given.
/// </summary>
public static class Kit
{
    const float PanelCorner = 32, PanelThickness = 9, ButtonThickness = 6;

    /// <summary>The table that everything lies on, behind the world.</summary>
    public static Canvas Backdrop()
    {
        var canvas = Canvas.Create("Backdrop", sortOrder: -1);
        canvas.AddStretched("Table", margin: -2)
            .Add(new Image { Shading = Gradient.Vertical(Palette.TableGlow, Palette.TableDeep) });
        return canvas;
    }

    /// <summary>Dims the whole parent and takes every press.</summary>
    public static Image AddScrim(this ISceneMember parent, string name) =>
        parent.AddStretched(name, margin: -2).Add(new Image { Color = Palette.Scrim, BlocksPointer = true });

    /// <summary>A flat rounded box, by default a pill.</summary>
    public static Image AddBox(
        this ISceneMember parent, Vector2 size, Color color, Vector2 position = default, Vector2? anchor = null,
        float corner = float.MaxValue) =>
        parent.AddRect("Box", size, position, anchor).Add(new Image { Color = color, Corners = corner });

    /// <summary>A thick ivory card for texts and buttons to lie on.</summary>
    public static Image AddPanel(
        this ISceneMember parent, Vector2 size, Vector2 position = default, Vector2? anchor = null) =>
        parent.AddRect("Panel", size, position, anchor).Add(new Image
        {
            Color = Palette.Ivory,
            Corners = PanelCorner,
            Material = new SlabFinish(PanelThickness),
            BlocksPointer = true,
        });

    /// <summary>A panel on a scrim, hidden. When it is shown, the scrim fades in and the card pops up.</summary>
    public static (SceneObject Sheet, Image Card) AddSheet(this ISceneMember screen, string name, Vector2 size)
    {
        var sheet = screen.AddScrim(name).FadesIn();
        sheet.SetActive(false);
        return (sheet.SceneObject, sheet.AddPanel(size).PopsIn());
    }

    /// <summary>A coloured title across the top edge of a panel.</summary>
    public static Label AddTitle(this ISceneMember panel, string text, Color color, float width = 300)
    {
        var band = panel.AddBox(new Vector2(width, 72), color, anchor: Anchor.Top, corner: 24);
        band.Material = new SlabFinish(ButtonThickness);
        return band.AddCaption(text, 34, color);
    }

    /// <summary>Bold text, white by default, which shrinks if it is wider than its box.</summary>
    public static Label AddLabel(
        this ISceneMember parent, string text, float textSize, Vector2 box, Vector2 position = default,
        Vector2? anchor = null, Color? color = null) =>
        parent.AddRect("Label", box, position, anchor)
            .Add(new Label { Text = text, Size = textSize, Color = color ?? Color.White });

    /// <summary>Running text that wraps, by default in ink for a panel.</summary>
    public static Label AddParagraph(
        this ISceneMember parent, string text, float textSize, Vector2 box, Vector2 position = default,
        Vector2? anchor = null, Color? color = null) =>
        parent.AddRect("Paragraph", box, position, anchor).Add(new Label
        {
            Text = text,
            Size = textSize,
            Color = color ?? Palette.Ink,
            Font = Font.Body,
            Wraps = true,
        });

    public static Image AddIcon(
        this ISceneMember parent, Stencil icon, float size, Color color, Vector2 position = default,
        Vector2? anchor = null) =>
        parent.AddRect("Icon", new Vector2(size), position, anchor).Add(new Image { Stencil = icon, Color = color });

    public static Image AddCoin(
        this ISceneMember parent, float size, Vector2 position = default, Vector2? anchor = null) =>
        parent.AddRect("Coin", new Vector2(size), position, anchor).Add(new Image { Material = new CoinFinish() });

    /// <summary>A pointing hand whose position is that of its finger tip.</summary>
    public static Image AddHand(this ISceneMember parent, float size = 110)
    {
        var hand = parent.AddIcon(Icons.Hand, size, Color.White);
        hand.Material = new StickerFinish(Palette.Ink);
        hand.Rect.Pivot = Icons.FingerTip;
        hand.Rect.LocalAngles = new Vector3(0, 0, 25);
        return hand;
    }

    public static Button AddButton(
        this ISceneMember parent, string text, Color color, Vector2 size, Vector2 position = default,
        Vector2? anchor = null)
    {
        var button = parent.AddBlankButton(text, color, size, position, anchor);
        button.Face!.AddCaption(text, size.Y * 0.42f, color);
        return button;
    }

    public static Button AddIconButton(
        this ISceneMember parent, string name, Stencil icon, float size, Vector2 position = default,
        Vector2? anchor = null)
    {
        var button = parent.AddBlankButton(name, Palette.Ivory, new Vector2(size), position, anchor);
        button.Face!.AddIcon(icon, size * 0.64f, Palette.Ink);
        return button;
    }

    /// <summary>A button with nothing on its face yet.</summary>
    public static Button AddBlankButton(
        this ISceneMember parent, string name, Color color, Vector2 size, Vector2 position = default,
        Vector2? anchor = null)
    {
        var rect = parent.AddRect(name, size, position, anchor);
        var face = rect.AddStretched("Face");
        face.Add(new Image
        {
            Color = color,
            Corners = size.Y * 0.32f,
            Material = new SlabFinish(Math.Min(ButtonThickness, size.Y * 0.09f)),
        });
        return rect.Add(new Button { Face = face });
    }

    /// <summary>Text that fills a slab of some colour and reads well on it.</summary>
    static Label AddCaption(this ISceneMember slab, string text, float textSize, Color on)
    {
        var isPale = on.R + on.G + on.B > 2.4f;
        return slab.AddStretched("Caption", margin: textSize * 0.45f).Add(new Label
        {
            Text = text,
            Size = textSize,
            Color = isPale ? Palette.Ink : Color.White,
            EdgeColor = on.Darker(0.35f),
            Drop = isPale ? 0 : textSize * 0.07f,
        });
    }
}
