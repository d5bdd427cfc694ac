namespace Armorer.Game.Frame;

/// <summary>What unlocking an item costs.</summary>
public sealed class LockDetails
{
    internal int _coins = 1000;

    public int Coins
    {
        get => _coins;
        set => _coins = value;
    }
}
