using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Armorer.Engine;

/// <summary>Ray against box, sphere and capsule, shared by the 3D and 2D colliders. Directions need not be unit length.</summary>
internal static class RayMath
{
    private const float Parallel = 1e-12f;

    /// <summary>
    /// Whether the ray meets the axis-aligned box within [0, maxDistance]; a ray starting inside
    /// meets it. Takes the reciprocal direction from <see cref="Inverse(Vector3)"/>, which keeps it finite.
    /// </summary>
    public static bool HitsBox(Vector3 origin, Vector3 inverseDirection, Vector3 min, Vector3 max, float maxDistance) =>
        HitsBox(Lanes(origin, 0f), Lanes(inverseDirection, 1f), BoxMin(min), BoxMax(max), maxDistance);

    /// <summary>
    /// The same test on packed lanes, four floats at a time: origin and reciprocal direction
    /// from <see cref="Lanes"/>, the box from <see cref="BoxMin"/> and <see cref="BoxMax"/>,
    /// whose fourth lanes start the interval at 0 and leave its end open.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool HitsBox(Vector128<float> origin, Vector128<float> inverseDirection, Vector128<float> min, Vector128<float> max, float maxDistance)
    {
        var t1 = (min - origin) * inverseDirection;
        var t2 = (max - origin) * inverseDirection;
        var near = Vector128.MinNative(t1, t2);
        var far = Vector128.MaxNative(t1, t2);
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(2, 3, 0, 1)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(1, 0, 3, 2)));
        return near.ToScalar() <= MathF.Min(far.ToScalar(), maxDistance);
    }

    public static Vector128<float> Lanes(Vector3 v, float w) => Vector128.Create(v.X, v.Y, v.Z, w);

    public static Vector128<float> BoxMin(Vector3 min) => Vector128.Create(min.X, min.Y, min.Z, 0f);

    public static Vector128<float> BoxMax(Vector3 max) => Vector128.Create(max.X, max.Y, max.Z, float.PositiveInfinity);

    /// <summary>
    /// Reciprocal of a direction for <see cref="HitsBox"/>. A zero component becomes a huge finite
    /// value rather than infinity, so an origin lying on a box face never makes 0 times infinity.
    /// </summary>
    public static Vector3 Inverse(Vector3 d) => new(Inverse(d.X), Inverse(d.Y), Inverse(d.Z));

    private static float Inverse(float d) => d == 0f ? Huge : 1f / d;

    private const float Huge = 1e30f;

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
