using System.Runtime.InteropServices;

namespace Quenfold.Engine.Drawing;

/// <summary>
/// A burst of small plates that fly, spin and shrink away. They move with its object, also on a canvas.
/// </summary>
public sealed class ParticleEmitter : Visual
{
    /// <summary>Each particle's speed, size and life lie between this share of the given value and all of it.</summary>
    const float LeastShare = 0.55f;

    readonly List<Particle> particles = [];

    /// <summary>One particle at its full size.</summary>
    public required Plate Look { get; init; }

    public int Count { get; init; } = 12;
    public float Seconds { get; init; } = 0.6f;
    public float Speed { get; init; } = 3;

    /// <summary>Scales the random direction along each axis: (1, 0, 1) keeps a burst flat on the table.</summary>
    public Vector3 Scatter { get; init; } = Vector3.One;

    /// <summary>Added to every particle's velocity at its birth.</summary>
    public Vector3 Lift { get; init; }

    public Vector3 Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest spin, in degrees a second.</summary>
    public float Spin { get; init; } = 360;

    /// <summary>Tints the particles of the next burst.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Taken in turn, and multiplied by the start colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Each particle is lightened by some share up to this.</summary>
    public float Paleness { get; init; }

    /// <summary>Bursts again whenever the last particle has gone.</summary>
    public bool Loops { get; init; }

    public bool IsPlaying => particles.Count > 0;

    public void Play()
    {
        for (var i = 0; i < Count; i++)
        {
            particles.Add(new Particle
            {
                Velocity = (Dice.Direction() * Scatter * Speed + Lift) * Vary(),
                Size = Vary(),
                Life = Seconds * Vary(),
                Angle = Dice.Range(0f, 360f),
                Spin = Dice.Range(-Spin, Spin),
                Color = (Colors[i % Colors.Count] * StartColor).Lighter(Dice.Range(0, Paleness)),
            });
        }
    }

    public void Stop() => particles.Clear();

    protected override void OnDisable() => Stop();

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;

        var delta = Clock.Delta;
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * delta) * MathF.Exp(-Drag * delta);
            particle.Position += particle.Velocity * delta;
            particle.Angle += particle.Spin * delta;
            particle.Age += delta;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        if (Loops && !IsPlaying)
            Play();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (var particle in particles)
        {
            var size = particle.Size * Transform.WorldScale.X * (1 - MathF.Pow(particle.Age / particle.Life, 4));
            var pose = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateRotationZ(float.DegreesToRadians(particle.Angle))
                * Matrix4x4.CreateFromQuaternion(painter.Facing);
            pose.Translation = Transform.PointToWorld(particle.Position);
            painter.Place(pose);
            painter.Fill(Look, particle.Color);
        }
    }

    static float Vary() => Dice.Range(LeastShare, 1);

    struct Particle
    {
        public Vector3 Position, Velocity;
        public float Size, Age, Life, Angle, Spin;
        public Color Color;
    }
}
