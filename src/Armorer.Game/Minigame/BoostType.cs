namespace Armorer.Game.Rattleshot;

/// <summary>The two timed boosts; the names are part of the stored level keys.</summary>
public enum BoostType
{
    FireRate = 0,
    Damage = 1,
}
