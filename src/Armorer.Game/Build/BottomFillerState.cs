/*
 * Tells whether a bottom panel is absent, showing, or current but hidden.
 */
namespace Armorer.Game.Build;

public enum BottomFillerState
{
    NONE = 0,
    FILLED = 1,
    CLEARED = 2,
}
