using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>Fires on while the button is held, one round per fire interval; an empty gun clicks once and stops.</summary>
public sealed class ContinuesFPSGun : FPSGun
{
    private float _minTimeBoundForShoot;

    public override void OnStartAttacking()
    {
    }

    public override void OnStopAttacking()
    {
    }

    protected override void Update()
    {
        if (!Attacking || !(_minTimeBoundForShoot < Time.GameTime))
            return;
        if (CurrentBullet > 0)
        {
            _minTimeBoundForShoot = Time.GameTime + FireRate;
            Shoot();
        }
        else
        {
            DryShoot();
            Attacking = false;
        }
    }
}
