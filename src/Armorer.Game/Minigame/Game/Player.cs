/*
 * Polls for a press in each Update and, unless a touch lies over the interface, has the first gun
 * and then the optional second one shoot. A hit that a gun returns is passed on to the level
 * manager's current target. The boost setters copy their flag into the guns, which apply the
 * multipliers themselves.
 */
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>Turns each tap outside the interface into one shot attempt per gun at the current target.</summary>
public sealed class Player : Behaviour
{
    public Gun? _firstGun;
    public Gun? _secondGun;

    private bool _fireRateBoost;
    private bool _damageBoost;

    public IReadOnlyList<Gun> Guns => _secondGun != null ? [FirstGun, _secondGun!] : [FirstGun];

    public Target? Target => LevelManager.Instance?.Target;

    public bool FireRateBoost
    {
        get => _fireRateBoost;
        set
        {
            _fireRateBoost = value;
            // Reaches the guns assigned at this moment; one assigned later keeps its own flag
            // until the next set.
            foreach (var gun in Guns)
                gun.FireRateBoost = value;
        }
    }

    public bool DamageBoost
    {
        get => _damageBoost;
        set
        {
            _damageBoost = value;
            foreach (var gun in Guns)
                gun.DamageBoost = value;
        }
    }

    private Gun FirstGun => _firstGun ?? throw new InvalidOperationException("The player has no first gun.");

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
            return;
        if (Input.TouchCount > 0 && EventSystem.Current.IsPointerOverGameObject(Input.GetTouch(0).FingerId))
            return;
        Fire(FirstGun);
        if (_secondGun != null)
            Fire(_secondGun);
    }

    private void Fire(Gun gun)
    {
        // The gun shoots before the target is looked up, so a hit spends its round even when no
        // target exists.
        var shot = gun.Shoot();
        var target = Target;
        if (shot is { } hit && target != null)
            target.Shoot(hit);
    }
}
