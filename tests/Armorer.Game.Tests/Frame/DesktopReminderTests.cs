/*
 * Checks when GameManager's daily reminder goes to the desktop and when it falls back to a toast
 * inside the game. The constructor fixes the clock, collects a reward and gives GameManager a
 * notifier whose timers come from Schedule, so no real time passes. Tests send pause or focus
 * changes to the world, let Away move the clock and fire due timers, then look at the fake desktop
 * and the toast.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Platform;

namespace Armorer.Game.Tests.Frame;

/// <summary>The daily reminder through a fake desktop notification service and a hand-run timer.</summary>
public sealed class DesktopReminderTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new();
    private readonly FakeDesktop _desktop = new();
    private readonly List<(TimeSpan Delay, DateTime Due, Action Fire, Cancellable Timer)> _timers = [];

    public DesktopReminderTests()
    {
        WallClock.Set(TenOClock);
        // Collecting now puts the next reward, and so the reminder, exactly one day ahead.
        GameManager.GetReward(false);
        // Awake is held back until the notifier is set; otherwise the component could awake
        // without it.
        _host.World.SuspendAwake();
        new GameObject("GameManager").AddComponent<GameManager>()._notifications = new DesktopLocalNotifications(_desktop, Schedule);
        _host.World.ResumeAwake();
    }

    public void Dispose() => _host.Dispose();

    private IDisposable Schedule(TimeSpan delay, Action fire)
    {
        var timer = new Cancellable();
        // The due time is fixed here from the current clock. The wrapped action looks at the timer
        // when fired, so a cancelled one stays in the list but does nothing.
        _timers.Add((delay, WallClock.UtcNow + delay, () =>
        {
            if (!timer.Cancelled)
                fire();
        }, timer));
        return timer;
    }

    /// <summary>Lets time pass while the game is away, firing the timers that fall due.</summary>
    private void Away(TimeSpan time)
    {
        var from = WallClock.UtcNow;
        WallClock.Advance(time);
        // Goes through a copy, so an action that schedules another timer cannot break the loop.
        foreach (var (_, due, fire, _) in _timers.ToList())
        {
            // The start is excluded and the end included, so a timer due exactly at the end fires
            // now and not again in the next call.
            if (due > from && due <= WallClock.UtcNow)
                fire();
        }
    }

    private string? Toast() => _host.Find<InGameToast>()?.Message;

    [Fact]
    public void Falling_due_while_minimised_goes_to_the_desktop_and_not_again_as_a_toast()
    {
        _host.World.NotifyApplicationPause(true);
        Assert.Equal(TimeSpan.FromDays(1), Assert.Single(_timers).Delay);
        Assert.Empty(_desktop.Shown);

        Away(TimeSpan.FromDays(1.5));
        _host.World.NotifyApplicationPause(false);

        Assert.Equal([("Armorer", "Daily reward awaits you!")], _desktop.Shown);
        // The desktop accepted the message, so coming back must not repeat it.
        Assert.Null(Toast());
    }

    [Fact]
    public void Back_before_it_is_due_cancels_it_and_a_refused_one_waits_for_a_toast()
    {
        _host.World.NotifyApplicationPause(true);
        // Three hours is short of the one day delay, so the return cancels a timer that has not
        // fired.
        Away(TimeSpan.FromHours(3));
        _host.World.NotifyApplicationPause(false);
        Assert.True(_timers[0].Timer.Cancelled);
        Assert.Empty(_desktop.Shown);
        Assert.Null(Toast());

        _desktop.Refuses = true;
        _host.World.NotifyApplicationPause(true);
        // This second timer has 21 hours to run and falls due within the day. The first one is due
        // in the same span but was cancelled.
        Away(TimeSpan.FromDays(1));
        _host.World.NotifyApplicationPause(false);
        Assert.Empty(_desktop.Shown);
        Assert.Equal("Daily reward awaits you!", Toast());
    }

    [Fact]
    public void Losing_focus_is_going_away_too_and_minimising_on_top_of_it_schedules_nothing_more()
    {
        _host.World.NotifyApplicationFocus(false);
        _host.World.NotifyApplicationPause(true);
        Assert.Single(_timers);

        _host.World.NotifyApplicationPause(false);
        // Focus is still missing after the pause ends, so the player counts as away and the timer
        // keeps running.
        Assert.False(_timers[0].Timer.Cancelled);
        _host.World.NotifyApplicationFocus(true);
        Assert.True(_timers[0].Timer.Cancelled);
    }

    [Fact]
    public void The_toast_is_drawn_over_the_game_and_lets_touches_through()
    {
        InGameToast.Show("Daily reward awaits you!");
        _host.Step();

        var drawn = _host.World.GetSystem<UISystem>().Canvases.SelectMany(c => c.DrawList).Select(i => i.Graphic).ToList();
        Assert.Contains(drawn, g => g is Text { Value: "Daily reward awaits you!" });
        // Nothing is hit under this point although the toast is drawn, so touches reach the game.
        Assert.Null(EventSystem.Current.Raycast(new System.Numerics.Vector2(640f, 720f - 172f), out _));

        _host.StepSeconds(InGameToast.ShowSeconds + 0.1f);
        Assert.DoesNotContain(_host.World.GetSystem<UISystem>().Canvases.SelectMany(c => c.DrawList), i => i.Graphic is Text { Value: "Daily reward awaits you!" });
    }

    private sealed class FakeDesktop : IDesktopNotifier
    {
        public List<(string Title, string Message)> Shown { get; } = [];

        public bool Refuses { get; set; }

        public bool Show(string title, string message)
        {
            // Reports failure without recording anything, which leaves the message to the toast.
            if (Refuses)
                return false;
            Shown.Add((title, message));
            return true;
        }
    }

    private sealed class Cancellable : IDisposable
    {
        public bool Cancelled { get; private set; }

        public void Dispose() => Cancelled = true;
    }
}
