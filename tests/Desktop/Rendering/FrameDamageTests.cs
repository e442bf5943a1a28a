/*
 * Checks that changing one thing in a simple scene damages the pixels it covered or now covers,
 * and little else. Each case builds the same squares, runs a frame as a baseline, makes one change
 * and compares the next frame with it. The expected boxes come from the squares' known places, so
 * the layout in BuildSquares and the indices in Changes must agree.
 */
using Quenfold.Desktop.Rendering;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Desktop.Rendering;

public sealed class FrameDamageTests : SceneTest
{
    const float Side = 100;

    /// <summary>Three squares apart on a canvas, by their bottom left corners in pixels, and a picture.</summary>
    static readonly Vector2[] Places = [new(20, 20), new(220, 20), new(420, 20), new(220, 420)];

    readonly FrameWatcher frames = new();

    /// <summary>
    /// The numbers are indices into Places, and -1 stands for the full screen. The entry at
    /// position i is shifted up by 200 * i, so [1, 1] means square 1 where it was and again 200
    /// pixels higher.
    /// </summary>
    public static TheoryData<string, int[]> Changes => new()
    {
        { "nothing", [] },
        { "a colour", [1] },
        { "a square hidden", [1] },
        { "a square moved up", [1, 1] },
        { "a square brought to the front", [1] },
        { "a picture's content", [3] },
        { "the background", [-1] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_damages_the_pixels_of_what_changed_and_no_more(string change, int[] damaged)
    {
        var (squares, picture) = BuildSquares();
        var damage = Compare(() =>
        {
            switch (change)
            {
                case "a colour":
                    squares[1].Color = Color.Black;
                    break;
                case "a square hidden":
                    squares[1].SceneObject.IsActive = false;
                    break;
                case "a square moved up":
                    squares[1].Transform.LocalPosition += new Vector3(0, 200, 0);
                    break;
                case "a square brought to the front":
                    // Leaving the parent and joining it again makes the square the last child,
                    // which is drawn on top. Nothing overlaps it, yet its place in the order has
                    // changed.
                    squares[1].Transform.SetParent(null);
                    squares[1].Transform.SetParent(squares[0].Transform.Parent);
                    break;
                case "a picture's content":
                    picture[0, 0] = Color.Black;
                    break;
                case "the background":
                    Camera.Main!.Background = Color.White;
                    break;
            }
        });

        Assert.Equal(damaged is [-1], damage.IsFull);
        if (damage.IsFull)
            return;

        // Each square shows with a fading edge of a pixel, and one more is allowed for rounding.
        var expected = damaged.Select((square, i) => Around(Places[square] + new Vector2(0, 200 * i))).ToList();
        // A union that equals the damage box means that the expected box lies wholly inside it.
        Assert.All(expected, box => Assert.Contains(damage.Boxes, each => each.Union(box) == each));
        // Square 1 gives the box 218, 18 to 322, 122, an area of 10816, and the moved square gives
        // two of these. With no change the sum is 0, so the damage must be 0 too.
        Assert.InRange(damage.Area, expected.Sum(box => box.Area), expected.Sum(box => box.Area) * 1.1);
    }

    (Image[] Squares, Picture Picture) BuildSquares()
    {
        // The scene needs a main camera, whose background one of the cases changes.
        new SceneObject("Camera").Add(new Camera());
        var canvas = Canvas.Create("Squares");
        var picture = Picture.Paint(2, 2, _ => Color.White);
        var squares = Places.Select((place, i) => canvas
            .AddRect($"{i}", new Vector2(Side), place + new Vector2(Side / 2), Anchor.BottomLeft)
            .Add(new Image { Color = Color.White, Picture = i == 3 ? picture : null })).ToArray();
        return (squares, picture);
    }

    static PixelBox Around(Vector2 corner) =>
        PixelBox.Around(corner - Vector2.One, corner + new Vector2(Side + 1), PixelBox.Screen(Display.Size));

    /// <summary>The damage between the picture as it is and after the change, in the next frame.</summary>
    FrameDamage Compare(Action change)
    {
        // Sets the baseline, and its own damage is ignored. The change must come after it, or both
        // frames would look the same.
        frames.After(() => Run.Step());
        change();
        return frames.After(() => Run.Step());
    }
}
