using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;

namespace Armorer.Game.Activity;

/// <summary>
/// Shows the rounds left in the gun's supply plus the one in the chamber ("12 + 1"), so the
/// player sees what the mechanism holds. The text is rebuilt only when a count changes.
/// </summary>
public sealed class AmmoReadout : Behaviour
{
    internal Text text = null!;
    private int _shownSupply = -1;
    private int _shownChamber = -1;

    protected override void Update()
    {
        if (LevelManager.Instance is not LevelManagerSim { gun: { } gun } || !gun.Initialized)
            return;
        var supply = gun.BoltCarrier.bulletProvider?.currentBullets ?? 0;
        var chamber = gun.BoltCarrier.loaded ? 1 : 0;
        if (supply == _shownSupply && chamber == _shownChamber)
            return;
        _shownSupply = supply;
        _shownChamber = chamber;
        text.Value = supply.ToString(System.Globalization.CultureInfo.InvariantCulture) + (chamber == 1 ? " + 1" : " + 0");
    }
}
