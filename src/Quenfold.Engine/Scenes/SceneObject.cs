using System.Runtime.InteropServices;

namespace Quenfold.Engine.Scenes;

/// <summary>A node of the scene: a transform and the components attached to it.</summary>
public sealed class SceneObject : ISceneMember
{
    readonly List<Component> components = [];
    bool isActive = true;

    /// <param name="transform">A fresh transform, which keeps its local values under the parent.</param>
    public SceneObject(string name, Transform? parent = null, Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Join(this, parent);
        IsActiveInTree = parent?.SceneObject.IsActiveInTree ?? true;
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The part that the object plays, by which <see cref="Stage.FindTagged"/> finds it.</summary>
    public string? Tag { get; set; }

    /// <summary>The collision layer, from 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. Setting it runs the enable or disable hooks at once.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            isActive = value;
            RefreshActivity();
        }
    }

    /// <summary>Whether this object and all above it are active.</summary>
    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Scene loads leave this object, and all below it, alone. It counts for root objects only.</summary>
    public bool SurvivesLoads { get; set; }

    SceneObject ISceneMember.SceneObject => this;

    /// <summary>Destroys the object and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Join(this);
        components.Add(component);
        Construction.Admit(component);
    }

    internal void Collect<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.Collect(found);
    }

    internal void RefreshActivity()
    {
        if (IsActiveInTree == ShouldBeActive())
            return;

        // Every flag is settled before the first hook looks at one.
        var affected = new List<Component>();
        Spread(affected);
        Hooks.Settle(affected);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsActive = false;
        foreach (var component in this.GetAllInChildren<Component>())
            component.End();
        MarkDestroyed();
        Transform.Leave();
    }

    bool ShouldBeActive() => isActive && !IsDestroyed && Transform.Parent?.SceneObject.IsActiveInTree != false;

    void Spread(List<Component> affected)
    {
        if (IsActiveInTree == ShouldBeActive())
            return;

        IsActiveInTree = !IsActiveInTree;
        affected.AddRange(components);
        for (var i = 0; i < Transform.Children.Count; i++)
            Transform.Children[i].SceneObject.Spread(affected);
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in Transform.Children)
            child.SceneObject.MarkDestroyed();
    }
}
