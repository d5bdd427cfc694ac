using System.Collections;

namespace Armorer.Game.Guns;

/// <summary>A rifle whose safety lever also stops the bolt; it does not fire while its carrier is held back.</summary>
public sealed class GunAK47 : GunWithMagazine
{
    private AkBoltCarrier Carrier => (AkBoltCarrier)BoltCarrier;

    protected override IEnumerator InitMe()
    {
        yield return base.InitMe();
        Carrier.safetySwitch = _safetySwitchDetails.safetySwitch;
    }

    protected override void TriggredToShoot()
    {
        if (!Carrier.returnLocked)
            base.TriggredToShoot();
    }
}
