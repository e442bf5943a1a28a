namespace Quenfold.Puzzle.Zones;

/// <summary>Plays a set of bursts in a material's colour, at most once a second.</summary>
public sealed class ParticleColorControl : Component
{
    const float RestSeconds = 1;

    public required IReadOnlyList<ParticleEmitter> particleList { get; init; }
    public MeshView? materialCube { get; init; }
    public bool canPlay { get; private set; } = true;

    public void PlayParticle(Material material)
    {
        if (!canPlay)
            return;

        canPlay = false;
        materialCube?.Material = material;
        Tween.After(RestSeconds, () => canPlay = true);
        foreach (var particles in particleList)
        {
            particles.StartColor = material.Color;
            particles.Play();
        }
    }
}
