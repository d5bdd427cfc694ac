/*
 * Checks rays and point lookups against 2D boxes and circles, which live in the XY plane but keep
 * a z position. Box2D and Circle build the shapes, and the tests query them straight away without
 * stepping the host. Flat rays ignore z, OverlapPoint uses it to choose between overlapping
 * shapes, and GetRayIntersection crosses each shape's own z plane with a 3D ray. The hit result
 * converts to bool, so a miss can be asserted directly.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using static Armorer.Engine.Tests.Physics.Shapes;

namespace Armorer.Engine.Tests.Physics;

public sealed class Physics2DTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static BoxCollider2D Box2D(Vector3 position, Vector2 size, int layer = Layers.Default)
    {
        var go = new GameObject("box2d") { Layer = layer };
        go.Transform.Position = position;
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = size;
        return b;
    }

    private static CircleCollider2D Circle(Vector3 position, float radius)
    {
        var go = new GameObject("circle");
        go.Transform.Position = position;
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    [Fact]
    public void Ray_hits_the_nearest_shape_on_an_unmasked_layer()
    {
        // Depths 3 and -1 differ on purpose: a flat ray must still find both, ordered by x alone.
        var box = Box2D(new Vector3(5, 0, 3), new Vector2(2, 2), layer: 8);
        var circle = Circle(new Vector3(10, 0, -1), 1f);

        // The direction has length 2 but the distance is 4, so distance is measured in world units
        // and not in multiples of the direction.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(2, 0));
        Assert.True(hit);
        Assert.Same(box, hit.Collider);
        AssertNear(new Vector2(4, 0), hit.Point);
        AssertNear(-Vector2.UnitX, hit.Normal);
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Same(box.Transform, hit.Transform);

        hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, float.PositiveInfinity, ~(1 << 8));
        Assert.Same(circle, hit.Collider);
        AssertNear(new Vector2(9, 0), hit.Point);

        // The nearest face is at x = 4, just beyond a length of 3.9. The next two rays point away
        // from the shapes or have no direction at all.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 3.9f));
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitX));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero));
    }

    [Fact]
    public void Rotation_about_z_and_scale_shape_the_2d_colliders()
    {
        var box = Box2D(Vector3.Zero, Vector2.One);
        box.Transform.EulerAngles = new Vector3(0, 0, 45);
        var half = MathF.Sqrt(0.5f);
        var hit = Physics2D.Raycast(new Vector2(-10, 0.2f), Vector2.UnitX);
        AssertNear(new Vector2(0.2f - half, 0.2f), hit.Point);
        AssertNear(new Vector2(-half, half), hit.Normal);

        var circle = Circle(new Vector3(0, 10, 0), 0.5f);
        // The largest scale, 4, makes the radius 0.5 x 4 = 2. The offset is scaled too, 0.5 x 4 =
        // 2, so the centre is at (0, 12) and the left edge at x = -2.
        circle.Transform.LocalScale = new Vector3(1, 4, 1);
        circle.Offset = new Vector2(0, 0.5f);
        hit = Physics2D.Raycast(new Vector2(-10, 12), Vector2.UnitX);
        Assert.Same(circle, hit.Collider);
        AssertNear(new Vector2(-2, 12), hit.Point);
        AssertNear(-Vector2.UnitX, hit.Normal);
    }

    /// <summary>
    /// Unlike a 3D ray, which passes out of the box it starts in, a 2D ray reports the surrounding
    /// shape at distance 0. No surface is crossed there, so the normal is the reversed ray
    /// direction.
    /// </summary>
    [Fact]
    public void A_ray_starting_inside_hits_at_its_origin()
    {
        var circle = Circle(Vector3.Zero, 1f);
        var hit = Physics2D.Raycast(new Vector2(0.5f, 0), Vector2.UnitY);
        Assert.Same(circle, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        AssertNear(new Vector2(0.5f, 0), hit.Point);
        AssertNear(-Vector2.UnitY, hit.Normal);
    }

    [Fact]
    public void OverlapPoint_finds_the_shape_under_a_point_nearest_the_camera()
    {
        var back = Box2D(new Vector3(0, 0, 5), new Vector2(4, 4));
        var front = Circle(new Vector3(1, 0, 1), 1f);
        // Turned 45 degrees, the 4 x 4 square covers points with |x| + |y| up to about 2.83. That
        // takes in (-2.5, 0), which the upright square would miss, and leaves out (-2, -2).
        back.Transform.EulerAngles = new Vector3(0, 0, 45);

        // Both shapes cover (1.5, 0), and the circle wins with z = 1 against z = 5.
        Assert.Same(front, Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(-2.5f, 0)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-2f, -2f)));
        front.GameObject.Layer = 8;
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(1.5f, 0), ~(1 << 8)));

        front.Enabled = false;
        Assert.Same(back, Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
        back.IsTrigger = true;
        // The trigger switch on the 3D physics class governs 2D queries as well. With the circle
        // disabled and the square now a trigger, nothing is left to find.
        Engine.Physics.QueriesHitTriggers = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0)));
    }

    [Fact]
    public void A_camera_ray_meets_2d_shapes_on_their_planes()
    {
        var far = Circle(new Vector3(0, 0, 10), 1f);
        var near = Box2D(new Vector3(0, 0.5f, 2), new Vector2(1, 1));
        var ray = new Ray(new Vector3(0, 0.2f, -10), Vector3.UnitZ);
        // The box spans y from 0 to 1 on the plane z = 2 and the ray runs at y = 0.2, so it meets
        // the box before the circle at z = 10.
        Assert.Same(near, Physics2D.GetRayIntersection(ray).Collider);
        near.Transform.Position = new Vector3(3, 0, 2);
        var hit = Physics2D.GetRayIntersection(ray);
        Assert.Same(far, hit.Collider);
        Assert.Equal(20f, hit.Distance, 4);
        // The circle's plane is 20 from the origin, out of reach of 15. The next ray runs parallel
        // to the planes and never crosses one.
        Assert.False(Physics2D.GetRayIntersection(ray, 15f));
        Assert.False(Physics2D.GetRayIntersection(new Ray(new Vector3(0, 0.2f, -10), Vector3.UnitX)));
    }
}
