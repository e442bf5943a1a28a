/*
 * Passes the pools to the container, each under its property's declared type. InGameUI resolves
 * its AudioPool from a container, so that binding has to exist before its Inject runs.
 */
using Quenfold.Puzzle.Pools;

namespace Quenfold.Puzzle.Injection;

/// <summary>Binds the level's four pools.</summary>
public sealed class InjectionController : Installer
{
    public required ObjectPool objectPool { get; init; }
    public required ParticlePool particlePool { get; init; }
    public required FloatingPool floatingPool { get; init; }
    public required AudioPool audioPool { get; init; }

    public override void InstallBindings()
    {
        Container.Bind(objectPool);
        Container.Bind(particlePool);
        Container.Bind(floatingPool);
        Container.Bind(audioPool);
    }
}
