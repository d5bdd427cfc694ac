using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

/// <summary>
/// A shotgun loaded shell by shell. A pump is worked by two taps, back and forward; it is not
/// reloaded while the pump is held back.
/// </summary>
public sealed partial class ShotGun : GunWithoutMagazine
{
    /// <summary>Seconds between the pump arriving back and the tap that brings it forward.</summary>
    private const float PumpPause = 0.1f;

    /// <summary>The load rule's limit on the pump's travel.</summary>
    private const float LoadableTravel = 0.1f;

    private ShotGunBoltCarrier Carrier => (ShotGunBoltCarrier)BoltCarrier;

    public override bool AbleToReload => base.AbleToReload && (Carrier.automatic || !Carrier.isHandleInMax);

    public override bool CanLoad => base.CanLoad && Carrier.normalized < LoadableTravel;

    /// <summary>
    /// A pump gets two taps: back, then, once it has arrived and a moment has passed, forward. A
    /// self-loading shotgun's handle is drawn like any other: a tap would leave it where it is.
    /// </summary>
    public override void LoadManually()
    {
        var carrier = Carrier;
        if (!TakesAutomaticDrag(carrier))
            return;
        if (carrier.automatic)
        {
            base.LoadManually();
            return;
        }

        if (carrier.isHandleInMax)
        {
            Tap(carrier);
            return;
        }

        Action? onBack = null;
        onBack = () =>
        {
            carrier.OnBoltMoveEnd -= onBack;
            TransformCoroutine.Create(GameObject, true).Delay(PumpPause, () => Tap(carrier));
        };
        carrier.OnBoltMoveEnd += onBack;
        Tap(carrier);
    }

    /// <summary>The pump may have been taken by a finger during the pause.</summary>
    private static void Tap(ShotGunBoltCarrier carrier)
    {
        if (!TakesAutomaticDrag(carrier))
            return;
        var tap = new AutoInteractionProviderForLoad(carrier);
        carrier.interactionProvider = tap;
        tap.Start(null, 0f);
    }
}
