/*
 * Builds its message from the item and the player's coins at the moment of Show, so Item has to be
 * set first; changing it later does not alter a panel already open.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>The shared "not enough coins" panel: names the item, its price and what the player has.</summary>
public sealed class NotEnoughToBuyPanel : Behaviour, INotEnoughToBuyPanel
{
    public const string MESSAGE = "You need <color=#ffff00ff>{0}</color> coins for {1}.\nYou have {2}.";

    internal Text? messageTxt;

    private IItem? _item;

    public IItem? Item
    {
        get => _item;
        set => _item = value;
    }

    public void Show()
    {
        // Without a label or an item the previous text stays, and the panel still opens.
        if (messageTxt != null && _item is { } item)
            messageTxt.Value = string.Format(CultureInfo.InvariantCulture, MESSAGE, item.LockDetails.Coins, item.Name, ResourceManager.Coins);
        GameObject.SetActive(true);
    }

    public void CloseButtonClicked() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            CloseButtonClicked();
    }
}
