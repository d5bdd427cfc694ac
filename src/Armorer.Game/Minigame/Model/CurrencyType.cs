/*
 * Gives both currencies explicit numbers, so reordering the members changes neither value.
 */
namespace Armorer.Game.Rattleshot.Model;

public enum CurrencyType
{
    Diamond = 0,
    Coin = 1,
}
