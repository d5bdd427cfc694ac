using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>One round per press; a press inside the fire interval is ignored, and an empty gun clicks.</summary>
public sealed class SingleFireFPSGun : FPSGun
{
    private float _minTimeBoundForShoot;

    public override void OnStartAttacking()
    {
        if (!(_minTimeBoundForShoot < Time.GameTime))
            return;
        if (CurrentBullet > 0)
        {
            _minTimeBoundForShoot = Time.GameTime + FireRate;
            Shoot();
        }
        else
        {
            DryShoot();
        }
    }

    public override void OnStopAttacking()
    {
    }
}
