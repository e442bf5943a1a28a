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
    /// start afresh. A setting that is <see cref="ICloneable"/> is copied in the same way; any other is shared.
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
                    property.SetValue(copies[source], Translate(field.GetValue(source), field.FieldType, copies));
                else if (field.IsPublic || property is { SetMethod.IsPublic: true })
                    field.SetValue(copies[source], Translate(field.GetValue(source), field.FieldType, copies));
            }
        }
    }

    static object? Translate(object? value, Type declared, Dictionary<object, object> copies)
    {
        if (value is IList list && ItemTypeOf(declared) is { } itemType)
        {
            var items = Array.CreateInstance(itemType, list.Count);
            for (var i = 0; i < list.Count; i++)
                items.SetValue(Translate(list[i], itemType, copies), i);
            return declared.IsInstanceOfType(items) ? items : Activator.CreateInstance(declared, [items]);
        }

        if (value is ICloneable part and not (string or Delegate) && copies.TryAdd(part, part.Clone()))
            CopySettings(part, copies);
        return value is null ? null : copies.GetValueOrDefault(value, value);
    }

    /// <summary>Null unless it is an array or a list.</summary>
    static Type? ItemTypeOf(Type type)
    {
        var shape = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        return shape == typeof(List<>) || shape == typeof(IReadOnlyList<>) ? type.GenericTypeArguments[0]
            : type.IsSZArray ? type.GetElementType()
            : null;
    }
}
