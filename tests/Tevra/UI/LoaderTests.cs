/*
 * Plays two loading animations through simulated time and checks where their parts stand, and in
 * which colour, at chosen moments. Each test builds its widget on a canvas through Show, moves the
 * clock on with Run.Run and then compares positions, scales and colours. The waits add up, because
 * each Run.Run goes on from where the last one stopped, so changing one wait shifts the checks
 * after it.
 */
using OM.Tevra.UI.Loaders;

namespace Quenfold.Tests.Tevra.UI;

public class LoaderTests : WidgetTest
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void The_squares_fold_and_come_out_one_place_further_round_in_the_next_colour()
    {
        // Clockwise from the top left, so adding one to an index means one place further round.
        Vector2[] places = [new(-40, 40), new(40, 40), new(40, -40), new(-40, -40)];
        var (loader, squares) = Show(canvas =>
        {
            var root = canvas.AddRect("Loader", Vector2.Zero);
            var moving = places[1..].Select(place => root.AddRect("Square", Vector2.One, place)).ToList();
            var pivot = root.AddRect("Pivot", Vector2.Zero);
            pivot.AddRect("Corner", Vector2.Zero, places[0]);
            // The square under the pivot is created last but goes to the front of the list, so
            // that squares[i] starts at places[i].
            moving.Insert(0, pivot.AddRect("Square", Vector2.One, places[0]));
            root.Add(new LoadingSquareAnimation { colors = [Red, Green, Blue] });
            return (root, moving.ConvertAll(square => square.Add(new Image())));
        });

        Run.Run(2.5f);
        Assert.Equal(0.4f, squares[2].Transform.WorldScale.X, 0.001f);
        Display.Size = new Vector2(1280, 720);

        Run.Run(2.7f);
        // Three colours serve four cycles: the first check already sees the second colour, and the
        // fourth sees Green again.
        foreach (var (cycle, color) in new[] { Green, Blue, Red, Green }.Index())
        {
            foreach (var (i, square) in squares.Index())
            {
                var place = loader.PointToLocal(square.Transform.Position).AsVector2();
                // In cycle 0 square 3 must stand at places[0], since (3 + 0 + 1) % 4 is 0; in
                // cycle 3 each square is back at its own place.
                Assert.True(Vector2.Distance(places[(i + cycle + 1) % 4], place) < 0.1f, $"{cycle}, {i}: {place}");
                // Dividing by the display scale takes out the effect of the smaller window set
                // above.
                Assert.Equal(1, square.Transform.WorldScale.X / Display.Scale, 0.01f);
                Assert.Equal(color, square.Color);
            }
            Run.Run(5.2f);
        }
    }

    [Fact]
    public void The_dots_hop_over_and_dip_back_coloured_by_their_place()
    {
        var dots = ShowDots(5);

        Run.Run(0.13f);
        Assert.Equal(100, dots[1].Rect.AnchoredPosition.Y, 5f);

        Run.Run(0.78f);
        // After 0.91 seconds the middle dots have each moved one place of 50 to the left, while
        // dot 0 is still on its way to the far end.
        Assert.Equal([0, 50, 100], dots[1..4].Select(dot => MathF.Round(dot.Rect.AnchoredPosition.X)));
        // Colour follows the place and not the dot: dots[3] is now at place 2 of 0 to 4, which is
        // halfway from red to blue.
        Assert.Equal((Red, Color.Lerp(Red, Blue, 0.5f)), (dots[1].Color, dots[3].Color));
        Assert.InRange(dots[0].Rect.AnchoredPosition.X, 150, 200);
        Assert.Equal(-100, dots[4].Rect.AnchoredPosition.Y, 10f);

        Run.Run(0.71f);
        Assert.Equal([50, 100, 150, 200], dots[1..].Select(dot => MathF.Round(dot.Rect.AnchoredPosition.X)));
    }

    [Fact]
    public void A_loader_that_was_hidden_does_not_start_again()
    {
        var dots = ShowDots(3);
        Run.Run(0.1f);

        dots[0].Transform.Parent!.SetActive(false);
        dots[0].Transform.Parent!.SetActive(true);
        Run.Run(1);

        Assert.DoesNotContain(dots, dot => dot.Transform.IsTweening());
    }

    [Fact]
    public void A_lone_dot_keeps_the_start_colour()
    {
        var dots = ShowDots(1);

        Run.Run(0.5f);

        Assert.Equal(Red, dots[0].Color);
    }

    List<Image> ShowDots(int count) => Show(canvas =>
    {
        var loader = canvas.AddRect("Loader", Vector2.Zero)
            .Add(new LoadingSphereAnimation { startColor = Red, endColor = Blue });
        // ToList creates the dots at once, inside the build callback; a lazy sequence would leave
        // the loader empty.
        return Enumerable.Range(0, count)
            .Select(i => loader.AddRect("Dot", Vector2.One, new Vector2(i * 50, 0)).Add(new Image()))
            .ToList();
    });
}
