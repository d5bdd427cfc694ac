using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>A lever that flips between two orientations, one flip per grab; a grab while it turns is not taken.</summary>
public sealed class RotateHandle : Handle
{
    /// <summary>Degrees per second of the flip.</summary>
    private const float FlipSpeed = 200f;

    /// <summary>The two local orientations, Euler degrees: [0] at rest, [1] flipped.</summary>
    internal Vector3[] _minRot_maxRot = new Vector3[2];

    internal TransformDirection _direction = TransformDirection.RIGHT;

    private TransformCoroutine? _flip;

    public bool isRotated { get; private set; }

    protected override InteractionDetector CreateDetector()
    {
        var detector = new AngularInteractionDetector(handleGo, _direction, touchableGO, interactionProvider, AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER);
        detector.OnInteractionStart += _ => Flip();
        return detector;
    }

    private void Flip()
    {
        if (_flip != null)
            return;
        var target = QuaternionMath.Euler(_minRot_maxRot[isRotated ? 0 : 1]);
        _flip = TransformCoroutine.Create(GameObject, true);
        _flip.RotateTransform(handleGo, target, () =>
        {
            _flip = null;
            isRotated = !isRotated;
        }, null, FlipSpeed, TransformCoroutine.Space.Local);
    }
}
