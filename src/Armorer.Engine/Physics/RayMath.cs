using System.Numerics;

namespace Armorer.Engine;

/// <summary>Ray against box, sphere and capsule, shared by the 3D and 2D colliders. Directions need not be unit length.</summary>
internal static class RayMath
{
    private const float Parallel = 1e-12f;
    private const float Huge = 1e30f;

    /// <summary>
    /// Whether the ray meets the axis-aligned box within [0, maxDistance]; a ray starting inside
    /// meets it. Takes the reciprocal direction from <see cref="Inverse(Vector3)"/>.
    /// </summary>
    public static bool HitsBox(Vector3 origin, Vector3 inverseDirection, Vector3 min, Vector3 max, float maxDistance)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector3.MinNative(t1, t2);
        var far = Vector3.MaxNative(t1, t2);
        return MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f)) <= MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
    }

    /// <summary>
    /// Reciprocal of a direction for the box tests. A zero component becomes a huge finite value
    /// rather than infinity, so an origin lying on a box face never makes 0 times infinity.
    /// </summary>
    public static Vector3 Inverse(Vector3 d) => new(Inverse(d.X), Inverse(d.Y), Inverse(d.Z));

    public static float Inverse(float d) => d == 0f ? Huge : 1f / d;

    /// <summary>
    /// Entry of a ray into the box [min, max] that starts outside it: the ray parameter, and the
    /// axis (0..2) and side (-1 or +1) of the face it enters through.
    /// </summary>
    public static bool EnterBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float t, out int axis, out float side)
    {
        t = float.NegativeInfinity;
        axis = -1;
        side = 0f;
        var far = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < Parallel)
            {
                if (o < min[i] || o > max[i])
                    return false;
                continue;
            }

            var tMin = (min[i] - o) / d;
            var tMax = (max[i] - o) / d;
            var entry = MathF.Min(tMin, tMax);
            if (entry > t)
            {
                t = entry;
                axis = i;
                side = d > 0f ? -1f : 1f;
            }

            far = MathF.Min(far, MathF.Max(tMin, tMax));
        }

        return axis >= 0 && t >= 0f && t <= far;
    }

    /// <summary>Entry parameter of a ray with a unit direction into a sphere it starts outside of.</summary>
    public static bool EnterSphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, out float t)
    {
        t = 0f;
        var oc = origin - center;
        var c = oc.LengthSquared() - radius * radius;
        if (c < 0f)
            return false;
        var b = Vector3.Dot(oc, direction);
        var h = b * b - c;
        if (h < 0f || b > 0f)
            return false;
        t = -b - MathF.Sqrt(h);
        return true;
    }

    /// <summary>Entry parameter of a ray with a unit direction into the capsule around segment a-b, when it starts outside.</summary>
    public static bool EnterCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, out float t)
    {
        t = 0f;
        var ba = b - a;
        var baba = ba.LengthSquared();
        if (baba < Parallel)
            return EnterSphere(origin, direction, a, radius, out t);
        if ((origin - ClosestOnSegment(origin, a, b)).LengthSquared() < radius * radius)
            return false;
        var oa = origin - a;
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(direction, oa);
        var oaoa = oa.LengthSquared();
        var qa = baba - bard * bard;
        var qb = baba * rdoa - baoa * bard;
        var qc = baba * oaoa - baoa * baoa - radius * radius * baba;
        var h = qb * qb - qa * qc;
        // Along the axis (qa near zero) only the end caps can be met first.
        if (qa > Parallel * baba && h >= 0f)
        {
            var tBody = (-qb - MathF.Sqrt(h)) / qa;
            var y = baoa + tBody * bard;
            if (y > 0f && y < baba)
            {
                t = tBody;
                return t >= 0f;
            }
        }

        var hitA = EnterSphere(origin, direction, a, radius, out var tA);
        var hitB = EnterSphere(origin, direction, b, radius, out var tB);
        if (!hitA && !hitB)
            return false;
        t = hitA && hitB ? MathF.Min(tA, tB) : hitA ? tA : tB;
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < Parallel)
            return a;
        var s = Mathf.Clamp01(Vector3.Dot(p - a, ab) / len);
        return a + ab * s;
    }

    /// <summary>Length of a row of a matrix: how much the matrix scales that local axis.</summary>
    public static float AxisScale(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    /// <summary>World-space box around a local box [min, max] carried by a matrix (row vectors).</summary>
    public static void TransformBox(in Matrix4x4 m, Vector3 localCenter, Vector3 localExtents, out Vector3 min, out Vector3 max)
    {
        var c = Vector3.Transform(localCenter, m);
        var e = new Vector3(
            MathF.Abs(m.M11) * localExtents.X + MathF.Abs(m.M21) * localExtents.Y + MathF.Abs(m.M31) * localExtents.Z,
            MathF.Abs(m.M12) * localExtents.X + MathF.Abs(m.M22) * localExtents.Y + MathF.Abs(m.M32) * localExtents.Z,
            MathF.Abs(m.M13) * localExtents.X + MathF.Abs(m.M23) * localExtents.Y + MathF.Abs(m.M33) * localExtents.Z);
        min = c - e;
        max = c + e;
    }
}
