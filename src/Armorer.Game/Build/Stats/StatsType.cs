namespace Armorer.Game.Build;

/// <summary>What a gun's stat measures; every stat runs from 0 to <see cref="Stat.DEF_MAX_VALUE"/>, higher being better.</summary>
public enum StatsType
{
    FireRate = 0,
    ReloadTime = 1,
    Damage = 2,
    Handling = 3,
    MagazineSize = 4,
    Accuracy = 5,
}
