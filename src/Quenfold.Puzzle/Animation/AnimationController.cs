/*
 * Maps each animation type to the id of the parameter with the same name, once, when the component
 * is created. The setters all go through one lookup in that map, so an empty map is what turns
 * them into no-ops when the machine is missing or does not fit.
 */
using static Quenfold.Puzzle.Animation.AnimationTemplate;

namespace Quenfold.Puzzle.Animation;

public static class AnimationTemplate
{
    /// <summary>An animation's parameters carry exactly these names.</summary>
    public enum AnimationType { State, Jump, Attack, Success, Speed, Health }
}

/// <summary>
/// Drives the animation on its object. If that does not fit, an error says so and the setters do nothing.
/// </summary>
public abstract class AnimationController : Component
{
    protected readonly Dictionary<AnimationType, int> hashDictionary = [];

    protected AnimationMachine? animator { get; private set; }

    public void SetTrigger(AnimationType type) => Set(type, id => animator?.SetTrigger(id));
    public void SetBool(AnimationType type, bool value) => Set(type, id => animator?.SetBool(id, value));
    public void SetInt(AnimationType type, int value) => Set(type, id => animator?.SetInt(id, value));
    public void SetFloat(AnimationType type, float value) => Set(type, id => animator?.SetFloat(id, value));

    protected override void OnCreate()
    {
        animator = this.Get<AnimationMachine>();
        if (animator is null)
            Log.Error("Animator is null");
        else
            SetupAnimationHashes();
    }

    protected virtual void SetupAnimationHashes()
    {
        var types = Enum.GetValues<AnimationType>();
        // The enum has six members, so a machine with five or seven parameters leaves the map
        // empty. Adding a member therefore calls for one more parameter on each machine driven
        // this way.
        if (animator?.Parameters.Count != types.Length)
        {
            Log.Error("Animator parameter count is not equal to enum");
            return;
        }

        foreach (var type in types)
            hashDictionary[type] = AnimationMachine.IdOf(type.ToString());
    }

    void Set(AnimationType type, Action<int> set)
    {
        // Also misses when a setter is called before OnCreate has filled the map.
        if (hashDictionary.TryGetValue(type, out var id))
            set(id);
    }
}
