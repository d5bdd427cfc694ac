using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>Tells the player an item costs more coins than they have.</summary>
public interface INotEnoughToBuyPanel
{
    IItem? Item { get; set; }

    void Show();
}
