namespace Armorer.Game.Range;

/// <summary>Which zone of a target a hit landed on.</summary>
public enum PartType
{
    Head = 0,
    Center = 1,
    Other = 2,
}
