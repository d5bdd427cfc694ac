/*
 * Casts single rays at boxes, spheres and capsules and compares the hit with values worked out by
 * hand. Each test builds one shape, sets its transform, and passes a ray with the expected point
 * and normal to AssertHit. Misses are checked with direct raycasts. Transforms change between
 * casts without stepping the host, so the tests also require queries to see the current pose at
 * once.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using static Armorer.Engine.Tests.Physics.Shapes;

namespace Armorer.Engine.Tests.Physics;

/// <summary>Hit points and normals of each 3D shape under the object's rotation and scale.</summary>
public sealed class ColliderShapeTests : IDisposable
{
    /// <summary>
    /// About 0.7071: half the diagonal of a unit square, and also the size of each component of a
    /// unit normal at 45 degrees.
    /// </summary>
    private static readonly float s_half = MathF.Sqrt(0.5f);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void AssertHit(Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        // Written as Engine.Physics because plain Physics would bind to this test namespace
        // instead of the class.
        Assert.True(Engine.Physics.Raycast(new Ray(origin, direction), out var hit), "no hit");
        AssertNear(point, hit.Point);
        AssertNear(normal, hit.Normal);
        // The expected distance is derived from the expected point, so callers need not give it.
        // It is compared to three decimals.
        Assert.Equal(Vector3.Distance(origin, point), hit.Distance, 3);
    }

    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3, Vector3, Vector3, Vector3> BoxCases => new()
    {
        // position, euler, scale, centre | ray origin, direction | hit point, normal
        { Vector3.Zero, new(0, 90, 0), new(4, 1, 1), Vector3.Zero, new(0, 0, -10), Vector3.UnitZ, new(0, 0, -2), -Vector3.UnitZ },
        { Vector3.Zero, new(0, 90, 0), new(4, 1, 1), Vector3.Zero, new(-10, 0, 0), Vector3.UnitX, new(-0.5f, 0, 0), -Vector3.UnitX },
        { Vector3.Zero, new(0, 0, 45), Vector3.One, Vector3.Zero, new(-10, 0.2f, 0), Vector3.UnitX, new(0.2f - s_half, 0.2f, 0), new(-s_half, s_half, 0) },
        { new(5, 0, 0), new(0, 0, 90), new(1, 2, 1), new(0, 1, 0), Vector3.Zero, Vector3.UnitX, new(2, 0, 0), -Vector3.UnitX },
        { Vector3.Zero, new(30, 0, 0), new(1, 1, 1), Vector3.Zero, new(0, 10, 0.1f), -Vector3.UnitY, new(0, 0.5f / MathF.Cos(MathF.PI / 6) - 0.1f * MathF.Tan(MathF.PI / 6), 0.1f), new(0, MathF.Cos(MathF.PI / 6), 0.5f) },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void Box_hit_follows_rotation_scale_and_centre(Vector3 position, Vector3 euler, Vector3 scale, Vector3 center, Vector3 origin, Vector3 direction, Vector3 point, Vector3 normal)
    {
        var box = Box(position);
        box.Transform.EulerAngles = euler;
        box.Transform.LocalScale = scale;
        box.Center = center;
        AssertHit(origin, direction, point, normal);
    }

    [Fact]
    public void Box_under_a_scaled_parent_grows_with_it()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(0, 0, 10);
        parent.Transform.LocalScale = new Vector3(1, 1, 2);
        var box = Box(Vector3.Zero);
        // Passing false keeps the local pose, so the box moves to the parent's origin and takes on
        // its scale. The depth of 2 puts the front face at z = 9.
        box.Transform.SetParent(parent.Transform, false);
        AssertHit(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, 9), -Vector3.UnitZ);
        // The second Bounds argument holds half sizes: a box of 1 x 1 x 2 gives (0.5, 0.5, 1).
        Assert.Equal(new Bounds(new Vector3(0, 0, 10), new Vector3(0.5f, 0.5f, 1f)), box.Bounds);
    }

    [Fact]
    public void Sphere_radius_follows_the_largest_scale()
    {
        // Radius 0.5 times the largest scale, 3, gives 1.5 in every direction, so the shape stays
        // a sphere and the front is at z = 8.5.
        var sphere = Sphere(new Vector3(0, 0, 10), 0.5f);
        sphere.Transform.LocalScale = new Vector3(1, 3, 2);
        AssertHit(Vector3.Zero, Vector3.UnitZ, new Vector3(0, 0, 8.5f), -Vector3.UnitZ);
        // Half the chord at height 0.75: sqrt(2.25 - 0.5625) = 1.299, so the hit is at z = 8.701.
        // Dividing the offset from the centre by the radius gives a unit normal.
        var depth = MathF.Sqrt(1.5f * 1.5f - 0.75f * 0.75f);
        AssertHit(new Vector3(0, 0.75f, 0), Vector3.UnitZ, new Vector3(0, 0.75f, 10 - depth), new Vector3(0, 0.75f, -depth) / 1.5f);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0, 1.6f, 0), Vector3.UnitZ), out _));
        // The sphere lies behind this origin, so a hit at negative distance must be rejected.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0, 0, 20), Vector3.UnitZ), out _));
    }

    private static CapsuleCollider Capsule(Vector3 position, CapsuleDirection direction, float height)
    {
        var go = new GameObject("capsule");
        go.Transform.Position = position;
        var c = go.AddComponent<CapsuleCollider>();
        c.Direction = direction;
        c.Height = height;
        return c;
    }

    [Fact]
    public void Capsule_is_hit_on_its_body_and_its_caps()
    {
        // Height includes both caps. With height 3 and radius 0.5 the cap centres sit at y = 1 and
        // y = -1, and the tips at 1.5 and -1.5.
        Capsule(new Vector3(0, 0, 10), CapsuleDirection.Y, 3f);
        AssertHit(new Vector3(0, 1, 0), Vector3.UnitZ, new Vector3(0, 1, 9.5f), -Vector3.UnitZ);
        // At y = 1.25 the ray is 0.25 above the cap centre, so half the chord is sqrt(0.1875) =
        // 0.433 and the hit is at z = 9.567.
        var depth = MathF.Sqrt(0.25f - 0.0625f);
        AssertHit(new Vector3(0, 1.25f, 0), Vector3.UnitZ, new Vector3(0, 1.25f, 10 - depth), new Vector3(0, 0.25f, -depth) / 0.5f);
        AssertHit(new Vector3(0, 10, 10), -Vector3.UnitY, new Vector3(0, 1.5f, 10), Vector3.UnitY);
        AssertHit(new Vector3(0, -10, 10), Vector3.UnitY, new Vector3(0, -1.5f, 10), -Vector3.UnitY);
        // Inside the bounding box but outside the cap: (0.4, 0.4) from the cap centre is 0.566
        // away, more than 0.5.
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(0.4f, 1.4f, 0), Vector3.UnitZ), out _));
    }

    /// <summary>
    /// Yaw 90 lays the local Z axis along world X. Scale along the axis stretches the height, so 3
    /// x 2 = 6 puts the end at x = -3. Scale across it widens the radius, so 0.5 x 3 = 1.5 puts the
    /// top at y = 1.5.
    /// </summary>
    [Fact]
    public void Capsule_direction_rotation_and_scale_place_its_axis()
    {
        var c = Capsule(new Vector3(0, 0, 10), CapsuleDirection.Z, 3f);
        c.Transform.EulerAngles = new Vector3(0, 90, 0);
        AssertHit(new Vector3(0.8f, 10, 10), -Vector3.UnitY, new Vector3(0.8f, 0.5f, 10), Vector3.UnitY);
        AssertHit(new Vector3(-10, 0, 10), Vector3.UnitX, new Vector3(-1.5f, 0, 10), -Vector3.UnitX);

        c.Transform.LocalScale = new Vector3(1, 1, 2);
        AssertHit(new Vector3(-10, 0, 10), Vector3.UnitX, new Vector3(-3f, 0, 10), -Vector3.UnitX);
        c.Transform.LocalScale = new Vector3(1, 3, 1);
        AssertHit(new Vector3(0, 10, 10), -Vector3.UnitY, new Vector3(0, 1.5f, 10), Vector3.UnitY);
    }

    /// <summary>
    /// Height 0.2 is less than the diameter of 2, so the straight part is held at zero length and
    /// the radius alone decides the surface, 1 from the centre along and across the axis.
    /// </summary>
    [Fact]
    public void A_capsule_shorter_than_its_width_is_a_sphere()
    {
        var c = Capsule(new Vector3(0, 0, 10), CapsuleDirection.X, 0.2f);
        c.Radius = 1f;
        AssertHit(new Vector3(-10, 0, 10), Vector3.UnitX, new Vector3(-1, 0, 10), -Vector3.UnitX);
        AssertHit(new Vector3(0, 10, 10), -Vector3.UnitY, new Vector3(0, 1, 10), Vector3.UnitY);
    }
}
