namespace Armorer.Game.Build;

/// <summary>An item that changes the gun's stats while it is on the gun.</summary>
public interface IItemWithStats
{
    StatGroup Stats { get; }
}
