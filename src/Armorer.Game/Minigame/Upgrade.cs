namespace Armorer.Game.Rattleshot;

/// <summary>The kinds of upgrade the mini-game declares.</summary>
public enum Upgrade
{
    Gun = 0,
    FireRate = 1,
    DamageRate = 2,
    Damage = 3,
}
