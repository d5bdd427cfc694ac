using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    private const float FireRadius = 100f;
    private const float FireTurnSpeed = 3f;
    private const float FireSlideSpeed = 6f;
    private const float LoadSpeed = 200f;

    /// <summary>
    /// The fire button: an automatic provider pulls the trigger and holds it until the task
    /// completes (the button is released); the touch controller is put back once the trigger has
    /// returned to rest.
    /// </summary>
    public void FireManually(ITaskCompleted task)
    {
        var trigger = MTriggerHolder;
        Action end;
        if (trigger.Rotate)
        {
            var provider = new AutoInteractionProviderForFire(trigger, FireRadius, FireTurnSpeed);
            trigger.mousePointerProvider = provider;
            trigger.interactionProvider = provider;
            provider.Start(null);
            end = provider.End;
        }
        else
        {
            var provider = new AutoLinearInteractionProviderForFire(trigger, FireSlideSpeed);
            trigger.interactionProvider = provider;
            provider.Start(null);
            end = provider.End;
        }

        Action<ITaskCompleted>? onComplete = null;
        onComplete = _ =>
        {
            task.OnComplete -= onComplete;
            end();
        };
        task.OnComplete += onComplete;

        Action? onReturned = null;
        onReturned = () =>
        {
            trigger.OnTriggerReturned -= onReturned;
            trigger.interactionProvider = InputController.instance;
            if (trigger.Rotate)
                trigger.mousePointerProvider = AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER;
        };
        trigger.OnTriggerReturned += onReturned;
    }

    /// <summary>The load button: the bolt is worked once; the touch controller is put back when its stroke ends.</summary>
    public virtual void LoadManually()
    {
        var carrier = BoltCarrier;
        var provider = new AutoInteractionProviderForLoad(carrier);
        carrier.interactionProvider = provider;
        Action? onEnd = null;
        onEnd = () =>
        {
            carrier.OnBoltMoveEnd -= onEnd;
            carrier.interactionProvider = InputController.instance;
        };
        carrier.OnBoltMoveEnd += onEnd;
        provider.Start(null, LoadSpeed);
    }

    /// <summary>The fire-mode button: one tap on the selector.</summary>
    public void SwitchFireModeManually()
    {
        if (_safetySwitchDetails.safetySwitch is not { } safety)
            return;
        var provider = new AutoInteractionProviderForSwitch(safety);
        safety.interactionProvider = provider;
        provider.Start();
        safety.interactionProvider = InputController.instance;
    }

    /// <summary>The reload button; a gun without a detachable magazine has nothing to do here.</summary>
    public virtual void ReloadManually()
    {
    }
}
