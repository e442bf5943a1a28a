namespace Quenfold.Engine.Scenes;

/// <summary>Calls the hooks of the live components, in the order in which they were enabled.</summary>
static class Hooks
{
    static readonly PerRun<List<Component>> Listed = new(() => []);

    public static void Enlist(Component component)
    {
        if (component.IsListed)
            return;

        component.IsListed = true;
        Listed.Value.Add(component);
    }

    /// <summary>
    /// Brings components in line with their objects: all create hooks, then the enable or disable hooks.
    /// </summary>
    public static void Settle(List<Component> components)
    {
        foreach (var component in components)
            component.Create();
        foreach (var component in components)
            component.RefreshLife();
    }

    public static void RunFirstFrames()
    {
        var listed = Listed.Value;
        listed.RemoveAll(static component => !(component.IsListed = component.IsLive));

        // The list may grow on the way; what a first-frame hook makes gets its own in this frame.
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i] is not { IsLive: true, HadFirstFrame: false } component)
                continue;

            component.HadFirstFrame = true;
            Log.Guard(static component => component.OnFirstFrame(), component);
        }
    }

    /// <summary>Runs a hook on every live component that has had its first frame.</summary>
    public static void Run(Action<Component> hook)
    {
        var listed = Listed.Value;
        for (var i = 0; i < listed.Count; i++)
        {
            if (listed[i] is { IsLive: true, HadFirstFrame: true } component)
                Log.Guard(hook, component);
        }
    }

    public static void RunOnAllLive(Action<Component> hook)
    {
        foreach (var component in Listed.Value.ToArray())
        {
            if (component.IsLive)
                Log.Guard(hook, component);
        }
    }
}
