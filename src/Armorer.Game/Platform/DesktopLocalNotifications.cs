using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>
/// The desktop has no system tray reminders, so a reminder is kept until the game comes back:
/// one that fell due meanwhile is shown as an in-game toast, the rest are dropped.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    private readonly List<(DateTime DueUtc, string Message)> _scheduled = [];

    public void SendNotification(string title, string message, TimeSpan delay, Color color)
    {
        var now = WallClock.UtcNow;
        // A reward never collected gives a delay of some two thousand years back; it is simply due.
        _scheduled.Add((delay > TimeSpan.Zero ? now + delay : now, message));
    }

    public void CancelAll()
    {
        var now = WallClock.UtcNow;
        foreach (var (due, message) in _scheduled)
        {
            if (due <= now)
                InGameToast.Show(message);
        }

        _scheduled.Clear();
    }
}
