using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>
/// The simulation's keyboard shortcuts. Z, X and R belong to the camera, so none of these is one
/// of them; the screen shows each on its button and in the help line.
/// </summary>
public static class ActivityKeys
{
    public const KeyCode Fire = KeyCode.Space;
    public const KeyCode Load = KeyCode.L;
    public const KeyCode Reload = KeyCode.M;
    public const KeyCode FireMode = KeyCode.B;
    public const KeyCode Replay = KeyCode.P;
    public const KeyCode XRay = KeyCode.V;

    /// <summary>Game keys stand aside while a text field has the keyboard.</summary>
    internal static bool Typing => EventSystem.Current is { IsEditingText: true };
}
