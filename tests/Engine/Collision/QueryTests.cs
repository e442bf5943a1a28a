/*
 * Places boxes around the origin and checks the collision queries: ray casts, sphere casts,
 * overlaps, and rays through a screen point. The expected results rely on a new HitBox being one
 * unit wide and centred on its object.
 */
using Quenfold.Tests.Support;

namespace Quenfold.Tests.Engine.Collision;

public sealed class QueryTests : SceneTest
{
    static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_hits_the_nearest_box_that_is_switched_on_in_reach_and_on_its_layers()
    {
        BoxAt(0, 0, 9);
        var nearest = BoxAt(0, 0, 7);
        // This box and the next three are each ruled out for one reason: layer, collider switched
        // off, object switched off, or lying behind the ray.
        BoxAt(0, 0, 5).SceneObject.Layer = 3;
        BoxAt(0, 0, 4).Enabled = false;
        BoxAt(0, 0, 3).SetActive(false);
        BoxAt(0, 0, -3);

        // The near face of the box at 7 is at 6.5, so a reach of 6 falls short of it.
        Assert.Equal(new Hit(nearest, new Vector3(0, 0, 6.5f), 6.5f), HitBoxes.Cast(Forward, 100, LayerMask.Of(0)));
        Assert.Null(HitBoxes.Cast(Forward, 6, LayerMask.Of(0)));
    }

    [Theory]
    [InlineData(0.9f, 0, true)]
    [InlineData(1.1f, 0, false)]
    [InlineData(0.8f, 0.8f, true)]
    [InlineData(0.9f, 0.9f, false)]
    public void A_swept_sphere_is_round_at_the_edges_of_a_box(float x, float y, bool hits)
    {
        // At (0.8, 0.8) the box's edge is 0.3 away on both axes, or 0.42 in all, within the radius
        // of 0.5. At (0.9, 0.9) it is 0.57.
        BoxAt(x, y, 5);

        Assert.Equal(hits, HitBoxes.Cast(Forward, 100, LayerMask.All, radius: 0.5f) is not null);
    }

    [Fact]
    public void Boxes_overlap_only_when_they_more_than_touch()
    {
        var reaching = BoxAt(0.9f, 0, 0);
        BoxAt(-1, 0, 0);

        Assert.Equal([reaching], HitBoxes.Overlapping(Vector3.Zero, new Vector3(0.5f), LayerMask.All));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(6f)]
    public void The_ray_through_the_screen_point_of_an_object_hits_it(float? flatHalfHeight)
    {
        var camera = ObjectAt(0, 10, -4)
            .Add(new Camera { FlatHalfHeight = flatHalfHeight, Shift = new(0.1f, -0.2f) });
        camera.Transform.LocalAngles = new Vector3(65, 10, 0);
        var box = BoxAt(2, 0, 3);
        // Made tiny, so that a slightly wrong ray misses.
        box.Size = new Vector3(0.05f);

        var ray = camera.RayThrough(camera.WorldToScreen(box.WorldCentre).AsVector2());

        Assert.Same(box, HitBoxes.Cast(ray, 100, LayerMask.All)?.Collider);
    }

    static HitBox BoxAt(float x, float y, float z) => ObjectAt(x, y, z).Add(new HitBox());
}
