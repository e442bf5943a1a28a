/*
 * Builds the candy meshes from outlines, once, for the static fields. Each Make method shapes a
 * body, picks a Sugar for its colours and stacks flat layers: shadow, lump, any icing, gloss. The
 * layers all lie at z = 0, so their order in the array, from back to front, is what puts one over
 * another. Outline coordinates run from -1 to 1 across the unit-wide plate that Layer puts them
 * on.
 */
using static Quenfold.Engine.Drawing.Outlines;

namespace Quenfold.Art;

/// <summary>How one kind of candy looks. Its mesh is one unit across and faces a camera that looks along z.</summary>
public sealed record CandyLook(Mesh Mesh, Color Color);

/// <summary>The five candies. Each has a shape of its own, so that none is told apart by colour alone.</summary>
public static class Candies
{
    /// <summary>
    /// Must stay above the candies: static fields are set in the order they are written, and the
    /// Make methods read this one through Shadow. Below them it would still be an all-zero matrix,
    /// and the shadows would collapse.
    /// </summary>
    static readonly Matrix4x4 ShadowOffset = Matrix4x4.CreateTranslation(0.01f, -0.06f, 0);

    public static readonly CandyLook Heart = MakeHeart();
    public static readonly CandyLook Ball = MakeBall();
    public static readonly CandyLook Pillow = MakePillow();
    public static readonly CandyLook Toffee = MakeToffee();
    public static readonly CandyLook Star = MakeStar();

    static CandyLook MakeHeart()
    {
        var lobe = Disc(0.43f);
        var body = Polygon(new(0, -0.56f), new(0.52f, 0), new(0, 0.2f), new(-0.52f, 0)).Grown(0.17f)
            .With(lobe.Moved(-0.37f, 0.27f)).With(lobe.Moved(0.37f, 0.27f));
        var gloss = Oval(0.24f, 0.14f).Turned(35).Moved(-0.44f, 0.43f)
            .With(Oval(0.13f, 0.07f).Turned(25).Moved(0.3f, 0.5f));
        var sugar = new Sugar(Palette.Red, Palette.Cherry, Palette.Pink.Lighter(0.2f));
        return sugar.Look([Shadow(body), .. sugar.Lump(body), Gloss(gloss)]);
    }

    static CandyLook MakeBall()
    {
        var body = Disc(0.76f);
        // Two rings around one centre just outside the ball; cut to the body, they leave curved
        // parallel bands.
        var swirl = Disc(0.95f).Hollow(0.17f).Moved(-0.36f, 0.72f).With(Disc(1.2f).Hollow(0.08f).Moved(-0.36f, 0.72f));
        var gloss = Oval(0.3f, 0.17f).Turned(32).Moved(-0.25f, 0.43f).With(Disc(0.06f).Moved(-0.55f, 0.14f));
        var sugar = new Sugar(Color.Lerp(Palette.Blue, Palette.Cyan, 0.55f), Palette.Blue, Palette.Cyan.Lighter(0.55f));
        return sugar.Look([Shadow(body), .. sugar.Lump(body), Icing(swirl.Within(body)), Gloss(gloss)]);
    }

    static CandyLook MakePillow()
    {
        var body = Box(0.69f, 0.69f, 0.32f);
        Vector2[] grains =
            [new(0.3f, 0.24f), new(0.42f, -0.08f), new(0.08f, -0.04f), new(0.2f, -0.36f), new(-0.24f, -0.24f)];
        // Each grain is turned before it is moved, so it turns about its own centre: by 30, 95,
        // 160, 225 and 290 degrees. Aggregate has no seed here and would throw on an empty list.
        var sprinkles = grains
            .Select((at, i) => Box(0.085f, 0.045f, 0.04f).Turned(30 + i * 65).Moved(at.X, at.Y))
            .Aggregate(Outlines.With);
        var gloss = Oval(0.27f, 0.13f).Turned(22).Moved(-0.25f, 0.43f).With(Disc(0.06f).Moved(-0.5f, 0.16f));
        var sugar = new Sugar(Color.Lerp(Palette.Green, Palette.Lime, 0.2f), Palette.Green.Darker(0.25f), Palette.Lime);
        return sugar.Look([Shadow(body), .. sugar.Lump(body), Icing(sprinkles), Gloss(gloss)]);
    }

    static CandyLook MakeToffee()
    {
        const float Tilt = 40;
        var body = Box(0.58f, 0.5f, 0.47f).Turned(Tilt);
        // The twist is drawn pointing right and starts at 0.45, inside the body's half width of
        // 0.58, so no gap opens between them.
        var twist = Polygon(
            new(0.45f, 0), new(0.86f, 0.27f), new(0.83f, 0.09f), new(0.9f, 0), new(0.83f, -0.09f), new(0.86f, -0.27f))
            .Grown(0.07f);
        var twists = twist.Turned(Tilt).With(twist.Turned(Tilt + 180));
        var stripe = Disc(0.9f).Hollow(0.12f);
        var stripes = stripe.Moved(-0.66f, 0).With(stripe.Moved(-1.02f, 0)).Turned(Tilt).Within(body);
        var gloss = Oval(0.25f, 0.1f).Moved(-0.02f, 0.3f).Turned(Tilt);
        var sugar = new Sugar(Palette.Orange, Palette.Caramel, Palette.Gold);
        // One shadow covers body and twists, so their overlap is not darkened twice. The twists
        // come before the lump, whose edge then covers their inner ends.
        return sugar.Look(
        [
            Shadow(body.With(twists)),
            sugar.Edge(twists),
            Layer(twists, Gradient.Vertical(Color.Lerp(sugar.Color, sugar.Glow, 0.6f), sugar.Color)),
            .. sugar.Lump(body),
            Icing(stripes),
            Gloss(gloss),
        ]);
    }

    static CandyLook MakeStar()
    {
        // A five-pointed star reaches farther up than down: grown, it runs from 0.86 to about
        // -0.73. Moving it by -0.06 centres it, at 0.80 and -0.79.
        var body = Outlines.Star(5, 0.67f, 0.34f).Grown(0.19f).Moved(0, -0.06f);
        var gloss = Stroke(0.12f, new(-0.02f, 0.58f), new(-0.15f, 0.3f))
            .With(Stroke(0.11f, new(-0.36f, 0.21f), new(-0.56f, 0.17f)));
        var sugar = new Sugar(Palette.Lemon, Palette.DeepGold.Lighter(0.08f), Palette.Lemon.Lighter(0.65f));
        return sugar.Look([Shadow(body), .. sugar.Lump(body), Gloss(gloss)]);
    }

    /// <summary>
    /// The distance is exact straight up and down but too small sideways: for 0.24 by 0.14, a point
    /// at x = 0.48 gives (2 - 1) * 0.14 = 0.14, though the rim is 0.24 away. The rim itself is
    /// exact.
    /// </summary>
    static Outline Oval(float halfWidth, float halfHeight) =>
        point => ((point / new Vector2(halfWidth, halfHeight)).Length() - 1) * halfHeight;

    static MeshPart Shadow(Outline body) =>
        Layer(body, Palette.Shadow.WithAlpha(0.6f), 0.12f) with { Pose = ShadowOffset };

    static MeshPart Icing(Outline stripes) =>
        Layer(stripes, Gradient.Vertical(Palette.Ivory, Palette.Ivory.WithAlpha(0.6f)));

    static MeshPart Gloss(Outline spots) =>
        Layer(spots, Gradient.Vertical(Color.White, Color.White.WithAlpha(0.1f)));

    static MeshPart Layer(Outline outline, Gradient colors, float softness = 0)
    {
        // A coarser field reaches farther from its outline, which a wide blur needs.
        var stencil = softness > 0 ? new Shape(outline, texels: 48) : new Shape(outline, texels: 128);
        var plate = new Plate(Rect.Sized(1, 1)) { Stencil = stencil, Softness = softness };
        return new MeshPart(plate, Matrix4x4.Identity) { Tint = colors };
    }

    /// <param name="Deep">Its colour where it curves away.</param>
    /// <param name="Glow">The light that has passed through it.</param>
    sealed record Sugar(Color Color, Color Deep, Color Glow)
    {
        public CandyLook Look(MeshPart[] layers) => new(new Mesh(layers), Color);

        /// <summary>
        /// Reaches 0.04 beyond the body and must lie under it, so that only a dark rim shows.
        /// </summary>
        public MeshPart Edge(Outline body) => Layer(body.Grown(0.04f), Deep.Darker(0.42f));

        /// <summary>A rounded, translucent piece lit from above: light gathers again along its lower side.</summary>
        public MeshPart[] Lump(Outline body) =>
        [
            Edge(body),
            Layer(body, Gradient.Vertical(Color.Lighter(0.15f), Deep)),
            Layer(body.Grown(-0.15f).Moved(0, 0.04f), Gradient.Vertical(Color.Lighter(0.3f), Color), 0.14f),
            Layer(
                body.Grown(-0.12f).Without(body.Grown(-0.08f).Moved(-0.07f, 0.2f)),
                Gradient.Vertical(Glow.WithAlpha(0), Glow), 0.07f),
        ];
    }
}
