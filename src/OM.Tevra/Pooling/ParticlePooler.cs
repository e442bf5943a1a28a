using OM.Tevra.Patterns;

namespace OM.Tevra.Pooling;

/// <summary>The scene's pools of particle bursts, by tag.</summary>
public sealed class ParticlePooler : EmitterPool<string>
{
    public static ParticlePooler? Instance => Singleton<ParticlePooler>.Instance;
}
