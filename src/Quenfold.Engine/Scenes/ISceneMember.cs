using System.Diagnostics.CodeAnalysis;

namespace Quenfold.Engine.Scenes;

/// <summary>A scene object, its transform or one of its components. Each leads to the others.</summary>
public interface ISceneMember
{
    SceneObject SceneObject { get; }
    bool IsDestroyed { get; }
}

public static class SceneMembers
{
    /// <summary>False for null and for whatever has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneMember? member) => member is { IsDestroyed: false };

    /// <summary>Attaches a component to the member's object.</summary>
    public static T Add<T>(this ISceneMember member, T component) where T : Component
    {
        member.SceneObject.Attach(component);
        return component;
    }

    /// <summary>Makes an object under this one and returns its transform.</summary>
    public static Transform AddChild(this ISceneMember member, string name, Vector3 localPosition = default) =>
        new SceneObject(name, member.SceneObject.Transform, new Transform { LocalPosition = localPosition }).Transform;

    public static void SetActive(this ISceneMember member, bool active) => member.SceneObject.IsActive = active;

    /// <summary>The first component of a kind on the member's own object.</summary>
    public static T? Get<T>(this ISceneMember member) where T : class
    {
        foreach (var component in member.SceneObject.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>On this object or the nearest one above it.</summary>
    public static T? GetInParents<T>(this ISceneMember member) where T : class =>
        member.Get<T>() ?? member.SceneObject.Transform.Parent?.GetInParents<T>();

    /// <summary>On this object or the first one below it, hidden or not.</summary>
    public static T? GetInChildren<T>(this ISceneMember member) where T : class =>
        member.GetAllInChildren<T>().FirstOrDefault();

    /// <summary>On this object and all below it, hidden ones included, in tree order.</summary>
    public static List<T> GetAllInChildren<T>(this ISceneMember member) where T : class
    {
        var found = new List<T>();
        member.SceneObject.Collect(found);
        return found;
    }
}
