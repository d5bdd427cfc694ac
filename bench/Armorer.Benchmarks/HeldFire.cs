using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Benchmarks;

/// <summary>
/// Fire held on a scene's gun, driven only as the activity's buttons allow: the selector turned
/// to continuous fire where the gun has it (else off safe), then the trigger held; a gun without
/// continuous fire is pressed every fifth of a second, its action worked whenever the chamber is
/// empty. The magazine is topped up between rounds.
/// </summary>
internal sealed class HeldFire
{
    /// <summary>Frames between two presses of a gun without continuous fire.</summary>
    private const int PressEvery = 12;

    private readonly FireButton _button = new();
    private readonly BulletProvider _magazine;
    private readonly Gun _gun;
    private int _frames;

    private HeldFire(Gun gun, BulletProvider magazine, Action frame, bool automatic)
    {
        _gun = gun;
        _magazine = magazine;
        Frame = automatic ? frame : () =>
        {
            if (++_frames % PressEvery == 0)
                Press();
            frame();
        };
    }

    /// <summary>One frame with the trigger held.</summary>
    public Action Frame { get; }

    /// <summary>Readies the scene's gun and pulls the trigger; null when there is no gun with a magazine.</summary>
    public static HeldFire? Start(World world, Action frame)
    {
        var gun = world.FindObjectOfType<Gun>(false);
        if (gun is null || !gun.Initialized || gun.BulletProvideHolder?.bulletProvider is not { } magazine)
            return null;

        // Round the selector to continuous fire; a gun without it is left on a mode that fires.
        // The bolt cannot be worked while the safety is on, so this comes first.
        var selector = gun.MSafetySwitchDetails.MSafetySwitch;
        for (var i = 0; i < 8 && selector is not null && selector.safetyMode != SafetySwitch.SafetyMode.CONTINUES && (i < 4 || selector.safetyMode == SafetySwitch.SafetyMode.LOCK); i++)
        {
            var from = selector.safetyMode;
            if (gun.CanSwitch)
                gun.SwitchFireModeManually();
            for (var f = 0; f < 60 && (selector.safetyMode == from || !gun.CanSwitch); f++)
                frame();
        }

        var held = new HeldFire(gun, magazine, frame, selector is not null && selector.safetyMode == SafetySwitch.SafetyMode.CONTINUES);
        held.TopUp();
        for (var i = 0; i < 240 && !gun.CanShoot; i++)
        {
            if (i % PressEvery == 0 && gun.CanLoad)
                gun.LoadManually();
            frame();
        }

        gun.FireManually(held._button);
        return held;
    }

    /// <summary>Fires for <paramref name="seconds"/> of 60 frames each, topping up every second.</summary>
    public void For(float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            if (i % 60 == 0)
                TopUp();
            Frame();
        }
    }

    public void TopUp() => _magazine.Reload(BulletProvider.FULL_RELOAD);

    public void Release() => _button.Release();

    /// <summary>Lets go and presses again, or works the action when there is nothing in the chamber.</summary>
    private void Press()
    {
        _button.Release();
        if (_gun.CanShoot)
            _gun.FireManually(_button);
        else if (_gun.CanLoad)
            _gun.LoadManually();
    }
}
