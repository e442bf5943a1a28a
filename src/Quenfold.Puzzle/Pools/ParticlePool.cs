/*
 * Plays coloured particle bursts by tag. Each Spawn goes through the SpawnFromPool overload that
 * takes a material, which calls Burst, and then places the emitter that comes back. If none comes
 * back, placing is skipped and the caller gets null.
 */
using OM.Tevra.Pooling;

namespace Quenfold.Puzzle.Pools;

public enum ParticleType { Success, FullBox, RightMove }

/// <summary>Plays bursts in turn, each in a material's colour.</summary>
public sealed class ParticlePool : EmitterPool<ParticleType>
{
    /// <summary>
    /// Only the material's colour is passed on, as it is at the time of the call; nothing else of
    /// the material reaches the emitter.
    /// </summary>
    public ParticleEmitter? SpawnFromPool(ParticleType poolTag, Material material) => Burst(poolTag, material.Color);

    public ParticleEmitter? Spawn(ParticleType poolTag, Vector3 position, Material material) =>
        SpawnFromPool(poolTag, material)?.Placed(position);

    public ParticleEmitter? Spawn(ParticleType poolTag, Vector3 position, Quaternion rotation, Material material) =>
        SpawnFromPool(poolTag, material)?.Placed(position, rotation);

    public ParticleEmitter? Spawn(ParticleType poolTag, Transform parent, Material material) =>
        SpawnFromPool(poolTag, material)?.Placed(parent);

    public ParticleEmitter? Spawn(ParticleType poolTag, Vector3 position, Transform parent, Material material) =>
        SpawnFromPool(poolTag, material)?.Placed(position, parent);

    public ParticleEmitter? Spawn(
        ParticleType poolTag, Vector3 position, Quaternion rotation, Transform parent, Material material) =>
        SpawnFromPool(poolTag, material)?.Placed(position, rotation, parent);

    /// <summary>
    /// Switches the emitter off, moves it under the pool and puts it at the end of its tag's queue.
    /// An unknown tag only logs a warning and leaves the emitter as it was.
    /// </summary>
    public void Despawn(ParticleType poolTag, ParticleEmitter particles) => this.TakeBack(poolTag, particles);
}
