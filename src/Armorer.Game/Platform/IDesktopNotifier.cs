namespace Armorer.Game.Platform;

/// <summary>The desktop's own notification service: shows a message outside the game's window.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows the message now; false when the desktop did not take it.</summary>
    bool Show(string title, string message);
}
