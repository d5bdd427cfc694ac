using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes.InputTest;

/// <summary>
/// A block that follows a bent path of straight segments in its parent's space. The detector asks
/// for the axis of the segment the block is on, so a drag across the bend stops at the corner
/// until the finger turns along the next segment.
/// </summary>
internal sealed class DemoPathFollower : DemoPart
{
    private int _segment;
    private float _along;

    /// <summary>Corners of the path, in the parent's space; at least two.</summary>
    internal Vector3[] points { get; set; } = [Vector3.Zero, Vector3.UnitX];

    /// <summary>Which segment the block is on.</summary>
    internal int segment => _segment;

    protected override InteractionDetector CreateDetector(IInteractionProvider provider)
    {
        var detector = new MultiLinerInteractionDetector(GameObject, provider, SegmentAxis);
        detector.OnDetectMove += Move;
        return detector;
    }

    private Vector3 SegmentAxis()
    {
        var local = Vector3.Normalize(points[_segment + 1] - points[_segment]);
        return Transform.Parent is { } path ? path.TransformDirection(local) : local;
    }

    private void Move(Vector3 worldMove)
    {
        var amount = Vector3.Dot(worldMove, SegmentAxis());
        // Backing out of a corner moves the block onto the segment before it; the next step runs along that.
        if (amount < 0f && _along <= 0f && _segment > 0)
        {
            _segment--;
            _along = SegmentLength(_segment);
            return;
        }

        var length = SegmentLength(_segment);
        _along = Mathf.Clamp(_along + amount, 0f, length);
        if (_along >= length && _segment < points.Length - 2)
        {
            _segment++;
            _along = 0f;
        }

        Transform.LocalPosition = points[_segment] + Vector3.Normalize(points[_segment + 1] - points[_segment]) * _along;
    }

    private float SegmentLength(int index) => Vector3.Distance(points[index], points[index + 1]);
}
