/*
 * Copies the pending reward from GameManager into the label when shown, and closes again once
 * Collect has asked GameManager to pay it.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>The daily reward panel: shows the coins waiting and pays them once on Collect.</summary>
public sealed class DaillyReward : Behaviour
{
    public const string TITLE = "Daily reward awaits you!";

    internal Text _coinsTxt = null!;

    private int _coins;

    public int Coins
    {
        get => _coins;
        set
        {
            _coins = value;
            _coinsTxt.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Show()
    {
        // Callers check HasPendingDailyReward first: with nothing pending this throws before the
        // label changes or the panel opens.
        if (!GameManager.HasPendingDailyReward)
            throw new InvalidOperationException("invalid operation");
        Coins = GameManager.PendingRewardValue;
        GameObject.SetActive(true);
    }

    public void OnClickCollect()
    {
        GameManager.GetReward(false);
        GameObject.SetActive(false);
    }
}
