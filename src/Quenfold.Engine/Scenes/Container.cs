namespace Quenfold.Engine.Scenes;

/// <summary>A component that takes what it needs from the scene's container before any hook runs.</summary>
public interface IInjectable
{
    void Inject(Container container);
}

/// <summary>Binds instances in the container of the scene that holds it.</summary>
public abstract class Installer : Component
{
    /// <summary>Set while the scene is being injected.</summary>
    protected internal Container Container { get; internal set; } = null!;

    public abstract void InstallBindings();
}

/// <summary>One instance for each bound type, for the life of a scene.</summary>
public sealed class Container
{
    readonly Dictionary<Type, object> instances = [];

    /// <summary>Binding the same instance again is harmless; a second instance of one type is an error.</summary>
    public void Bind<T>(T instance) where T : class
    {
        if (!instances.TryAdd(typeof(T), instance) && !ReferenceEquals(instances[typeof(T)], instance))
            throw new InvalidOperationException($"Another {typeof(T).Name} is already bound.");
    }

    public T Resolve<T>() where T : class =>
        instances.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"No installer has bound a {typeof(T).Name}.");

    /// <summary>Makes a copy whose components are injected before their hooks run.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        SceneObject? copy = null;
        Construction.Build(() => copy = template(parent), InjectInto);
        return copy!;
    }

    internal void InjectInto(List<Component> components)
    {
        foreach (var installer in components.OfType<Installer>())
        {
            installer.Container = this;
            installer.InstallBindings();
        }
        foreach (var receiver in components.OfType<IInjectable>())
            receiver.Inject(this);
    }
}
