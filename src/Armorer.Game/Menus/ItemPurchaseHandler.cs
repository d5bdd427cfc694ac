using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>
/// Buys a locked item: asks first when the player can afford it (and pays on yes), otherwise
/// shows the not-enough panel. Every caller hears whether the item is now unlocked.
/// </summary>
public sealed class ItemPurchaseHandler
{
    public ItemPurchaseHandler()
    {
        if (SharedUIManager.instance is { } shared)
        {
            BuyItemConfirmationPanel = shared.BuyItemConfirmation;
            NotEnoughToBuyPanel = shared.NotEnoughToBuyPanel;
        }
    }

    public IBuyItemConfirmationPanel? BuyItemConfirmationPanel { get; }

    public INotEnoughToBuyPanel? NotEnoughToBuyPanel { get; }

    public void BuyTheItem(IItem item, Action<bool>? completed)
    {
        if (!ResourceManager.IsAbleToUnLockItem(item))
        {
            if (NotEnoughToBuyPanel is { } notEnough)
            {
                notEnough.Item = item;
                notEnough.Show();
            }

            completed?.Invoke(false);
            return;
        }

        if (BuyItemConfirmationPanel is not { } confirmation)
        {
            completed?.Invoke(ResourceManager.UnlockTheItem(item));
            return;
        }

        confirmation.Item = item;
        confirmation.ShowForResult(yes => completed?.Invoke(yes && ResourceManager.UnlockTheItem(item)));
    }
}
