namespace Armorer.Game.Frame;

/// <summary>A direction named relative to a transform's own axes.</summary>
public enum TransformDirection
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    FORWARD = 4,
    BACKWARD = 5,
}
