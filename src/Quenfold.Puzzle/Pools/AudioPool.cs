using OM.Tevra.Pooling;

namespace Quenfold.Puzzle.Pools;

public enum AudioType { Success, Fail, Selection, Buffer, Match, OpenSlot, Button }

/// <summary>Plays sounds on its sources in turn; the oldest is cut off if all are busy.</summary>
public sealed class AudioPool : KeyedPool<AudioType, SoundSource>
{
    protected override bool LogsUnknownTags => true;

    public SoundSource? Spawn(AudioType poolTag) => SpawnFromPool(poolTag);

    public override SoundSource? SpawnFromPool(AudioType poolTag)
    {
        var source = base.SpawnFromPool(poolTag);
        source?.Play();
        return source;
    }

    public void Despawn(AudioType poolTag, SoundSource source) => this.TakeBack(poolTag, source);
}
