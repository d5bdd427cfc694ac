using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The way a new cartridge takes from the magazine's lips to the chamber mouth (the last point).
/// A segment with a larger speed factor takes a larger share of the handle travel, so the
/// cartridge moves more slowly along it.
/// </summary>
public sealed class WayPath
{
    internal Transform? startPoint;
    internal WayPathPoint[] pathPoints = [];

    public Transform? StartPoint => startPoint;

    public IReadOnlyList<WayPathPoint> PathPoints => pathPoints;

    public float totalFactor
    {
        get
        {
            var sum = 0f;
            foreach (var p in pathPoints)
                sum += p.speedFactor;
            return sum;
        }
    }

    /// <summary>The last point: where the bolt face meets a cartridge waiting to be pushed in.</summary>
    public Transform EnterPoint => pathPoints[^1].point!;

    /// <summary>World position and rotation at parameter <paramref name="t"/>: 0 at the start point, 1 at the enter point.</summary>
    public (Vector3 Position, Quaternion Rotation) Evaluate(float t)
    {
        var target = t * totalFactor;
        var sum = 0f;
        for (var i = 0; i < pathPoints.Length; i++)
        {
            var factor = pathPoints[i].speedFactor;
            sum += factor;
            if (sum <= target)
                continue;
            var from = i == 0 ? startPoint! : pathPoints[i - 1].point!;
            var to = pathPoints[i].point!;
            var u = factor > 0f ? Mathf.Clamp01((target - (sum - factor)) / factor) : 1f;
            return (Vector3.Lerp(from.Position, to.Position, u), QuaternionMath.Lerp(from.Rotation, to.Rotation, u));
        }

        var last = EnterPoint;
        return (last.Position, last.Rotation);
    }
}
