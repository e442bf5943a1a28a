/*
 * Holds the list that each tween joins from its constructor, and advances it once per call with
 * one reading of the clock. Tweens that finish or become steps of a sequence stay listed until the
 * next sweep, so lookups go through Find, which filters them out. Killing only marks a tween; the
 * sweep in Advance removes it.
 */
namespace Quenfold.Engine.Tweens;

/// <summary>The running tweens. The steps of a sequence are the sequence's own and are not found here.</summary>
public static class TweenRunner
{
    static readonly PerRun<List<Tween>> All = new(() => []);

    public static void KillAll() => Find(static _ => true).ForEach(static tween => tween.Kill());

    /// <summary>Completes the tweens that run now; those that their callbacks make play on.</summary>
    public static void CompleteAll() => Find(static _ => true).ForEach(static tween => tween.Complete());

    public static void Kill(string id) => Find(tween => tween.Id == id).ForEach(static tween => tween.Kill());
    public static void Complete(string id) => Find(tween => tween.Id == id).ForEach(static tween => tween.Complete());

    public static void KillTweens(this ISceneMember target) => On(target).ForEach(static tween => tween.Kill());

    public static void CompleteTweens(this ISceneMember target, bool silently = false) =>
        On(target).ForEach(tween => tween.Complete(silently));

    public static bool IsTweening(this ISceneMember target) => On(target).Count > 0;

    internal static void Add(Tween tween) => All.Value.Add(tween);

    internal static void Advance()
    {
        var (all, frame, delta, realDelta) = (All.Value, Clock.Frame, Clock.Delta, Clock.RealDelta);
        // Indexed, with the count read anew, because a callback may add tweens during the loop;
        // those ignore the frame they were made in.
        for (var i = 0; i < all.Count; i++)
            all[i].Advance(frame, delta, realDelta);
        all.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);
    }

    /// <summary>
    /// Kills tweens without a target too, so objects that survive the load must still be
    /// undestroyed and the old scene's already destroyed when this runs.
    /// </summary>
    internal static void EndWithScene() =>
        Find(static tween => tween.Target is not ISceneMember { IsDestroyed: false })
            .ForEach(static tween => tween.Kill());

    static List<Tween> On(object target) => Find(tween => tween.Target == target);

    /// <summary>
    /// Returns a new list, so callbacks run by Complete can add tweens without disturbing the
    /// caller's iteration.
    /// </summary>
    static List<Tween> Find(Predicate<Tween> matches) =>
        All.Value.FindAll(tween => tween.IsActive && !tween.IsInSequence && matches(tween));
}
