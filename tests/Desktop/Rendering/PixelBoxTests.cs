/*
 * Checks the integer boxes that describe damaged pixels: how a reach in fractions becomes a box on
 * the screen, and when nearby boxes merge. Around widens a reach to whole pixels plus one on each
 * side and clamps it to the screen, also for values that no int can hold. Join merges boxes in the
 * list it is given.
 */
using Quenfold.Desktop.Rendering;

namespace Quenfold.Tests.Desktop.Rendering;

public sealed class PixelBoxTests
{
    /// <summary>
    /// Joining the near ones gives 200 pixels for 100 + 80, a waste of 20, which is under the limit
    /// of 100. The far ones would waste 12100 - 200 = 11900 and stay apart.
    /// </summary>
    static readonly Dictionary<string, (PixelBox[] Given, PixelBox[] Joined)> Joins = new()
    {
        ["near ones"] = ([new(0, 0, 10, 10), new(12, 0, 20, 10)], [new(0, 0, 20, 10)]),
        ["far ones"] = ([new(0, 0, 10, 10), new(100, 100, 110, 110)], [new(0, 0, 10, 10), new(100, 100, 110, 110)]),
        ["the nearest two of three"] = (
            [new(0, 0, 10, 10), new(100, 100, 110, 110), new(0, 12, 10, 20)],
            [new(0, 0, 10, 20), new(100, 100, 110, 110)]),
        ["one"] = ([new(5, 5, 6, 6)], [new(5, 5, 6, 6)]),
    };

    /// <summary>
    /// Has to stand above Reaches, which copies it while the static fields are being initialised.
    /// </summary>
    static readonly PixelBox Screen = new(0, 0, 540, 960);

    /// <summary>Reaches, and the box that they give on the screen.</summary>
    static readonly Dictionary<string, (Vector2 Min, Vector2 Max, PixelBox Box)> Reaches = new()
    {
        ["within the screen"] = (new(10.5f, 20), new(30.2f, 40), new(9, 19, 32, 41)),
        ["past two edges"] = (new(-50, 900), new(100, 1000), new(0, 899, 101, 960)),
        ["past the int range at the top right"] = (new(100, 200), new(3e9f, 1e30f), new(99, 199, 540, 960)),
        ["past the int range all round"] = (new(-3e9f, -float.MaxValue), new(3e9f, 3e9f), Screen),
        ["wholly beyond the right edge"] = (new(3e9f, 200), new(4e9f, 300), new(540, 199, 540, 301)),
        ["nowhere"] = (new(float.NaN), new(float.NaN), Screen),
    };

    public static TheoryData<string> Cases => [.. Joins.Keys];
    public static TheoryData<string> ReachCases => [.. Reaches.Keys];

    [Theory]
    [MemberData(nameof(ReachCases))]
    public void A_reach_gives_the_pixels_that_it_covers_on_the_screen(string reach)
    {
        var (min, max, box) = Reaches[reach];
        Assert.Equal(box, PixelBox.Around(min, max, Screen));
    }

    [Fact]
    public void A_quad_with_a_corner_almost_on_the_camera_plane_may_cover_every_pixel_to_the_screen_edges()
    {
        var prints = new FramePrints();
        prints.Begin(new Vector2(Screen.Right, Screen.Top), Color.Black);
        var corners = new Vertex[QuadBuffer.CornersPerQuad];
        // The third number divides the other two, so 1e-9 throws the last corner about 5e8 away,
        // far past the right and top edges.
        Vector3[] positions = [new(-0.5f, -0.5f, 1), new(0.5f, -0.5f, 1), new(-0.5f, 0.5f, 1), new(0.5f, 0.5f, 1e-9f)];
        for (var i = 0; i < corners.Length; i++)
            corners[i].Position = positions[i];

        prints.Add(new Quad(), corners);

        // The corner at -0.5 lies a quarter of the way across: 540 / 4 = 135 and 960 / 4 = 240,
        // each less one pixel of margin.
        Assert.Equal(new PixelBox(134, 239, 540, 960), prints.BoxOf(0));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Boxes_join_only_while_the_union_wastes_few_pixels(string boxes)
    {
        var (given, joined) = Joins[boxes];
        var list = given.ToList();
        PixelBox.Join(list, mostWaste: 100);
        // Compared as sets, because the order of the joined boxes does not matter.
        Assert.True(joined.ToHashSet().SetEquals(list), string.Join(", ", list));
    }
}
