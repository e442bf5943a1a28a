/*
 * Defines the icons as outlines in coordinates from -1 to 1, each wrapped in a Shape. Static
 * fields are set in the order they are written, so Symbols must follow the six shapes it lists,
 * and Previous must follow Next. The place in Symbols is the shape number less one, which is how
 * CardLook.Half picks the symbol it cuts in two.
 */
using static Quenfold.Engine.Drawing.Outlines;

namespace Quenfold.Art;

/// <summary>The game's stencils.</summary>
public static class Icons
{
    /// <summary>
    /// The class prefix is needed here: inside Icons, plain Disc means this field.
    /// </summary>
    public static readonly Shape Disc = new(Outlines.Disc(0.8f));
    /// <summary>
    /// Turned, its rounded corners reach 0.54 * 1.414 + 0.14, about 0.90, so they stay within the
    /// edge at 1.
    /// </summary>
    public static readonly Shape Diamond = new(Box(0.68f, 0.68f, 0.14f).Turned(45));
    public static readonly Shape Square = new(Box(0.7f, 0.7f, 0.12f));
    public static readonly Shape Sparkle = new(Outlines.Star(4, 0.86f, 0.33f).Grown(0.05f));
    public static readonly Shape Cross = new(Box(0.92f, 0.25f, 0.12f).With(Box(0.25f, 0.92f, 0.12f)).Turned(45));
    public static readonly Shape Ring = new(Outlines.Disc(0.65f).Hollow(0.34f));

    /// <summary>The symbols of shape numbers 1 to 6. Each looks the same turned by 180 degrees.</summary>
    public static readonly IReadOnlyList<Shape> Symbols = [Disc, Diamond, Square, Sparkle, Cross, Ring];

    public static readonly Shape Star = new(Outlines.Star(5, 0.72f, 0.38f).Grown(0.1f).Moved(0, -0.05f), texels: 160);
    public static readonly Shape Close = new(
        Stroke(0.28f, new(-0.7f, 0), new(0.7f, 0)).With(Stroke(0.28f, new(0, -0.7f), new(0, 0.7f))).Turned(45));
    public static readonly Shape Check = new(Stroke(0.3f, new(-0.6f, 0), new(-0.18f, -0.42f), new(0.6f, 0.45f)));
    public static readonly Shape Next = new(Stroke(0.3f, new(-0.22f, 0.55f), new(0.33f, 0), new(-0.22f, -0.55f)));
    public static readonly Shape Previous = new(Next.Outline.Turned(180));

    public static readonly Shape Restart = new(
        Arc(0.58f, 0.25f, 60, 350)
            .With(Polygon(new(0.16f, 0.2f), new(0.72f, 0.2f), new(0.66f, 0.76f)).Grown(0.06f)));

    /// <summary>
    /// Each bar runs through the centre and makes two teeth, so four bars at 0, 45, 90 and 135
    /// degrees give eight. The hole is cut last, or the bars would fill it.
    /// </summary>
    public static readonly Shape Gear = new(
        Enumerable.Range(0, 4)
            .Aggregate(Outlines.Disc(0.64f), (gear, i) => gear.With(Box(0.86f, 0.16f, 0.07f).Turned(i * 45)))
            .Without(Outlines.Disc(0.28f)));

    /// <summary>
    /// The shackle is cut off below y = 0. Its ends stay hidden, as the body reaches up to -0.3 +
    /// 0.46 = 0.16. The keyhole comes last so that it cuts through the joined shape.
    /// </summary>
    public static readonly Shape Padlock = new(
        Box(0.62f, 0.46f, 0.16f).Moved(0, -0.3f)
            .With(Box(0.36f, 0.55f, 0.36f).Hollow(0.19f).Moved(0, 0.14f).Within(Box(1, 0.5f).Moved(0, 0.5f)))
            .Without(Outlines.Disc(0.13f).Moved(0, -0.22f).With(Stroke(0.13f, new(0, -0.22f), new(0, -0.46f)))));

    public static readonly Shape SoundOn = new(
        Speaker.With(Arc(0.34f, 0.15f, -42, 42).Moved(0.06f, 0)).With(Arc(0.68f, 0.15f, -46, 46).Moved(0.06f, 0)));

    public static readonly Shape SoundOff = new(
        Speaker
            .With(Stroke(0.15f, new(0.36f, -0.21f), new(0.78f, 0.21f)))
            .With(Stroke(0.15f, new(0.36f, 0.21f), new(0.78f, -0.21f))));

    public static readonly Shape Vibration = new(
        Box(0.33f, 0.66f, 0.14f).Hollow(0.15f)
            .With(Stroke(0.14f, new(0.7f, -0.33f), new(0.7f, 0.33f)))
            .With(Stroke(0.14f, new(-0.7f, -0.33f), new(-0.7f, 0.33f))));

    /// <summary>Points up; the tip of its finger is at <see cref="FingerTip"/>.</summary>
    public static readonly Shape Hand = new(
        Stroke(0.27f, new(-0.2f, 0.68f), new(-0.2f, -0.2f))
            .With(Stroke(0.24f, new(0.06f, 0.14f), new(0.06f, -0.2f)))
            .With(Stroke(0.24f, new(0.3f, 0.07f), new(0.3f, -0.2f)))
            .With(Stroke(0.22f, new(0.52f, -0.02f), new(0.52f, -0.3f)))
            .With(Stroke(0.26f, new(-0.6f, -0.14f), new(-0.2f, -0.58f)))
            .With(Box(0.48f, 0.4f, 0.33f).Moved(0.15f, -0.42f)),
        texels: 128);

    /// <summary>As a share of the hand's rectangle: the pivot of a hand that points at something.</summary>
    public static readonly Vector2 FingerTip = new(0.4f, 0.88f);

    /// <summary>
    /// A property, not a field, since it stands below SoundOn and SoundOff: a field here would
    /// still be null when their initializers read it.
    /// </summary>
    static Outline Speaker =>
        Polygon(
            new(-0.74f, -0.2f), new(-0.42f, -0.2f), new(0, -0.56f),
            new(0, 0.56f), new(-0.42f, 0.2f), new(-0.74f, 0.2f))
        .Grown(0.07f);
}
