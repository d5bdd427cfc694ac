using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// Shows what the mechanism holds: the rounds left in the gun's supply plus the one in the
/// chamber ("12 + 1"), and the fire mode. Texts are rebuilt only when something changes.
/// </summary>
public sealed class AmmoReadout : Behaviour
{
    internal Text text = null!;
    internal Text? fireModeText;
    private int _shownSupply = -1;
    private int _shownChamber = -1;
    private int _shownFireMode = -1;

    protected override void Update()
    {
        if (LevelManager.Instance is not LevelManagerSim { gun: { } gun } || !gun.Initialized)
            return;
        var supply = gun.BoltCarrier.bulletProvider?.currentBullets ?? 0;
        var chamber = gun.BoltCarrier.loaded ? 1 : 0;
        if (supply != _shownSupply || chamber != _shownChamber)
        {
            _shownSupply = supply;
            _shownChamber = chamber;
            text.Value = supply.ToString(CultureInfo.InvariantCulture) + (chamber == 1 ? " + 1" : " + 0");
        }

        if (fireModeText == null)
            return;
        var details = gun.MSafetySwitchDetails;
        var fireMode = details.MSafetySwitch is { } safety ? (int)safety.safetyMode : (int)details.NonSafety + 10;
        if (fireMode == _shownFireMode)
            return;
        _shownFireMode = fireMode;
        fireModeText.Value = fireMode switch
        {
            (int)SafetySwitch.SafetyMode.LOCK => "SAFE",
            (int)SafetySwitch.SafetyMode.CONTINUES or (int)Gun.NonSafetyType.CONTINUES + 10 => "AUTO",
            _ => "SINGLE",
        };
    }
}
