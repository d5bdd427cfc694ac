using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A turn bolt. The handle must be turned up, which it can only be with the bolt home, before it
/// can be drawn; let go, it stays where it is. The rifle fires only with the handle turned down.
/// </summary>
public sealed class SniperBoltCarrier : BoltCarrier
{
    /// <summary>Degrees of turn per world unit dragged along the turning axis.</summary>
    private const float TurnPerUnit = 750f;

    /// <summary>The handle's local Z angle when down (x) and when up (y), degrees.</summary>
    internal Vector2 minAndMaxHandleAngle;

    /// <summary>Turned below x the handle is locked, above y unlocked, in normalized turn.</summary>
    internal Vector2 lockAndUnLockNormalizedOfHandleRot;

    /// <summary>The handle may be turned only while the bolt is drawn no further than this.</summary>
    internal float maxUnLockableNormalizedOfHandle = 0.01f;

    internal Transform? rotDirectionTransform;
    internal TransformDirection rotDirection = TransformDirection.UP;
    internal AudioSource? boltUpSound;
    internal AudioSource? boltDownSound;

    private LinerInteractionDetector? _linerDetectorForRotation;
    private Action<Vector3>? _turnHandler;

    /// <summary>The up sound is due next.</summary>
    private bool playOnceSoundz = true;

    public enum HandleLockState
    {
        NONE = 0,
        LOCKED = 1,
        UNLOCKED = 2,
    }

    /// <summary>How far the handle is turned up, 0 down and 1 up.</summary>
    public float normalizedOnHandleRotation => (HandleAngle - minAndMaxHandleAngle.X) / (minAndMaxHandleAngle.Y - minAndMaxHandleAngle.X);

    public HandleLockState handleLockState
    {
        get
        {
            var turn = normalizedOnHandleRotation;
            if (turn < lockAndUnLockNormalizedOfHandleRot.X)
                return HandleLockState.LOCKED;
            return turn > lockAndUnLockNormalizedOfHandleRot.Y ? HandleLockState.UNLOCKED : HandleLockState.NONE;
        }
    }

    /// <summary>The world axis a drag turns the handle along.</summary>
    public Vector3 handleRotateMoveDirection => _linerDetectorForRotation?.detectDirection ?? Vector3.Zero;

    public override bool loaded => base.loaded && handleLockState == HandleLockState.LOCKED;

    public override IInteractionProvider? interactionProvider
    {
        get => base.interactionProvider;
        set
        {
            var changed = !ReferenceEquals(base.interactionProvider, value);
            base.interactionProvider = value;
            if (changed && _linerDetectorForRotation is not null)
                _linerDetectorForRotation.interactionProvider = value;
        }
    }

    public override bool enableInteraction
    {
        get => base.enableInteraction;
        set
        {
            base.enableInteraction = value;
            if (_linerDetectorForRotation is not null)
                _linerDetectorForRotation.enableInteraction = value;
        }
    }

    /// <summary>The handle's local Z angle, read near the authored range rather than in [0, 360).</summary>
    private float HandleAngle
    {
        get
        {
            var down = minAndMaxHandleAngle.X;
            return down + Mathf.DeltaAngle(down, _boltHandle!.Transform.LocalEulerAngles.Z);
        }
    }

    public override void Init()
    {
        base.Init();
        if (_linerDetectorForRotation is not null)
            return;
        _turnHandler = OnTurn;
        _linerDetectorForRotation = new LinerInteractionDetector(rotDirection, touchableGO, interactionProvider)
        {
            targetTransform = rotDirectionTransform ?? touchableGO.Transform,
            enableInteraction = base.enableInteraction,
        };
        _linerDetectorForRotation.OnDetectLinearMove += _turnHandler;
    }

    /// <summary>The turn has a detector of its own on the provider, which must leave it too.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_linerDetectorForRotation is not null)
            _linerDetectorForRotation.enableInteraction = false;
    }

    protected override void OnDetectLinearMove(Vector3 delta)
    {
        if (handleLockState == HandleLockState.UNLOCKED)
            base.OnDetectLinearMove(delta);
    }

    /// <summary>Let go, the bolt stays where it is; a throw under way finishes first.</summary>
    protected override void OnDetectorInteractionEnd(IInteractable interactable)
    {
        RaiseInteractionEnd();
        LateCall.Create(GameObject).Call(() => currentState != State.BULLET_EJECTING, () =>
        {
            if (!isInInteraction)
                currentState = State.NONE;
        });
    }

    private void OnTurn(Vector3 move)
    {
        if (normalized > maxUnLockableNormalizedOfHandle)
            return;
        var angle = Mathf.Clamp(HandleAngle + move.Y * TurnPerUnit, minAndMaxHandleAngle.X, minAndMaxHandleAngle.Y);
        var handle = _boltHandle!.Transform;
        var euler = handle.LocalEulerAngles;
        handle.LocalEulerAngles = new Vector3(euler.X, euler.Y, angle);
        switch (handleLockState)
        {
            case HandleLockState.UNLOCKED when playOnceSoundz:
                playOnceSoundz = false;
                PartSound.PlayAtTimeScale(boltUpSound);
                break;
            case HandleLockState.NONE:
                playSoundOnce = false;
                break;
        }

        // Exactly home: the clamp puts the handle there, so this is a turn that has come all the way down.
        if (angle == minAndMaxHandleAngle.X && !playOnceSoundz)
        {
            playOnceSoundz = true;
            PartSound.PlayAtTimeScale(boltDownSound);
        }
    }
}
