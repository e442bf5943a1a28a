/*
 * Paints a fixed sheet of plates on a canvas anchored at the bottom left, so that a test can check
 * single pixels by position. Build puts an instance on the canvas, OnFrame alters one picture at
 * frame 3, and Draw fills the plates in a fixed order. Where two plates share a square, the later
 * one lies on top.
 */
namespace Quenfold.Tests.Window;

/// <summary>One plate of each kind on black, each in a square of 100 pixels.</summary>
sealed class PlateProbe : Visual
{
    public static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    /// <summary>
    /// Negative is inside. Points run from -1 to 1 across a plate, so a radius of 0.5 is 25 of its
    /// 100 pixels.
    /// </summary>
    readonly Shape disc = new(point => point.Length() - 0.5f);
    readonly Shape solid = new(_ => -1);
    readonly Picture stripes = Picture.Paint(32, 32, share => share.X < 0.5f ? Red : Blue);
    readonly Picture changing = Picture.Paint(1, 1, _ => Red);

    /// <summary>More than the atlas holds at once.</summary>
    readonly Stencil[] large = [.. Enumerable.Range(0, 5).Select(band => new Band(band))];

    public static void Build() => Canvas.Create("Probe").AddRect("Plates", Vector2.Zero, anchor: Anchor.BottomLeft)
        .Add(new PlateProbe());

    protected override void OnFrame()
    {
        // Written after creation, so green on the screen shows that a later change to a picture is
        // taken up.
        if (Clock.Frame == 3)
            changing[0, 0] = Green;
    }

    protected override void Draw(Painter painter)
    {
        painter.Fill(At(0, 0) with { Corners = new Corners(40, 0) }, Red);
        painter.Fill(At(2, 0) with { Rim = 10, Corners = 20 }, Green);
        painter.Fill(At(4, 0), Gradient.Vertical(Red, Blue));
        painter.Fill(At(0, 2), Red);
        painter.Fill(At(0, 2), Blue.WithAlpha(0.5f));
        painter.Fill(At(2, 2) with { Softness = 40 }, Color.White);
        painter.Fill(new Plate(new Rect(new Vector2(400.5f, 200), new Vector2(500, 300))), Color.White);

        painter.Fill(At(0, 4) with { Stencil = solid }, Blue);
        // The swollen disc must come first: the green one then covers all but a red ring 6 pixels
        // wide.
        painter.Fill(At(2, 4) with { Stencil = disc, Swell = 6 }, Red);
        painter.Fill(At(2, 4) with { Stencil = disc }, Green);
        painter.Fill(At(4, 4) with { Stencil = disc, Softness = 60 }, Color.White);

        painter.Fill(At(0, 6) with { Picture = stripes }, Color.White);
        // Two copies share 100 pixels, so red begins again at 50.
        painter.Fill(At(2, 6) with { Picture = stripes, Source = new Rect(Vector2.Zero, new(2, 1)) }, Color.White);
        painter.Fill(At(4, 6) with { Picture = changing }, Color.White);

        for (var i = 0; i < large.Length; i++)
            painter.Fill(At(i, 8) with { Stencil = large[i] }, Green);
    }

    /// <summary>
    /// Column 2, row 6 spans 200 to 300 across and 600 to 700 up.
    /// </summary>
    static Plate At(int column, int row) => new(new Rect(Vector2.Zero, new(100)).Moved(column * 100, row * 100));

    /// <summary>One of five level stripes, counted from the bottom.</summary>
    sealed class Band(int number) : Stencil(1000, 1000)
    {
        protected override byte[] Draw()
        {
            var field = new byte[Width * Height];
            // Each band is 200 whole rows: band 4 starts at byte 800,000 and shows as its plate's
            // top 20 pixels.
            field.AsSpan(number * field.Length / 5, field.Length / 5).Fill(byte.MaxValue);
            return field;
        }
    }
}
