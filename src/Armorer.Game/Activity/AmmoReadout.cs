using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// Shows what the mechanism holds: the rounds in the magazine or tube plus the one in the chamber
/// ("12 + 1"), and what the trigger does. Texts are rebuilt only when something changes.
/// </summary>
public sealed class AmmoReadout : Behaviour
{
    /// <summary>Shown for the supply while the magazine is out of the well.</summary>
    public const string NoMagazine = "\u2014";

    internal Text text = null!;
    internal Text? fireModeText;
    private int _shownSupply = -2;
    private int _shownChamber = -1;
    private string? _shownFireMode;

    /// <summary>
    /// The rounds the player can count on: the holder's, not the carrier's, which lets go of its
    /// provider for the length of a reload; none while the magazine is out, -1 standing for that.
    /// </summary>
    public static int Supply(Gun gun)
    {
        if (gun.BulletProvideHolder is MagazineHolder { currentState: MagazineHolder.State.AUTO_MOVING or MagazineHolder.State.LEAVED })
            return -1;
        return gun.BulletProvideHolder?.bulletProvider?.currentBullets ?? 0;
    }

    /// <summary>What a pull of the trigger does now: nothing on safe; a hand-worked action names its action.</summary>
    public static string FireMode(Gun gun)
    {
        var details = gun.MSafetySwitchDetails;
        if (details.MSafetySwitch is { safetyMode: SafetySwitch.SafetyMode.LOCK })
            return "SAFE";
        if (!gun.BoltCarrier.AutoLoadBullet)
            return gun.BoltCarrier is ShotGunBoltCarrier ? "PUMP" : "BOLT";
        var automatic = details.MSafetySwitch is { } safety
            ? safety.safetyMode == SafetySwitch.SafetyMode.CONTINUES
            : details.NonSafety == Gun.NonSafetyType.CONTINUES;
        return automatic ? "AUTO" : "SINGLE";
    }

    protected override void Update()
    {
        if (LevelManager.Instance is not LevelManagerSim { gun: { } gun } || !gun.Initialized)
            return;
        var supply = Supply(gun);
        var chamber = gun.BoltCarrier.loaded ? 1 : 0;
        if (supply != _shownSupply || chamber != _shownChamber)
        {
            _shownSupply = supply;
            _shownChamber = chamber;
            var shown = supply < 0 ? NoMagazine : supply.ToString(CultureInfo.InvariantCulture);
            text.Value = shown + (chamber == 1 ? " + 1" : " + 0");
        }

        if (fireModeText == null)
            return;
        var fireMode = FireMode(gun);
        if (ReferenceEquals(fireMode, _shownFireMode))
            return;
        _shownFireMode = fireMode;
        fireModeText.Value = fireMode;
    }
}
