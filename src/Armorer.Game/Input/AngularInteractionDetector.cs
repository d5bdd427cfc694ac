using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Interaction;

/// <summary>
/// Turns each drag step into a signed angle about an axis through a pivot: the turn of the
/// pointer's arm from the pivot, seen in the plane across the axis. The sign follows the engine's
/// rotations, so rotating the handle by the angle about <see cref="detectDirection"/> keeps it
/// under the finger; in this left-handed world that is clockwise seen from the axis's tip.
/// </summary>
public class AngularInteractionDetector : InteractionDetector
{
    public static readonly IMousePointerProvider DEFAULT_MOUSE_POINTER_PROVIDER = new DefaultMousePointerProvider();

    public AngularInteractionDetector(Transform pivotTrans, TransformDirection direction, GameObject touchableGO, IInteractionProvider? interactionProvider, IMousePointerProvider mousePointerProvider)
        : base(touchableGO, interactionProvider)
    {
        ArgumentNullException.ThrowIfNull(pivotTrans);
        ArgumentNullException.ThrowIfNull(mousePointerProvider);
        this.pivotTrans = pivotTrans;
        targetTransform = pivotTrans;
        this.direction = direction;
        this.mousePointerProvider = mousePointerProvider;
    }

    /// <summary>Degrees; positive is a positive engine rotation about <see cref="detectDirection"/>.</summary>
    public event Action<float>? OnDetectRotate;

    public Transform pivotTrans { get; }

    /// <summary>The rotation axis, named on the target transform.</summary>
    public TransformDirection direction { get; set; }

    public IMousePointerProvider mousePointerProvider { get; set; }

    public Vector3 detectDirection => Utils.GetWorldDirection(direction, targetTransform);

    protected override void OnDragStep(Vector2 delta)
    {
        if (!IsStep(delta))
            return;
        var pivot = targetTransform.Position;
        if (!TryDragPoints(pivot, mousePointerProvider.mousePosition, delta, out var from, out var to))
            return;
        var startArm = from - pivot;
        var endArm = to - pivot;
        var axis = detectDirection;
        var angle = VectorMath.Angle(VectorMath.ProjectOnPlane(startArm, axis), VectorMath.ProjectOnPlane(endArm, axis));
        OnDetectRotate?.Invoke(Vector3.Dot(Vector3.Cross(startArm, endArm), axis) > 0f ? angle : -angle);
    }

    /// <summary>The engine's pointer.</summary>
    public sealed class DefaultMousePointerProvider : IMousePointerProvider
    {
        public Vector2 mousePosition => PointerPosition;
    }
}
