namespace Quenfold.Engine.Scenes;

/// <summary>Holds the open scene's objects, and switches between scenes at the end of a frame.</summary>
public static class Stage
{
    static readonly PerRun<State> Run = new(() => new State());

    public static Scene? ActiveScene => Run.Value.Active;

    internal static List<Transform> Roots => Run.Value.Roots;

    /// <summary>A later scene with the same path takes the earlier one's place.</summary>
    public static void Register(string path, Action build) => Run.Value.Scenes.Insert(0, new Scene(path, build));

    public static bool Has(string pathOrName) => SceneAt(pathOrName) is not null;

    /// <summary>
    /// Replaces the open scene at the end of this frame, unless the returned load is held back. An unknown
    /// path or name is logged and gives null.
    /// </summary>
    public static SceneLoad? Load(string pathOrName)
    {
        if (SceneAt(pathOrName) is not { } scene)
        {
            Log.Error($"There is no scene \"{pathOrName}\".");
            return null;
        }

        var load = new SceneLoad(scene);
        Run.Value.Loads.Add(load);
        return load;
    }

    public static void Reload() =>
        Load((ActiveScene ?? throw new InvalidOperationException("No scene is open.")).Path);

    /// <summary>
    /// Adds what <paramref name="build"/> makes to the open scene: built whole, injected, then woken.
    /// </summary>
    public static void Build(Action build) => Construction.Build(build, Run.Value.Container.InjectInto);

    public static SceneObject Instantiate(Template template, Transform? parent = null) =>
        Run.Value.Container.Instantiate(template, parent);

    /// <summary>The first component of a kind on an active object, whether or not its hooks have run.</summary>
    public static T? Find<T>() where T : class => FindBelow<T>(Roots);

    /// <summary>Every component of a kind, hidden ones included, in tree order.</summary>
    public static List<T> FindAll<T>() where T : class => [.. Roots.SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>The first active object with a tag.</summary>
    public static SceneObject? FindTagged(string tag)
    {
        return ActiveBelow(Roots).FirstOrDefault(found => found.Tag == tag);

        static IEnumerable<SceneObject> ActiveBelow(IEnumerable<Transform> transforms) => transforms
            .Where(transform => transform.SceneObject.IsActive)
            .SelectMany(transform => ActiveBelow(transform.Children).Prepend(transform.SceneObject));
    }

    internal static void DestroyLater(SceneObject doomed) => Run.Value.Doomed.Enqueue(doomed);

    /// <returns>Whether another scene is open now.</returns>
    internal static bool EndFrame()
    {
        var state = Run.Value;
        while (state.Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();

        // Of several loads that fall due together only the last is worth building.
        Scene? next = null;
        foreach (var load in state.Loads)
        {
            load.Progress = load.MaySwitch ? 1 : SceneLoad.ReadyProgress;
            next = load.IsDone ? load.Scene : next;
        }
        if (next is null)
            return false;

        state.Loads.RemoveAll(static load => load.IsDone);
        Unload(static root => !root.SceneObject.SurvivesLoads);
        state.Active = next;
        state.Container = new Container();
        Log.Guard(Build, next.Build);
        return true;
    }

    internal static void Close() => Unload(static _ => true);

    static Scene? SceneAt(string pathOrName) =>
        Run.Value.Scenes.Find(known => known.Path == pathOrName || known.Name == pathOrName);

    static void Unload(Predicate<Transform> goes)
    {
        // What a parting hook makes belongs to the old scene too.
        while (Roots.FindAll(goes) is { Count: > 0 } roots)
        {
            roots.ForEach(static root => root.SetActive(false));
            roots.ForEach(static root => root.SceneObject.DestroyNow());
        }
        TweenRunner.EndWithScene();
        Scheduler.EndWithScene();
    }

    static T? FindBelow<T>(IReadOnlyList<Transform> transforms) where T : class
    {
        for (var i = 0; i < transforms.Count; i++)
        {
            var transform = transforms[i];
            if (transform.SceneObject.IsActiveInTree
                && (transform.Get<T>() ?? FindBelow<T>(transform.Children)) is { } found)
                return found;
        }
        return null;
    }

    sealed class State
    {
        public readonly List<Scene> Scenes = [];
        public readonly List<SceneLoad> Loads = [];
        public readonly List<Transform> Roots = [];
        public readonly Queue<SceneObject> Doomed = [];
        public Container Container = new();
        public Scene? Active;
    }
}
