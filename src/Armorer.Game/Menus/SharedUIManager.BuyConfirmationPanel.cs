/*
 * Puts a purchase question on the shared ConfirmationPopUp in two steps that must run in order.
 * Writing Item builds the texts from the item's name and coin price, then ShowForResult adds the
 * caller's answer handler and makes the pop-up active.
 */
using System.Globalization;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

public sealed partial class SharedUIManager
{
    /// <summary>The buy question over the shared confirmation pop-up.</summary>
    public sealed class BuyConfirmationPanel(ConfirmationPopUp popUp) : IBuyItemConfirmationPanel
    {
        public const string MESSAGE = "Do you want to Buy  <color=#00ff00ff>{0}</color> for  <color=#ffff00ff>{1}</color> coins?";
        public const string HEADER = "Locked?";

        public IItem Item
        {
            get => throw new NotSupportedException("The buy panel's item can only be written");
            // The empty OnResult replaces the handler of an earlier question, so no old caller is
            // answered before ShowForResult sets the new one.
            set => popUp.tile = new ConfirmationPopUp.PopUpDetails
            {
                message = string.Format(CultureInfo.InvariantCulture, MESSAGE, value.Name, value.LockDetails.Coins),
                topHeader = HEADER,
                positiveTitle = "Yes",
                negativeTitle = "No",
                onlyPositive = false,
                OnResult = static _ => { },
            };
        }

        /// <summary>Keeps the texts and shows the pop-up with <paramref name="completed"/> as its answer.</summary>
        public void ShowForResult(Action<bool> completed)
        {
            // Only the handler changes; the texts are whatever the tile holds, which is why Item
            // has to be written first.
            popUp.tile = popUp.tile with { OnResult = completed };
            popUp.Active = true;
        }
    }
}
