/*
 * Creates the pools for zones, sounds, floating labels and particles as children of the game
 * object, and hands them to one InjectionController. Each pool entry pairs a key with a factory
 * and a count. The factories take the parent to build under and return a scene object, so a new
 * kind of pooled thing needs a method of that form.
 */
using Quenfold.Art;
using Quenfold.Levels;
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Pools;
using Quenfold.Puzzle.Zones;

namespace Quenfold.Scenes.Table;

/// <summary>Builds a level's four pools and the installer that binds them.</summary>
public static class LevelPools
{
    const int SourcesPerSound = 3;

    /// <summary>A label stays for a second; these are enough for the quickest tapping.</summary>
    const int Labels = 8;

    /// <summary>Table units to a layout unit, for the labels.</summary>
    const float LabelScale = 0.019f;

    /// <summary>
    /// The zone pool is sized for the worst case, in which each base has its largest number of
    /// zones at once. Sounds and particles get an entry for each value of their enum, so a new
    /// value is pooled without a change here.
    /// </summary>
    public static InjectionController Build(SceneObject game, Level level) => game.Add(new InjectionController
    {
        objectPool = game.AddChild("Zone pool").Add(new ObjectPool
        {
            Pools = [new(ObjeType.Zone, ZoneRow.ZoneTemplate, level.Bases.Count * ZoneBase.MostZonesAtOnce)],
        }),
        audioPool = game.AddChild("Audio pool").Add(new AudioPool
        {
            Pools = [.. Enum.GetValues<AudioType>().Select(SourcesOf)],
        }),
        floatingPool = game.AddChild("Floating pool").Add(new FloatingPool
        {
            Pools = [new(FloatingType.NoMove, NoRoomLabel, Labels)],
        }),
        particlePool = game.AddChild("Particle pool").Add(new ParticlePool
        {
            Pools = [.. Enum.GetValues<ParticleType>().Select(type => new ParticlePool.Pool(type, Sparkles, 1, true))],
        }),
    });

    static AudioPool.Pool SourcesOf(AudioType type) => new(
        type,
        parent => new SceneObject($"{type}", parent).Add(new SoundSource { Clip = Sounds.Of(type) }).SceneObject,
        SourcesPerSound);

    static SceneObject Sparkles(Transform? parent) =>
        new SceneObject("Sparkles", parent).Add(Bursts.Sparkles()).SceneObject;

    static SceneObject NoRoomLabel(Transform? parent)
    {
        // The clip moves and scales the bubble, never this root, so a position given to the root
        // is not overwritten by the animation.
        var root = new SceneObject("No room", parent);
        root.Add(new SortGroup { Order = 3 });
        var bubble = root.AddBox(new Vector2(112, 38), Palette.Ivory);
        bubble.AddBox(new Vector2(106, 32), Palette.Ink).AddLabel("No room!", 19, new Vector2(92, 32));
        root.Add(new ClipPlayer { Clip = new Clip(1, Float), InRealTime = true });
        return root;

        void Float(float time)
        {
            // Springs up during the first 0.2, holds, and shrinks to nothing from 0.88 to 1. At
            // 0.94 the second factor is 0.5, so the label has half its size.
            var size = Ease.OutBack(Motions.Between(time, 0, 0.2f)) * (1 - Motions.Between(time, 0.88f, 1));
            bubble.Transform.LocalScale = new Vector3(LabelScale * size);
            // Rises from 0.6 to 1.2 above the root, fast at first: halfway through, it is already
            // at about 1.125.
            bubble.Transform.LocalPosition = Vector3.UnitY * (0.6f + 0.6f * Ease.OutCubic(time));
        }
    }
}
