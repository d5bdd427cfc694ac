using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>
/// Like the linear detector, but asks its owner for the axis at every step, so a part can follow a
/// bent path segment by segment. The owner supplies unit vectors.
/// </summary>
public class MultiLinerInteractionDetector : InteractionDetector
{
    public MultiLinerInteractionDetector(GameObject touchableGO, IInteractionProvider? interactionProvider, DirectionProviderDelegate directionProvider)
        : base(touchableGO, interactionProvider)
    {
        ArgumentNullException.ThrowIfNull(directionProvider);
        DirectionProvider = directionProvider;
    }

    public event Action<Vector3>? OnDetectMove;

    public DirectionProviderDelegate DirectionProvider { get; set; }

    protected override void OnDragStep(Vector2 delta)
    {
        if (!IsStep(delta))
            return;
        var axis = DirectionProvider();
        if (!TryDragPoints(targetTransform.Position, PointerPosition, delta, out var from, out var to))
            return;
        OnDetectMove?.Invoke(axis * Vector3.Dot(axis, to - from));
    }
}
