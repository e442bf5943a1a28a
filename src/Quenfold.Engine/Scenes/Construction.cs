namespace Quenfold.Engine.Scenes;

/// <summary>Builds one object, and all below it, under a parent.</summary>
public delegate SceneObject Template(Transform? parent);

/// <summary>Holds hooks back while a scene or a copy is being built, so that none sees it half made.</summary>
static class Construction
{
    static readonly PerRun<List<Component>?> Held = new();

    public static void Admit(Component component)
    {
        if (Held.Value is { } held)
        {
            component.IsHeld = true;
            held.Add(component);
            return;
        }

        component.Create();
        component.RefreshLife();
    }

    /// <param name="inject">Sees the new components before their hooks run.</param>
    public static void Build(Action build, Action<List<Component>>? inject = null)
    {
        var outer = Held.Value;
        var built = Held.Value = [];
        try
        {
            build();
            inject?.Invoke(built);
        }
        finally
        {
            Held.Value = outer;
        }

        if (outer is not null)
        {
            outer.AddRange(built);
            return;
        }

        built.ForEach(static component => component.IsHeld = false);
        Hooks.Settle(built);
    }
}
