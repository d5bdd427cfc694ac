using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>Reminders the system shows while the game is away.</summary>
public interface ILocalNotifications
{
    /// <summary>A delay of zero or less means the reminder is already due.</summary>
    void SendNotification(string title, string message, TimeSpan delay, Color color);

    void CancelAll();
}
