namespace Quenfold.Engine.Tweens;

/// <summary>A way from one clip of an <see cref="AnimationMachine"/> to another.</summary>
/// <param name="From">Null for a way out of any other clip.</param>
public sealed record Transition(Clip? From, Clip To, Predicate<AnimationMachine> When);

/// <summary>Plays one clip at a time, and changes to another when its parameters open a transition.</summary>
public sealed class AnimationMachine : Component
{
    readonly Dictionary<int, float> values = [];
    readonly HashSet<int> triggers = [];
    float time;

    /// <summary>The parameters' names. Each is a number that starts at 0; true is 1.</summary>
    public required IReadOnlyList<string> Parameters
    {
        get;
        init => (field, values) = (value, value.ToDictionary(IdOf, _ => 0f));
    }

    public required Clip Clip { get; set; }

    /// <summary>Tried in this order once a frame; the first that is open is taken.</summary>
    public IReadOnlyList<Transition> Transitions { get; init; } = [];

    /// <summary>The parameter that multiplies the pace of the clips, if any does.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Whether a clip that does not loop has reached its last pose.</summary>
    public bool IsAtEnd => time >= Clip.Seconds;

    public float this[string parameter] => values[IdOf(parameter)];

    /// <summary>A parameter's identifier: the same for one name in every run.</summary>
    public static int IdOf(string name)
    {
        var id = 0;
        foreach (var letter in name)
            id = id * 31 + letter;
        return id;
    }

    public void SetBool(int id, bool value) => SetFloat(id, value ? 1 : 0);
    public void SetInt(int id, int value) => SetFloat(id, value);

    public void SetFloat(int id, float value)
    {
        if (values.ContainsKey(id))
            values[id] = value;
        else
            Log.Warning($"The animation of \"{SceneObject}\" has no parameter {id}.");
    }

    /// <summary>Raises a trigger, which stays up until a transition takes it.</summary>
    public void SetTrigger(int id) => triggers.Add(id);

    /// <summary>For a transition's condition: whether the trigger was up. It is down afterwards.</summary>
    public bool TakeTrigger(string parameter) => triggers.Remove(IdOf(parameter));

    protected internal override void OnFrame()
    {
        for (var i = 0; i < Transitions.Count; i++)
        {
            var (from, to, when) = Transitions[i];
            if ((from is null ? to != Clip : from == Clip) && when(this))
            {
                (Clip, time) = (to, 0);
                break;
            }
        }

        var speed = SpeedParameter is null ? 1 : Math.Max(this[SpeedParameter], 0);
        time = Clip.Show(time + Clock.Delta * speed);
    }
}
