using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes.InputTest;

/// <summary>The arm of a lever that turns its parent, the pivot, about the pivot's forward axis.</summary>
internal sealed class DemoLever : DemoPart
{
    private float _angle;

    internal float limit { get; set; } = 80f;

    /// <summary>The lever's turn from upright, in degrees about the pivot's forward axis.</summary>
    internal float angle => _angle;

    protected override InteractionDetector CreateDetector(IInteractionProvider provider)
    {
        var pivot = Transform.Parent ?? throw new InvalidOperationException("A lever arm hangs from its pivot.");
        var detector = new AngularInteractionDetector(pivot, TransformDirection.FORWARD, GameObject, provider, AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER);
        detector.OnDetectRotate += Turn;
        return detector;
    }

    private void Turn(float degrees)
    {
        _angle = Mathf.Clamp(_angle + degrees, -limit, limit);
        Transform.Parent!.LocalRotation = QuaternionMath.AngleAxis(_angle, System.Numerics.Vector3.UnitZ);
    }
}
