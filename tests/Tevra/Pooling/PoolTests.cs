/*
 * Checks that poolers build their copies up front, hand them out in a fixed order and place them
 * as asked. Each test gives a pooler its entries, made of a tag, a factory and a size, and spawns
 * by tag. The factories at the end build the copies under the parent that the pooler passes in.
 */
using OM.Tevra.Pooling;
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Tevra.Pooling;

public sealed class PoolTests : SceneTest
{
    [Fact]
    public void A_pool_hands_its_hidden_copies_out_in_turn_and_the_first_entry_of_a_tag_wins()
    {
        var pooler = ObjectAt(name: "Pooler").Add(new ObjectPooler
        {
            Pools = [new("negative", Coin, -2), new("coin", Coin, 3), new("coin", Coin, 5), new("empty", Coin, 0)],
        });
        // Only the first "coin" entry adds children, three in all. The second would bring them to
        // eight, and the sizes -2 and 0 add none.
        SceneObject[] copies = [.. pooler.Transform.Children.Select(copy => copy.SceneObject)];
        Assert.DoesNotContain(copies, copy => copy.IsActive);

        // The fourth spawn returns the first copy again, although it is still in use.
        Assert.Equal([.. copies, copies[0]], Enumerable.Range(0, 4).Select(_ => pooler.SpawnFromPool("coin")));
        Assert.All(copies, copy => Assert.True(copy.IsActive));
        Assert.Equal(["Pooler: \"coin\" Tag has already exists! Skipped."], Run.Warnings);
        Assert.Null(pooler.Spawn("unknown", Vector3.One) ?? pooler.Spawn("empty", Vector3.One));
        Assert.Null(pooler.Spawn("negative", Vector3.One));
        Assert.Equal(["Pooler: \"negative\" has a size of -2; it is built empty."], Run.Errors);
        ExpectedErrors = 1;
    }

    [Fact]
    public void A_copy_under_a_parent_faces_as_the_parent_does_unless_it_is_given_a_rotation()
    {
        var pooler = ObjectAt().Add(new ObjectPooler { Pools = [new("coin", Coin, 1)] });
        var parent = ObjectAt(5, 0, 0);
        parent.Forward = Vector3.UnitX;

        // The pool's single copy serves all three checks, so each spawn has to set parent,
        // position and rotation anew.
        Check(pooler.Spawn("coin", parent), parent.Position, Vector3.UnitX);
        // A given rotation holds in the world, not relative to the parent: identity faces +Z
        // although the parent faces +X.
        Check(pooler.Spawn("coin", Vector3.One, Quaternion.Identity, parent), Vector3.One, Vector3.UnitZ);
        Check(pooler.Spawn("coin", -Vector3.One, parent), -Vector3.One, Vector3.UnitX);

        void Check(SceneObject? copy, Vector3 position, Vector3 forward)
        {
            Assert.Same(parent, copy!.Transform.Parent);
            AssertNear(position, copy.Transform.Position);
            AssertNear(forward, copy.Transform.Forward);
        }
    }

    [Fact]
    public void A_burst_that_has_ended_is_hidden_at_the_next_check_if_its_pool_says_so()
    {
        var pooler = ObjectAt().Add(new ParticlePooler
        {
            Pools = [new("stays", Sparks, 1), new("goes", Sparks, 1, AutoDeactivate: true)],
        });
        var (stays, goes) = (pooler.SpawnFromPool("stays")!, pooler.SpawnFromPool("goes")!);

        // The burst lasts one second, but its copy is hidden only at about 1.91 seconds, when a
        // check finds it ended.
        Assert.Equal(0.5f + MathF.Sqrt(2), Run.RunUntil(() => !goes.SceneObject.IsActive), 0.04f);
        Assert.True(stays.SceneObject.IsActive);
        Assert.Null(pooler.SpawnFromPool("smoke"));
        Assert.Equal("\"smoke\" tag doesn't exist!", Run.Lines.Last().Text);
    }

    static SceneObject Coin(Transform? parent) => new("Coin", parent);

    static SceneObject Sparks(Transform? parent) =>
        Coin(parent).Add(new ParticleEmitter { Look = new Plate(Rect.Unit), Seconds = 1 }).SceneObject;
}
