/*
 * Turns the world-space moves reported by a linear detector into an offset along the parent's x
 * axis, and sets the block's local position from that offset.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes.InputTest;

/// <summary>A block that slides along its parent's x axis, within <see cref="travel"/> of the middle.</summary>
internal sealed class DemoSlider : DemoPart
{
    private float _offset;

    internal float travel { get; set; } = 2.5f;

    protected override InteractionDetector CreateDetector(IInteractionProvider provider)
    {
        var detector = new LinerInteractionDetector(TransformDirection.RIGHT, GameObject, provider);
        detector.OnDetectLinearMove += Move;
        return detector;
    }

    private void Move(Vector3 worldMove)
    {
        var along = Transform.Parent is { } rail ? rail.InverseTransformDirection(worldMove).X : worldMove.X;
        // Clamping the stored offset keeps overshoot from piling up: at 2.4 with travel 2.5, a
        // move of 0.3 stores 2.5, and dragging back moves the block at once.
        _offset = Mathf.Clamp(_offset + along, -travel, travel);
        Transform.LocalPosition = new Vector3(_offset, 0f, 0f);
    }
}
