using System.Numerics;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A pump: the handle is not dragged but tapped. The first tap sends it back by itself (throwing
/// the shell and taking the next one), where it stays; the next brings it forward and chambers.
/// A tap while it travels is ignored. An automatic carrier is the plain self-loading one.
/// </summary>
public sealed class ShotGunBoltCarrier : BoltCarrier
{
    /// <summary>Twice the return speed: the pump is snapped back.</summary>
    private const float PumpBackSpeed = 2f;

    internal bool automatic;

    /// <summary>The pump is held back.</summary>
    public bool isHandleInMax { get; private set; }

    /// <summary>A tap has been taken; its release is swallowed.</summary>
    public bool consumeInput { get; private set; }

    public override bool loaded => base.loaded && !isHandleInMax;

    public void MoveTheHandleToMax(Action? OnFinished) => AutoMoveHandleTo(maxLocalPosition, PumpBackSpeed, OnFinished);

    protected override void OnDetectLinearMove(Vector3 delta)
    {
        if (automatic)
            base.OnDetectLinearMove(delta);
    }

    protected override void OnDetectorInteractionStart(IInteractable interactable)
    {
        if (automatic)
        {
            base.OnDetectorInteractionStart(interactable);
            return;
        }

        if (isHandleInMax)
        {
            isHandleInMax = false;
            base.OnDetectorInteractionStart(interactable);
            PartSound.PlayAtTimeScale(boltPullSound);
            ReturnTheHandle(null);
        }
        else if (currentState == State.NONE)
        {
            base.OnDetectorInteractionStart(interactable);
            MoveTheHandleToMax(OnPumpBack);
        }
        else
        {
            // The pump is on its way: this tap is not taken.
            return;
        }

        consumeInput = true;
    }

    protected override void OnDetectorInteractionEnd(IInteractable interactable)
    {
        if (automatic)
            base.OnDetectorInteractionEnd(interactable);
        else
            consumeInput = false;
    }

    private void OnPumpBack()
    {
        PartSound.PlayAtTimeScale(boltReleaseSound);
        // A shell still being thrown holds the pump until the next round is taken.
        LateCall.Create(GameObject).Call(
            () => currentState == State.MOVING,
            () =>
            {
                isHandleInMax = true;
                currentState = State.NONE;
            });
    }
}
