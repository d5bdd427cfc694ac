/*
 * Exercises 3D raycasts: which collider wins, what limits or filters a ray, and how queries follow
 * changes in the world. Most tests put unit boxes on the Z axis and cast Forward from the origin,
 * so a box centred at z is hit at z - 0.5. Casts follow changes to layers, transforms, sizes and
 * enabled flags without a host step between them, while destruction is checked after one. The last
 * test measures that repeated queries allocate no managed memory.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using static Armorer.Engine.Tests.Physics.Shapes;

namespace Armorer.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// A layer number, not a mask. Queries take bit masks, so it has to be shifted as 1 &lt;&lt;
    /// Target.
    /// </summary>
    private const int Target = 9;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Ray Forward(Vector3 origin) => new(origin, Vector3.UnitZ);

    [Fact]
    public void Hits_the_nearer_of_two_boxes_and_ignores_masked_layers()
    {
        var near = Box(new Vector3(0, 0, 5), Target, "near");
        var far = Box(new Vector3(0, 0, 10), Layers.Default, "far");

        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        AssertNear(new Vector3(0, 0, 4.5f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        Assert.Same(near.Transform, hit.Transform);

        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit, float.PositiveInfinity, 1 << Layers.Default));
        Assert.Same(far, hit.Collider);

        // The default mask skips IgnoreRaycast, so the far box is hit even though the near one
        // still stands in front. Passing AllLayers brings the near one back.
        near.GameObject.Layer = Layers.IgnoreRaycast;
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Same(far, hit.Collider);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit, float.PositiveInfinity, Engine.Physics.AllLayers));
        Assert.Same(near, hit.Collider);

        // Nothing is left on the target layer.
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _, float.PositiveInfinity, 1 << Target));
    }

    /// <summary>
    /// The front face is at 100 - 0.5 = 99.5 and the limit is inclusive: 99.5 hits and 99.4 does
    /// not. Zero and negative lengths give no hit and do not mean unlimited.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(1000f, true)]
    [InlineData(99.5f, true)]
    [InlineData(99.4f, false)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void Length_limits_the_ray_and_infinity_is_unlimited(float maxDistance, bool hits)
    {
        Box(new Vector3(0, 0, 100));
        Assert.Equal(hits, Engine.Physics.Raycast(Forward(Vector3.Zero), out _, maxDistance));
    }

    /// <summary>
    /// The back face of the surrounding box is not reported either, so the first hit is the next
    /// box at 3 - 0.5 = 2.5.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it()
    {
        Box(Vector3.Zero, name: "around");
        var beyond = Box(new Vector3(0, 0, 3), name: "beyond");
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Same(beyond, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 4);
    }

    [Fact]
    public void A_zero_direction_or_an_empty_world_hits_nothing()
    {
        // Cast before any collider exists, to cover the empty case.
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));
        Box(Vector3.Zero);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.Zero), out _));
    }

    [Fact]
    public void Disabled_inactive_and_destroyed_colliders_are_not_hit()
    {
        var box = Box(new Vector3(0, 0, 5));
        box.Enabled = false;
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));
        box.Enabled = true;
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));

        var parent = new GameObject("parent");
        // SetParent keeps the world pose by default, so the box stays on the ray and only the
        // parent's active state decides the result.
        box.Transform.SetParent(parent.Transform);
        parent.SetActive(false);
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));
        parent.SetActive(true);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));

        EngineObject.Destroy(parent);
        // The step lets the destruction go through. It must also remove the child's collider from
        // the physics world, which the count of zero confirms.
        _host.Step();
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));
        Assert.Equal(0, _host.World.GetSystem<PhysicsWorld>().ColliderCount);
    }

    [Fact]
    public void Many_colliders_coming_and_going_between_casts_are_all_seen()
    {
        // Casting once before the row is added makes the later colliders join a world that has
        // already been queried.
        Box(new Vector3(0, 0, 50), name: "first");
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Equal(49.5f, hit.Distance, 4);

        // Enough boxes to span several vector batches, most of them off the ray.
        var row = new List<BoxCollider>();
        // Indices divisible by 4 lie on the ray and the others stand 3 to the side. From 0 to 36
        // that is 10 boxes, and with the first box at z = 50 RaycastAll counts 11.
        for (var i = 0; i < 37; i++)
            row.Add(Box(new Vector3(i % 4 == 0 ? 0 : 3, 0, 10 + i), name: "row " + i));
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Same(row[0], hit.Collider);
        Assert.Equal(11, Engine.Physics.RaycastAll(Forward(Vector3.Zero), new List<RaycastHit>()));

        // Leaves only index 36, at z = 46, in front of the first box. It is then removed by
        // deactivating its object, so both ways of leaving the world are covered.
        for (var i = 0; i < 36; i++)
            row[i].Enabled = false;
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Same(row[36], hit.Collider);
        row[36].GameObject.SetActive(false);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Equal(49.5f, hit.Distance, 4);
    }

    [Fact]
    public void Triggers_are_hit_unless_queries_skip_them()
    {
        var trigger = Box(new Vector3(0, 0, 5), name: "trigger");
        trigger.IsTrigger = true;
        var solid = Box(new Vector3(0, 0, 8), name: "solid");
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Same(trigger, hit.Collider);

        // The switch applies to the next cast, so the ray passes through the trigger to the solid
        // box behind it.
        Engine.Physics.QueriesHitTriggers = false;
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Same(solid, hit.Collider);
    }

    /// <summary>
    /// Each change must show in the next cast with no step between: the face goes from 4.5 to 6.5,
    /// then 7.5 once the parent adds 1. A depth of 3 moves it to 8 - 1.5 = 6.5, and shifting the
    /// parent to x = 5 takes the box off the ray.
    /// </summary>
    [Fact]
    public void Moving_an_object_or_its_parent_or_resizing_the_shape_moves_what_rays_hit()
    {
        var parent = new GameObject("parent");
        var box = Box(new Vector3(0, 0, 5));
        box.Transform.SetParent(parent.Transform);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);

        box.Transform.LocalPosition = new Vector3(0, 0, 7);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Equal(6.5f, hit.Distance, 4);

        parent.Transform.Position = new Vector3(0, 0, 1);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Equal(7.5f, hit.Distance, 4);

        box.Size = new Vector3(1, 1, 3);
        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out hit));
        Assert.Equal(6.5f, hit.Distance, 4);

        parent.Transform.Position = new Vector3(5, 0, 0);
        Assert.False(Engine.Physics.Raycast(Forward(Vector3.Zero), out _));
    }

    [Fact]
    public void RaycastAll_returns_every_hit_nearest_first()
    {
        // Created out of depth order, so the sorted result cannot come from creation order.
        var c = Box(new Vector3(0, 0, 30), name: "c");
        var a = Box(new Vector3(0, 0, 10), name: "a");
        var b = Box(new Vector3(0, 0, 20), name: "b");
        Box(new Vector3(0, 0, 40), Layers.IgnoreRaycast, name: "ignored");
        Box(new Vector3(0, 5, 15), name: "aside");

        var hits = Engine.Physics.RaycastAll(Forward(Vector3.Zero));
        Assert.Equal([a, b, c], hits.Select(h => h.Collider));
        Assert.Equal([9.5f, 19.5f, 29.5f], hits.Select(h => h.Distance));

        // The list starts with a stale entry to show that the call replaces the contents instead
        // of appending. A length of 25 reaches the faces at 9.5 and 19.5 but not 29.5.
        var list = new List<RaycastHit> { default };
        Assert.Equal(2, Engine.Physics.RaycastAll(Forward(Vector3.Zero), list, 25f));
        Assert.Equal([a, b], list.Select(h => h.Collider));
    }

    /// <summary>
    /// Without a body the hit's transform is the collider's own. Here the parent's Rigidbody takes
    /// its place, while Collider still names the box that was struck.
    /// </summary>
    [Fact]
    public void The_hit_transform_is_the_rigid_body_the_collider_belongs_to()
    {
        var body = new GameObject("shell");
        body.AddComponent<Rigidbody>().IsKinematic = true;
        var box = Box(new Vector3(0, 0, 5), name: "zone");
        box.Transform.SetParent(body.Transform);

        Assert.True(Engine.Physics.Raycast(Forward(Vector3.Zero), out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Same(body.Transform, hit.Transform);
        Assert.Same(body.GetComponent<Rigidbody>(), hit.Rigidbody);
    }

    [Fact]
    public void Steady_casts_allocate_nothing()
    {
        for (var i = 0; i < 20; i++)
            Box(new Vector3(i % 5, i / 5, 10 + i), name: "box " + i).Transform.EulerAngles = new Vector3(0, i * 10, 0);
        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        // Room for 32 hits exceeds the 20 boxes, so the list cannot grow and allocate while being
        // measured.
        var hits = new List<RaycastHit>(32);

        // Called directly and never turned into a delegate, so capturing circle and hits needs no
        // heap object.
        void Frame(int frame)
        {
            // Moving the circle each frame makes the measured queries deal with a changed shape
            // and not only a still world.
            circle.Transform.Position = new Vector3(frame * 0.01f, 0, 0);
            for (var i = 0; i < 50; i++)
            {
                var ray = new Ray(new Vector3(0, 0, -5), new Vector3(i * 0.01f, i * 0.02f, 1));
                if (Engine.Physics.Raycast(ray, out var hit, float.PositiveInfinity, 1 << Layers.Default))
                    Assert.NotNull(hit.Transform);
                Engine.Physics.RaycastAll(ray, hits, 100f);
                Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX);
                Physics2D.OverlapPoint(Vector2.Zero);
            }
        }

        // A warm-up run, so that one-time work and first-use buffers fall outside the measurement.
        Frame(0);
        // Counts this thread only, so tests running in parallel on other threads cannot disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame < 10; frame++)
            Frame(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
