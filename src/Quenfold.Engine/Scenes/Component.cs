namespace Quenfold.Engine.Scenes;

/// <summary>Behaviour attached to a scene object. An error in a hook is logged and ends only that hook.</summary>
public abstract class Component : ISceneMember
{
    SceneObject? sceneObject;
    List<Routine>? routines;
    bool enabled = true;
    bool created;

    public SceneObject SceneObject =>
        sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to an object.");

    public Transform Transform => SceneObject.Transform;
    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled component gets no hooks and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshLife();
        }
    }

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Part of a scene or a copy that is still being built; no hook runs yet.</summary>
    internal bool IsHeld { get; set; }

    internal bool IsListed { get; set; }
    internal bool HadFirstFrame { get; set; }

    /// <summary>Runs the routine's first step at once. It ends when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !SceneObject.IsActiveInTree)
        {
            Log.Error($"A routine cannot start on \"{SceneObject.Name}\", which is not active.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => earlier.IsOver);
        routines.Add(routine);
        Scheduler.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Once, when the object is first active. In a new scene all of these precede any enable hook.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }

    /// <summary>The last hook of a frame, for placing cameras once everything else has moved.</summary>
    protected internal virtual void OnCameraStep() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>At the exit, after the focus loss and before anything is disabled.</summary>
    protected internal virtual void OnQuit() { }

    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void Join(SceneObject owner) => sceneObject = sceneObject is null
        ? owner
        : throw new InvalidOperationException($"This {GetType().Name} is already attached to \"{sceneObject}\".");

    internal void Create()
    {
        if (created || IsHeld || IsDestroyed || !SceneObject.IsActiveInTree)
            return;

        created = true;
        Log.Guard(static component => component.OnCreate(), this);
    }

    internal void RefreshLife()
    {
        if (!created)
            return;
        if (!SceneObject.IsActiveInTree)
            StopAllRoutines();

        var live = enabled && !IsDestroyed && SceneObject.IsActiveInTree;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            Hooks.Enlist(this);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        StopAllRoutines();
        IsDestroyed = true;
        if (created)
            Log.Guard(static component => component.OnDestroy(), this);
    }
}
