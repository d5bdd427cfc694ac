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
    /// completes (the button is released); the trigger goes back to touch once it has sprung back.
    /// </summary>
    public void FireManually(ITaskCompleted task)
    {
        var trigger = MTriggerHolder;
        if (!TakesAutomaticDrag(trigger))
            return;
        Action end;
        if (trigger.Rotate)
        {
            var provider = new AutoInteractionProviderForFire(trigger, FireRadius, FireTurnSpeed);
            trigger.mousePointerProvider = provider;
            trigger.interactionProvider = provider;
            GiveBackWhenReturned(trigger, provider);
            provider.Start(null);
            end = provider.End;
        }
        else
        {
            var provider = new AutoLinearInteractionProviderForFire(trigger, FireSlideSpeed);
            trigger.interactionProvider = provider;
            GiveBackWhenReturned(trigger, provider);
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
    }

    /// <summary>
    /// The load button: the bolt is worked once; the provider lets go near full travel and the
    /// carrier returns the handle, which goes back to touch when it has stopped.
    /// </summary>
    public virtual void LoadManually()
    {
        var carrier = BoltCarrier;
        if (!TakesAutomaticDrag(carrier))
            return;
        var provider = new AutoInteractionProviderForLoad(carrier);
        carrier.interactionProvider = provider;
        Action? stopped = null;
        stopped = () =>
        {
            carrier.OnBoltMoveEnd -= stopped;
            provider.GiveBack();
        };
        carrier.OnBoltMoveEnd += stopped;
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
    }

    /// <summary>The trigger goes back to touch once it is at rest again; a trigger that refused the drag has been given back already.</summary>
    private static void GiveBackWhenReturned(TriggerHolder trigger, AutoInteractionProviderBase provider)
    {
        Action? returned = null;
        returned = () =>
        {
            trigger.OnTriggerReturned -= returned;
            provider.GiveBack();
        };
        trigger.OnTriggerReturned += returned;
    }

    /// <summary>The reload button; a gun without a detachable magazine has nothing to do here.</summary>
    public virtual void ReloadManually()
    {
    }

    /// <summary>
    /// A part that is disabled, or held by a finger, would ignore an automatic drag; and its
    /// provider cannot be swapped in the middle of a drag.
    /// </summary>
    protected static bool TakesAutomaticDrag(IInteractable part) => part.enableInteraction && !part.isInInteraction;
}
