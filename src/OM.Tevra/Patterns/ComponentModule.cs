namespace OM.Tevra.Patterns;

/// <summary>A component that modules on the same object extend.</summary>
public class BaseComponent : Component;

/// <summary>Extends the <typeparamref name="T"/> on its own object.</summary>
public abstract class ComponentModule<T> : Component where T : BaseComponent
{
    bool _hasInitialized;

    /// <summary>Found by the first <see cref="Initialize"/>.</summary>
    public T? BaseComp { get; private set; }

    public virtual void Initialize()
    {
        if (_hasInitialized)
            return;

        BaseComp = this.Get<T>();
        _hasInitialized = true;
    }

    public virtual void ResetComponent() { }
}
