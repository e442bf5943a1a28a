/*
 * Describes particle effects, with a new emitter for each call, so a caller can change its own
 * without touching another's. Dots and Sparkles are measured in table units, where y is the height
 * above the table, so the gravity of Sparkles along z pulls them across the table, not onto it.
 * Confetti is in layout units and falls along y.
 */
namespace Quenfold.Art;

/// <summary>The game's particle effects.</summary>
public static class Bursts
{
    /// <summary>
    /// Keeps a burst low over the table, with 0.3 of the sideways scatter in height.
    /// </summary>
    static readonly Vector3 Flat = new(1, 0.3f, 1);

    /// <summary>A puff of dots where a tile lands.</summary>
    public static ParticleEmitter Dots() => new()
    {
        Look = new Plate(Rect.Sized(0.26f, 0.26f)) { Corners = Corners.Round },
        Count = 12,
        Seconds = 0.45f,
        Speed = 9,
        Drag = 5,
        Scatter = Flat,
        Paleness = 0.7f,
    };

    /// <summary>A fountain of sparkles from a zone.</summary>
    public static ParticleEmitter Sparkles(Color? color = null) => new()
    {
        Look = new Plate(Rect.Sized(0.75f, 0.75f)) { Stencil = Icons.Sparkle },
        Count = 18,
        Seconds = 0.8f,
        Speed = 11,
        Drag = 2.5f,
        Lift = new Vector3(0, 2, 5),
        Gravity = new Vector3(0, 0, -7),
        Scatter = Flat,
        StartColor = color ?? Color.White,
        Paleness = 0.7f,
    };

    /// <summary>For a canvas.</summary>
    public static ParticleEmitter Confetti() => new()
    {
        Look = new Plate(Rect.Sized(22, 12)) { Corners = 3 },
        Count = 130,
        Seconds = 2.4f,
        Speed = 900,
        Drag = 2.2f,
        Lift = new Vector3(0, 700, 0),
        Gravity = new Vector3(0, -750, 0),
        Scatter = new Vector3(1, 1, 0),
        Spin = 540,
        Colors = Palette.Confetti,
    };
}
