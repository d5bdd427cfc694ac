/*
 * Maps a free point in space to progress along a chain of transforms. Transforms must be added in
 * path order, at least two before a point is looked up, because each addition links the new one to
 * the last. Calculate has FindPoint choose a segment and a corrected point, then turns these into
 * overall progress, direction and rotation. Nothing is cached between queries, so each one walks
 * the segments again.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// A polyline through an ordered list of transforms (for example the way a magazine slides out).
/// Positions and lengths are read live, so the path follows its points when they move.
/// </summary>
public sealed class TransformPath
{
    private const string NotFound = "Path Not Found";

    private readonly List<Transform> _transforms = [];
    private readonly List<Segment> _segments = [];

    public readonly record struct Segment(Transform StartPoint, Transform EndPoint)
    {
        public float Length => Vector3.Distance(StartPoint.Position, EndPoint.Position);
    }

    public void AddTransform(Transform transform)
    {
        // The first transform only opens the path, so n transforms give n - 1 segments.
        if (_transforms.Count > 0)
            _segments.Add(new Segment(_transforms[^1], transform));
        _transforms.Add(transform);
    }

    /// <summary>
    /// Hands out the list itself, so segments added later show up in a result already held.
    /// </summary>
    public IReadOnlyList<Segment> GetAllSegments() => _segments;

    public float TotalLength
    {
        get
        {
            var sum = 0f;
            for (var i = 0; i < _segments.Count; i++)
                sum += _segments[i].Length;
            return sum;
        }
    }

    /// <summary>
    /// The place on the path nearest to <paramref name="point"/>: the segment it falls on, the
    /// distance along that segment and the corrected point. A path needs at least two points.
    /// </summary>
    public void FindPoint(Vector3 point, out int baseIndex, out float leftLength, out Vector3 correctedPoint)
    {
        if (_segments.Count == 0)
            throw new InvalidOperationException(NotFound);

        // The last transform starts no segment and cannot be picked here; a point beyond it is
        // caught by the beta test.
        var k = NearestStart(point);
        var s = _segments[k].StartPoint.Position;
        var e = _segments[k].EndPoint.Position;
        var alpha = VectorMath.Angle(point - s, e - s);
        var beta = VectorMath.Angle(point - e, s - e);

        // Over 90 degrees at the start means the point lies behind it, so it belongs to the
        // segment before, if there is one.
        if (alpha > 90f)
        {
            if (k > 0)
            {
                baseIndex = k - 1;
                var previousStart = _segments[baseIndex].StartPoint.Position;
                // Keeps the point's distance from the corner instead of projecting it: 5 units
                // from s with a previous segment of length 2 lands 3 units before that segment's
                // start, making leftLength -3.
                correctedPoint = s + VectorMath.NormalizedOrZero(previousStart - s) * Vector3.Distance(point, s);
            }
            else
            {
                baseIndex = 0;
                correctedPoint = s;
            }
        }
        else if (beta > 90f)
        {
            if (k < _segments.Count - 1)
            {
                baseIndex = k + 1;
                var nextEnd = _segments[baseIndex].EndPoint.Position;
                correctedPoint = e + VectorMath.NormalizedOrZero(nextEnd - e) * Vector3.Distance(point, e);
            }
            else
            {
                baseIndex = k;
                correctedPoint = e;
            }
        }
        else
        {
            // Neither angle exceeds 90 degrees, so the projection falls between s and e.
            baseIndex = k;
            var along = VectorMath.NormalizedOrZero(e - s);
            correctedPoint = s + along * Vector3.Dot(point - s, along);
        }

        var baseStart = _segments[baseIndex].StartPoint.Position;
        var baseEnd = _segments[baseIndex].EndPoint.Position;
        leftLength = Vector3.Dot(correctedPoint - baseStart, VectorMath.NormalizedOrZero(baseEnd - baseStart));
    }

    public void Calculate(Vector3 point, out Vector3 direction, out float normalized, out Quaternion angle, out Vector3 correctedPosition)
    {
        if (_transforms.Count == 0)
            throw new InvalidOperationException(NotFound);
        FindPoint(point, out var i, out var leftLength, out correctedPosition);

        var before = 0f;
        // With points at x = 0, 10 and 30, a point at x = 12 has i = 1, before = 10 and leftLength
        // = 2, so normalized is 12 / 30 = 0.4.
        for (var j = 0; j < i; j++)
            before += _segments[j].Length;
        var total = TotalLength;
        // Points that all coincide make a path of no length; its only place is the start.
        normalized = total > 0f ? Mathf.Clamp01((before + leftLength) / total) : 0f;

        var segment = _segments[i];
        direction = VectorMath.NormalizedOrZero(segment.EndPoint.Position - segment.StartPoint.Position);
        var length = segment.Length;
        var factor = length > 0f ? Mathf.Clamp01(leftLength / length) : 0f;
        angle = QuaternionMath.Lerp(segment.StartPoint.Rotation, segment.EndPoint.Rotation, factor);
    }

    public Vector3 GetDirection(Vector3 point)
    {
        Calculate(point, out var direction, out _, out _, out _);
        return direction;
    }

    private int NearestStart(Vector3 point)
    {
        // The strict comparison keeps the earlier segment on a tie. An empty path would yield 0,
        // so FindPoint rejects it first.
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _segments.Count; i++)
        {
            var d = Vector3.DistanceSquared(point, _segments[i].StartPoint.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }
}
