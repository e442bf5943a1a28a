using System.Collections;
using System.Reflection;

namespace Quenfold.Engine.Scenes;

/// <summary>Copies objects that are already in the scene.</summary>
public static class Cloning
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Copies an object and all below it, keeping its local values under the parent. A copied component gets what a
    /// scene can set on it, with references into the original leading into the copy; its private state and its events
    /// start afresh.
    /// </summary>
    /// <exception cref="MissingMethodException">A component's constructor takes arguments.</exception>
    public static SceneObject Clone(this SceneObject original, Transform? parent)
    {
        // Everything is made before anything is joined, so a failure leaves no half copy in the scene.
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var tree = new List<SceneObject>();
        Prepare(original, tree, copies);

        return Stage.Instantiate(_ =>
        {
            foreach (var source in tree)
            {
                var above = source == original ? parent : (Transform)copies[source.Transform.Parent!];
                copies[source] = new SceneObject(source.Name, above, (Transform)copies[source.Transform])
                {
                    Layer = source.Layer,
                    Tag = source.Tag,
                    IsActive = source.IsActive,
                };
            }
            tree.ForEach(source => Fill(source, copies));
            return (SceneObject)copies[original];
        });
    }

    static void Prepare(SceneObject source, List<SceneObject> tree, Dictionary<object, object> copies)
    {
        tree.Add(source);
        foreach (var member in (object[])[source.Transform, .. source.Components])
            copies[member] = Activator.CreateInstance(member.GetType(), nonPublic: true)!;
        foreach (var child in source.Transform.Children)
            Prepare(child.SceneObject, tree, copies);
    }

    static void Fill(SceneObject source, Dictionary<object, object> copies)
    {
        var copy = (SceneObject)copies[source];
        CopySettings(source.Transform, copies);
        if (source.Transform is UiRect rect)
            copy.Transform.LocalPosition = copy.Transform.LocalPosition with { Z = rect.LocalPosition.Z };

        foreach (var component in source.Components)
        {
            CopySettings(component, copies);
            copy.Add((Component)copies[component]).Enabled = component.Enabled;
        }
    }

    static void CopySettings(object source, Dictionary<object, object> copies)
    {
        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnMembers))
            {
                var property = type.GetProperties(OwnMembers)
                    .FirstOrDefault(known => field.Name == $"<{known.Name}>k__BackingField");
                if (field.IsInitOnly && property is { CanWrite: true })
                    property.SetValue(copies[source], Translate(field.GetValue(source), copies));
                else if (field.IsPublic || property is { SetMethod.IsPublic: true })
                    field.SetValue(copies[source], Translate(field.GetValue(source), copies));
            }
        }
    }

    static object? Translate(object? value, Dictionary<object, object> copies)
    {
        var type = value?.GetType();
        var isList = type is { IsGenericType: true } && type.GetGenericTypeDefinition() == typeof(List<>);
        if (isList || value is Array { Rank: 1 })
        {
            var list = (IList)((value as Array)?.Clone() ?? Activator.CreateInstance(type!, value)!);
            for (var i = 0; i < list.Count; i++)
                list[i] = Translate(list[i], copies);
            return list;
        }
        return value is null ? null : copies.GetValueOrDefault(value, value);
    }
}
