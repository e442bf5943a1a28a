/*
 * Checks the object, sound and particle pools: what a spawn returns, where the copy is placed, and
 * how it goes back. The object pool answers null when it has no free copy, whereas the sound pool
 * reuses its oldest source. Bursts also hide themselves once they have played. One test builds a
 * pool with a single copy; the others use the pools of a running level through its
 * InjectionController.
 */
using Quenfold.Puzzle.Injection;
using Quenfold.Puzzle.Pools;
using Quenfold.Tests.Puzzle.Support;

namespace Quenfold.Tests.Puzzle.Pools;

public sealed class PoolTests : IDisposable
{
    readonly TestGame game = TestGame.InLevel("oo", "RG GR");

    static InjectionController Pools => Stage.Find<InjectionController>()!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_object_stays_out_of_its_pool_until_it_is_given_back()
    {
        var pool = new SceneObject("Pool").Add(new ObjectPool
        {
            Pools = [new(ObjeType.Zone, parent => new SceneObject("Copy", parent), 1)],
        });

        var only = pool.Spawn(ObjeType.Zone, Vector3.One);
        Assert.Null(pool.Spawn(ObjeType.Zone, Vector3.One));
        // No pool is listed for this value, so the spawn warns and returns null instead of
        // throwing.
        Assert.Null(pool.Spawn((ObjeType)7, Vector3.One));
        // Giving back null is just a warning, and the pool stays usable for the next line.
        pool.Despawn(ObjeType.Zone, null);
        pool.Despawn(ObjeType.Zone, only);

        Assert.False(only!.IsActive);
        Assert.Same(only, pool.Spawn(ObjeType.Zone, Vector3.Zero));
        // Looks at the last three warnings, so earlier ones from starting the level wouldn't
        // matter.
        Assert.Equal(
            ["No object available in pool Zone", "Pool with tag 7 doesn't exist.", "Invalid pool tag or object."],
            game.Run.Warnings.TakeLast(3));
    }

    [Fact]
    public void Every_way_of_spawning_puts_the_copy_in_its_place()
    {
        var (zones, bursts, red) = (Pools.objectPool, Pools.particlePool, new Material(new Color(1, 0, 0)));
        var (parent, at) = (new SceneObject("Parent").Transform, new Vector3(1, 2, 3));
        var turn = Rotations.FromEuler(new Vector3(0, 90, 0));
        // Moves the parent off the origin to tell world from local positions: used as a local one,
        // the place (1, 2, 3) would end up at (1, 2, 4).
        parent.Position = Vector3.UnitZ;
        void AssertPlaced(ISceneMember? copy, Vector3 position, bool isTurned, bool isChild)
        {
            var placed = copy!.SceneObject.Transform;
            // A quarter turn about Y leaves the forward axis along X, so a forward X near 1 means
            // that the rotation was applied.
            Assert.Equal(
                (position, isTurned, isChild), (placed.Position, placed.Forward.X > 0.99f, placed.Parent == parent));
        }

        AssertPlaced(zones.Spawn(ObjeType.Zone, at, turn), at, isTurned: true, isChild: false);
        AssertPlaced(zones.Spawn(ObjeType.Zone, at, parent), at, isTurned: false, isChild: true);
        AssertPlaced(zones.Spawn(ObjeType.Zone, at, turn, parent), at, isTurned: true, isChild: true);
        AssertPlaced(bursts.Spawn(ParticleType.Success, at, turn, red), at, isTurned: true, isChild: false);
        // This overload takes no position and puts the burst where its parent is.
        AssertPlaced(bursts.Spawn(ParticleType.Success, parent, red), parent.Position, isTurned: false, isChild: true);
        AssertPlaced(bursts.Spawn(ParticleType.FullBox, at, parent, red), at, isTurned: false, isChild: true);
        AssertPlaced(bursts.Spawn(ParticleType.RightMove, at, turn, parent, red), at, isTurned: true, isChild: true);
    }

    [Fact]
    public void A_sound_or_a_burst_that_is_given_back_is_hidden_under_its_pool()
    {
        var sound = Pools.audioPool.Spawn(AudioType.Match)!;
        var burst = Pools.particlePool.Spawn(ParticleType.Success, game.Level.Transform, new Material(Color.White))!;

        Pools.audioPool.Despawn(AudioType.Match, sound);
        Pools.particlePool.Despawn(ParticleType.Success, burst);

        Assert.False(sound.SceneObject.IsActive || burst.SceneObject.IsActive);
        // The burst was spawned under the level, so giving it back has to move it to the pool as
        // well as hide it.
        Assert.Same(Pools.particlePool.Transform, burst.Transform.Parent);
    }

    [Fact]
    public void A_sound_plays_every_time_on_the_source_that_has_rested_longest()
    {
        var sources = Enumerable.Range(0, 4).Select(_ => Pools.audioPool.Spawn(AudioType.Match)).ToList();

        // There are three sources for four spawns, so the fourth takes the first one again.
        // Callers must expect a source to be reused while they still hold it.
        Assert.Equal((3, sources[0]), (sources.Distinct().Count(), sources[3]));
        Assert.Equal(4, game.Run.Sound.Heard.Count(sound => sound == "Match"));
    }

    [Fact]
    public void A_burst_takes_its_materials_colour_and_is_hidden_once_it_is_over()
    {
        var material = new Material(new Color(1, 0, 0));

        var burst = Pools.particlePool.Spawn(ParticleType.FullBox, Vector3.One, material)!;
        Assert.True(burst.IsPlaying);
        Assert.Equal((material.Color, Vector3.One), (burst.StartColor, burst.Transform.Position));

        // Nothing gives this burst back; it goes inactive by itself within two seconds.
        game.Run.Run(2);
        Assert.False(burst.SceneObject.IsActive);
    }
}
