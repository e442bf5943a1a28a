/*
 * Cuts a painted picture into sprites and moves them between patterns, above a scrolling belt. Cut
 * replaces the tiles and records the cut in side; the pattern buttons compute a list of places and
 * pass it to LayOut, which pairs tiles with places by index. Landscape and Covered paint the
 * picture pixel by pixel, and Covered also paints the belt's arrow. The belt runs on its own, and
 * its button just flips isActive.
 */
using OM.Tevra.Utilities;
using Quenfold.Art;
using Quenfold.Puzzle.Animation;

namespace Playtest.Gallery.Utilities;

public sealed class PicturesPage : Page
{
    const int Pixels = 360;
    const float Magnification = 1.6f;

    public override string Title => "Pictures";

    public override string Caption =>
        "A picture is cut into sprites to lay out in patterns. The belt scrolls by the offset of its material.";

    public override void Build(PageFrame frame)
    {
        Diorama.Create(frame, new Vector3(0, 0, -20), Vector3.Zero);
        var picture = Picture.Paint(Pixels, Pixels, Landscape);
        var board = new SceneObject("Board").AddChild("Tiles", new Vector3(0, 0.7f, 0));
        board.LocalScale = new Vector3(Magnification);
        var (tiles, side) = (new List<Transform>(), 0);
        Cut(3);

        var belt = AddBelt();
        frame.AddButton("Cut 3 x 3", () => Cut(3));
        frame.AddButton("Cut 6 x 6", () => Cut(6));
        frame.AddButton("Belt", () => belt.isActive = !belt.isActive);
        // Places must match the tile count: nine tiles share one ring, while 36 fill three rings
        // of 6 + 12 + 18.
        frame.AddButton("Rings", () => LayOut(0.55f, side == 3
            ? UsefulFunctions.GetPositionListAround(Vector3.Zero, 1.6f, tiles.Count)
            : UsefulFunctions.GetPositionListAround(Vector3.Zero, 0.64f, [6, 12, 18])));
        frame.AddButton("Row", () => LayOut(1.3f / side, UsefulFunctions.GetPositionListAlongAxis(
            new Vector3(-2.5f, -1.7f, 0), new Vector3(2.5f, 1.7f, 0), tiles.Count, includeStart: true)));
        frame.AddButton("Shuffle", () =>
        {
            // The list is shuffled, not the places, so later patterns also use the new order.
            tiles.Shuffle();
            LayOut(1, Grid(side));
        });

        void Cut(int count)
        {
            board.DestroyChildren();
            // Setting side inside the argument keeps it in step with the cut that Rings, Row and
            // Shuffle will read.
            picture.SplitTextureIntoSprites((side = count, count), out var sprites);
            tiles = sprites.ConvertAll(sprite =>
                board.AddChild("Tile").Add(new SpriteView { Sprite = sprite }).Transform);
            LayOut(1, Grid(count));
            frame.Status.Text = $"{sprites.Count} sprites of {sprites[0].Picture.Width} pixels";
        }

        void LayOut(float scale, List<Vector3> places)
        {
            foreach (var (tile, place) in tiles.Zip(places))
            {
                // Without this, the tweens of an earlier pattern would go on pulling the tile to
                // its old place.
                tile.KillTweens();
                tile.MoveLocalTo(place, 0.5f);
                tile.ScaleTo(scale, 0.5f);
            }
        }
    }

    /// <summary>Column by column, as the sprites come.</summary>
    static List<Vector3> Grid(int side)
    {
        // At 100 pixels to a unit, a cut of 3 gives 1.2 + 0.06 = 1.26 and a cut of 6 gives 0.66,
        // the 0.06 being the gap.
        var step = Pixels / 100f / side + 0.06f;
        // Half the span below zero centres the grid: for 3 tiles a side, 1.26 * -2 / 2 = -1.26.
        var corner = new Vector3(1, 1, 0) * step * (1 - side) / 2;
        return
        [
            .. UsefulFunctions.GetPositionListAlongDirection(corner, Vector3.UnitX, step, side)
                .SelectMany(foot => UsefulFunctions.GetPositionListAlongDirection(foot, Vector3.UnitY, step, side)),
        ];
    }

    /// <summary>
    /// Layers are painted from back to front, so a later Cover hides an earlier one. Distances are
    /// in shares of the picture and negative inside a shape.
    /// </summary>
    static Color Landscape(Vector2 at)
    {
        var color = Color.Lerp(Palette.Ivory, Palette.Cyan, at.Y);
        Cover(Palette.Gold, Vector2.Distance(at, new Vector2(0.66f, 0.68f)) - 0.17f);
        Cover(Palette.Purple, at.Y - 0.62f + 0.9f * Math.Abs(at.X - 0.28f));
        Cover(Palette.Turquoise, at.Y - 0.32f - 0.06f * float.SinPi(2.2f * at.X + 1));
        Cover(Palette.Green, at.Y - 0.17f - 0.06f * float.SinPi(2 * at.X));
        return color;

        // In pixels, the edge itself gets half the paint, and the blend is over half a pixel to
        // either side.
        void Cover(Color paint, float distance) => color = Covered(color, paint, distance * Pixels);
    }

    /// <summary>The colour of a pixel that lies some pixels outside a painted shape.</summary>
    static Color Covered(Color ground, Color paint, float pixelsOutside) =>
        Color.Lerp(ground, paint, Math.Clamp(0.5f - pixelsOutside, 0, 1));

    static MaterialOffsetMover AddBelt()
    {
        const int Repeats = 10, Texels = 64;
        var arrows = new Material(Color.White)
        {
            Picture = Picture.Paint(Texels, Texels, at =>
                Covered(Palette.Orange, Palette.Ivory, Icons.Next.Outline(at * 2 - Vector2.One) * Texels / 2)),
        };
        // The strip is ten times as wide as high and its source runs ten pictures across, so the
        // arrows stay square. Change Repeats and the size together.
        var strip = new Plate(Rect.Sized(8.5f, 0.85f).Moved(0, -3.85f))
        {
            Corners = Corners.Round,
            Source = new Rect(Vector2.Zero, new Vector2(Repeats, 1)),
        };

        var belt = new SceneObject("Belt");
        belt.Add(new MeshView { Mesh = new Mesh(new MeshPart(strip, Matrix4x4.Identity)), Materials = [arrows] });
        // The mover must hold the same material instance that the mesh draws with, or the
        // scrolling wouldn't show.
        var mover = belt.Add(new MaterialOffsetMover { materialOffset = arrows, offsetX = 1.5f, isActive = true });
        belt.Add(new EachFrame(() =>
        {
            if (mover.isActive)
                mover.ChangeMaterialOffset();
        }));
        return mover;
    }
}
