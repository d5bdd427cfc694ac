using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Interaction;

/// <summary>Turns each drag step into a world displacement along one axis of the target transform.</summary>
public class LinerInteractionDetector : InteractionDetector, ILinearInteractionDetector
{
    public LinerInteractionDetector(TransformDirection direction, GameObject touchableGO, IInteractionProvider? interactionProvider)
        : base(touchableGO, interactionProvider)
    {
        this.direction = direction;
    }

    public event Action<Vector3>? OnDetectLinearMove;

    public TransformDirection direction { get; set; }

    public Vector3 detectDirection => Utils.GetWorldDirection(direction, targetTransform);

    protected override void OnDragStep(Vector2 delta)
    {
        if (!IsStep(delta))
            return;
        var axis = detectDirection;
        if (!TryDragPoints(targetTransform.Position, PointerPosition, delta, out var from, out var to))
            return;
        // A drag across the axis on screen still reports, with zero length: the part hears every step.
        OnDetectLinearMove?.Invoke(axis * Vector3.Dot(axis, to - from));
    }
}
