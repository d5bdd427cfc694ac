namespace Armorer.Game.Range;

/// <summary>The physics layers the range's shots care about.</summary>
public enum Layer
{
    Default = 0,
    Target = 9,
}
