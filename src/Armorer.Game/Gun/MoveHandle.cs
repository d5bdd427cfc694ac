using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>A part that slides between two points under the finger, such as a cheek rest.</summary>
public sealed class MoveHandle : Handle
{
    /// <summary>Degrees off the line between the points within which a move is put onto it.</summary>
    private const float LineTolerance = 1f;

    internal Transform _minPoint = null!;
    internal Transform _maxPoint = null!;
    internal TransformDirection moveDirection = TransformDirection.BACKWARD;

    protected override InteractionDetector CreateDetector()
    {
        var detector = new LinerInteractionDetector(moveDirection, touchableGO, interactionProvider);
        detector.OnDetectLinearMove += Slide;
        return detector;
    }

    private void Slide(Vector3 move)
    {
        if (Utils.VecClamp(handleGo.Position + move, _minPoint.Position, _maxPoint.Position, LineTolerance) is { } point)
            handleGo.Position = point;
    }
}
