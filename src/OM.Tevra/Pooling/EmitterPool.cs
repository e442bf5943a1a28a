/*
 * Takes a copy from the queue, tints and plays it, then may start a routine that hides it once it
 * stops.
 */
using OM.Tevra.Waits;

namespace OM.Tevra.Pooling;

/// <summary>A round-robin pool of particle bursts, which play as they are handed out.</summary>
public abstract class EmitterPool<TKey> : PlacingPool<TKey, ParticleEmitter> where TKey : notnull
{
    const float FirstCheckSeconds = 0.5f;

    protected override bool LogsUnknownTags => true;

    public override ParticleEmitter? SpawnFromPool(TKey poolTag) => Burst(poolTag, startColor: null);

    /// <param name="startColor">Null keeps the emitter's own.</param>
    protected ParticleEmitter? Burst(TKey poolTag, Color? startColor)
    {
        // The base call matters: this class's own override leads back here and would recurse
        // forever.
        if (base.SpawnFromPool(poolTag) is not { } emitter)
            return null;

        emitter.StartColor = startColor ?? emitter.StartColor;
        emitter.Play();
        // A tag added only through AddToPool has no entry in Pools, so its bursts stay active.
        if (!emitter.Loops && Pools.FirstOrDefault(pool => pool.Tag.Equals(poolTag)) is { AutoDeactivate: true })
            StartRoutine(DeactivateWhenStopped(emitter));
        return emitter;
    }

    static IEnumerator<Wait> DeactivateWhenStopped(ParticleEmitter emitter)
    {
        // Waits grow from 0.5 to about 1.41, 2.67 and 6.3 seconds, so long bursts are checked ever
        // more rarely.
        for (var seconds = FirstCheckSeconds; emitter.IsPlaying; seconds = MathF.Pow(2, seconds))
        {
            yield return BetterWaitForSeconds.WaitRealtime(seconds);
            if (!emitter.IsPlaying)
                emitter.SetActive(false);
        }
    }
}
