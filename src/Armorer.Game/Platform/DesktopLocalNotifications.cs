using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>
/// Reminders on the desktop. With a notification service a reminder goes to the desktop when it
/// falls due while the game is away; without one, or when the desktop refuses it, it waits and
/// shows as an in-game toast when the game is back in front. Cancelling drops the rest.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    private readonly IDesktopNotifier? _desktop;
    private readonly Func<TimeSpan, Action, IDisposable> _schedule;
    private readonly object _lock = new();
    private readonly List<Reminder> _reminders = [];

    /// <summary>Toasts only: a desktop without a notification service.</summary>
    public DesktopLocalNotifications()
        : this(null)
    {
    }

    /// <param name="desktop">The desktop's service, or null for toasts only.</param>
    /// <param name="schedule">Runs an action after a delay, on any thread; a timer unless a test gives its own.</param>
    public DesktopLocalNotifications(IDesktopNotifier? desktop, Func<TimeSpan, Action, IDisposable>? schedule = null)
    {
        _desktop = desktop;
        _schedule = schedule ?? ((delay, action) => new Timer(_ => action(), null, delay, Timeout.InfiniteTimeSpan));
    }

    public void SendNotification(string title, string message, TimeSpan delay, Color color)
    {
        // A reward never collected gives a delay of some two thousand years back; it is simply due.
        var wait = delay > TimeSpan.Zero ? delay : TimeSpan.Zero;
        var reminder = new Reminder(title, message, WallClock.UtcNow + wait);
        lock (_lock)
            _reminders.Add(reminder);
        if (_desktop is not null)
            reminder.Timer = _schedule(wait, () => Deliver(reminder));
    }

    public void CancelAll()
    {
        List<Reminder> reminders;
        lock (_lock)
        {
            reminders = [.. _reminders];
            _reminders.Clear();
        }

        var now = WallClock.UtcNow;
        foreach (var reminder in reminders)
        {
            reminder.Timer?.Dispose();
            // The desktop already showed it, or it is not due yet: nothing to tell the player now.
            if (!reminder.Delivered && reminder.DueUtc <= now)
                InGameToast.Show(reminder.Message);
        }
    }

    private void Deliver(Reminder reminder)
    {
        lock (_lock)
        {
            if (!_reminders.Contains(reminder))
                return;
        }

        reminder.Delivered = _desktop!.Show(reminder.Title, reminder.Message);
    }

    private sealed class Reminder(string title, string message, DateTime dueUtc)
    {
        public string Title { get; } = title;

        public string Message { get; } = message;

        public DateTime DueUtc { get; } = dueUtc;

        public IDisposable? Timer { get; set; }

        public volatile bool Delivered;
    }
}
