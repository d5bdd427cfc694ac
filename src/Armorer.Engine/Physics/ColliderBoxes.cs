using System.Numerics;
using System.Runtime.CompilerServices;

namespace Armorer.Engine;

/// <summary>
/// The world boxes of the registered 3D colliders in columns (all minimum x, all minimum y, ...),
/// so the broad phase tests as many boxes at once as a hardware vector holds. Columns are padded
/// to whole vectors; callers ignore lanes past the collider count.
/// </summary>
internal sealed class ColliderBoxes
{
    private float[] _minX = [];
    private float[] _minY = [];
    private float[] _minZ = [];
    private float[] _maxX = [];
    private float[] _maxY = [];
    private float[] _maxZ = [];

    public static int Lanes => Vector<float>.Count;

    public void EnsureCapacity(int count)
    {
        if (_minX.Length >= count)
            return;
        var size = Math.Max(count, _minX.Length * 2);
        size = (size + Lanes - 1) / Lanes * Lanes;
        Array.Resize(ref _minX, size);
        Array.Resize(ref _minY, size);
        Array.Resize(ref _minZ, size);
        Array.Resize(ref _maxX, size);
        Array.Resize(ref _maxY, size);
        Array.Resize(ref _maxZ, size);
    }

    public void Set(int index, Vector3 min, Vector3 max)
    {
        _minX[index] = min.X;
        _minY[index] = min.Y;
        _minZ[index] = min.Z;
        _maxX[index] = max.X;
        _maxY[index] = max.Y;
        _maxZ[index] = max.Z;
    }

    /// <summary>
    /// Lanes (non-zero) of the boxes from <paramref name="start"/> that the ray meets within
    /// [0, maxDistance]: slab tests on all lanes at once. The reciprocal direction comes from
    /// <see cref="RayMath.Inverse"/>, which keeps it finite, so no lane computes 0 times infinity.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector<int> Hits(int start, in RayLanes ray, float maxDistance)
    {
        var a = (new Vector<float>(_minX, start) - ray.OriginX) * ray.InverseX;
        var b = (new Vector<float>(_maxX, start) - ray.OriginX) * ray.InverseX;
        var near = Vector.MaxNative(Vector.MinNative(a, b), Vector<float>.Zero);
        var far = Vector.MinNative(Vector.MaxNative(a, b), new Vector<float>(maxDistance));
        a = (new Vector<float>(_minY, start) - ray.OriginY) * ray.InverseY;
        b = (new Vector<float>(_maxY, start) - ray.OriginY) * ray.InverseY;
        near = Vector.MaxNative(near, Vector.MinNative(a, b));
        far = Vector.MinNative(far, Vector.MaxNative(a, b));
        a = (new Vector<float>(_minZ, start) - ray.OriginZ) * ray.InverseZ;
        b = (new Vector<float>(_maxZ, start) - ray.OriginZ) * ray.InverseZ;
        near = Vector.MaxNative(near, Vector.MinNative(a, b));
        far = Vector.MinNative(far, Vector.MaxNative(a, b));
        return Vector.LessThanOrEqual(near, far);
    }

    /// <summary>A ray's origin and reciprocal direction, each coordinate repeated across the lanes.</summary>
    public readonly struct RayLanes(in Ray ray)
    {
        public Vector<float> OriginX { get; } = new(ray.Origin.X);

        public Vector<float> OriginY { get; } = new(ray.Origin.Y);

        public Vector<float> OriginZ { get; } = new(ray.Origin.Z);

        public Vector<float> InverseX { get; } = new(RayMath.Inverse(ray.Direction.X));

        public Vector<float> InverseY { get; } = new(RayMath.Inverse(ray.Direction.Y));

        public Vector<float> InverseZ { get; } = new(RayMath.Inverse(ray.Direction.Z));
    }
}
