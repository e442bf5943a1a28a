/*
 * Passes one preset instance to the container, typed as T rather than as its runtime class.
 */
namespace Quenfold.Puzzle.Injection;

/// <summary>Binds any one instance.</summary>
public class BindControl<T> : Installer where T : class
{
    public required T reference { get; init; }

    public override void InstallBindings() => Container.Bind(reference);
}
