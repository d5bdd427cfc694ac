namespace Armorer.Game.Range;

/// <summary>A kill worth naming: by the head, or by the centre.</summary>
public enum SpecialShot
{
    None = 0,
    HeadShot = 1,
    Perfect = 2,
}
