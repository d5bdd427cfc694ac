/*
 * Checks GameManager's daily reward, screen set-up, session count, score and rating counters, and
 * the reminder sent on pause. WallClock is set by hand, so a day passes in one call, and a
 * headless host supplies fresh Prefs and a world. Reward and score tests use the static members
 * directly; the others create the component through NewGameManager, with a recording notifier or
 * none. Pause and resume are sent through the world, as a platform would do.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Platform;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Frame;

public sealed class GameManagerTests : IDisposable
{
    private static readonly DateTime TenOClock = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keeps each call as one line of text, so a test can compare calls, arguments and order in a
    /// single assertion.
    /// </summary>
    private sealed class RecordingNotifications : ILocalNotifications
    {
        public List<string> Log { get; } = [];

        public void SendNotification(string title, string message, TimeSpan delay, Color color) =>
            Log.Add($"send {title}|{message}|{delay.TotalHours:0.##}h|{color == Color.White}");

        public void CancelAll() => Log.Add("cancel");
    }

    private static GameManager NewGameManager(ILocalNotifications? notifications = null)
    {
        var world = World.Current;
        // Holds Awake back until the notifier is in place; a null notifier leaves reminders to the
        // in-game toast.
        world.SuspendAwake();
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager._notifications = notifications;
        world.ResumeAwake();
        return manager;
    }

    [Fact]
    public void DailyRewardIsDueAWholeDayAfterTheLastCollection()
    {
        WallClock.Set(TenOClock);
        // Nothing has been collected in this fresh host, so a reward is due straight away.
        Assert.True(GameManager.HasPendingDailyReward);
        Assert.True(GameManager.GetReward(false));
        // The time is kept as decimal ticks in text form.
        Assert.Equal(WallClock.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("LastRewardTime"));

        // One minute short of a day: no reward, a pending value of -1, and collecting is refused.
        WallClock.Set(TenOClock.AddDays(1).AddMinutes(-1));
        Assert.False(GameManager.HasPendingDailyReward);
        Assert.Equal(-1, GameManager.PendingRewardValue);
        Assert.False(GameManager.GetReward(false));

        // The limit is inclusive; exactly 24 hours is enough.
        WallClock.Set(TenOClock.AddDays(1));
        Assert.True(GameManager.HasPendingDailyReward);
    }

    [Fact]
    public void PendingRewardIsDrawnOnceKeptUntilCollectedAndDoubledOnRequest()
    {
        WallClock.Set(TenOClock);
        var coins = ResourceManager.Coins;
        var value = GameManager.PendingRewardValue;

        Assert.Contains(value, GameManager.DAILY_REWARDS);
        // A second read must give the same value and not draw again, so the player cannot reroll
        // by asking repeatedly.
        Assert.Equal(value, GameManager.PendingRewardValue);
        Assert.Equal(value, Prefs.GetInt("PendingRewardValue"));

        Assert.True(GameManager.GetReward(true));
        Assert.Equal(coins + 2 * value, ResourceManager.Coins);
        // Collecting resets the stored value to -1, so the next due reward gets a new draw.
        Assert.Equal(-1, Prefs.GetInt("PendingRewardValue"));
    }

    [Fact]
    public void DrawsComeFromTheThreeRewardValues()
    {
        var seen = new HashSet<int>();
        WallClock.Set(TenOClock);
        for (var day = 0; day < 30; day++)
        {
            // The clock moves first, because without a full day since the last collection the
            // value would be -1 and end up in the set.
            WallClock.Advance(TimeSpan.FromDays(1));
            seen.Add(GameManager.PendingRewardValue);
            GameManager.GetReward(false);
        }

        Assert.Equal([500, 750, 1000], seen.Order());
    }

    /// <summary>
    /// Text that is no number, a negative count, and a count one tick past the last date cannot
    /// become a DateTime; the last case can, but leaves no room to add a day.
    /// </summary>
    public static TheoryData<string> UnreadableRewardTimes => new()
    {
        "not ticks",
        "-1",
        (DateTime.MaxValue.Ticks + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        // Within a day of the last date there is: the reminder a day later cannot be computed.
        (DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    [Theory]
    [MemberData(nameof(UnreadableRewardTimes))]
    public void AnUnreadableLastRewardTimeCountsAsNeverCollected(string stored)
    {
        WallClock.Set(TenOClock);
        Prefs.SetString("LastRewardTime", stored);
        var notifications = new RecordingNotifications();
        NewGameManager(notifications);

        Assert.Equal(DateTime.MinValue, GameManager.LastRewardTime);
        Assert.True(GameManager.HasPendingDailyReward);
        _host.World.NotifyApplicationPause(true);
        // The pause must get through its date arithmetic without throwing and still send one
        // reminder.
        Assert.Single(notifications.Log);
    }

    [Theory]
    [InlineData(2560, true)]
    [InlineData(1920, true)]
    [InlineData(1440, false)]
    public void WideScreensAreSwitchedTo720pAndTheFrameRateIsThirty(int width, bool switched)
    {
        // A host of its own, since the width is set when a host is made.
        using var host = new HeadlessHost(width: width, height: 1080);
        NewGameManager();
        host.Step();

        Assert.Equal(30, Time.TargetFrameRate);
        // At 1440 no resolution is requested at all; 1920 and 2560 both lead to 1280 by 720 in
        // full screen.
        Assert.Equal(switched ? (1280, 720, true) : null, Screen.RequestedResolution);
    }

    [Fact]
    public void SessionsAreCountedOnceForTheWinningInstance()
    {
        NewGameManager();
        NewGameManager();
        _host.Step();

        // The second instance loses and is removed, and it must not add to the count on its way.
        Assert.Equal(1, GameManager.TotalSessionCount);
        Assert.Single(_host.World.FindObjectsOfType<GameManager>());
    }

    [Fact]
    public void TopScoreOnlyRisesAndRatingCountersCountDown()
    {
        PrefManager.BestScore = 100;
        var raised = new List<int>();
        GameManager.TopScoreChanged += raised.Add;

        // 90 is below the best score of 100 and 100 only equals it, so neither raises the event;
        // 120 does.
        GameManager.TopScore = 90;
        GameManager.TopScore = 100;
        GameManager.TopScore = 120;

        Assert.Equal([120], raised);
        Assert.Equal(120, GameManager.TopScore);

        GameManager.LevelManagerOnGameStarted();
        GameManager.LevelManagerGameOver();
        Assert.Equal(1, GameManager.GameCount);
        Assert.Equal(4, GameManager.GameOverLeftforRate);
        GameManager.Rated = true;
        GameManager.LevelManagerGameOver();
        // Once rated, a further game over no longer lowers the counter, which stays at 4.
        Assert.Equal(4, GameManager.GameOverLeftforRate);
        // Only the one real rise to 120 was counted, not the three assignments.
        Assert.Equal(2, GameManager.TopScoreChangedLeftForRate);
    }

    [Fact]
    public void PauseSchedulesTheDailyReminderAndResumeCancelsIt()
    {
        WallClock.Set(TenOClock);
        GameManager.GetReward(false);
        WallClock.Advance(TimeSpan.FromHours(2));
        Prefs.SetString("PendingSessionData", "{\"gameCount\":1}");
        var notifications = new RecordingNotifications();
        NewGameManager(notifications);

        _host.World.NotifyApplicationPause(true);
        _host.World.NotifyApplicationPause(false);

        // Two of the 24 hours have passed, so 22 remain. The resume then cancels the reminder.
        Assert.Equal(["send Armorer|Daily reward awaits you!|22h|True", "cancel"], notifications.Log);
        // The entry is overwritten and not deleted; a missing key would have read as "unchanged".
        Assert.Equal(string.Empty, Prefs.GetString("PendingSessionData", "unchanged"));
    }

    [Fact]
    public void AReminderThatFellDueWhileAwayShowsAsAToast()
    {
        WallClock.Set(TenOClock);
        GameManager.GetReward(false);
        NewGameManager();

        _host.World.NotifyApplicationPause(true);
        WallClock.Advance(TimeSpan.FromHours(2));
        _host.World.NotifyApplicationPause(false);
        // Back after two hours of the 24, so nothing has fallen due.
        Assert.Null(_host.Find<InGameToast>());

        _host.World.NotifyApplicationPause(true);
        // The second absence starts with 22 hours left, so a whole day goes past the due time.
        WallClock.Advance(TimeSpan.FromDays(1));
        _host.World.NotifyApplicationPause(false);
        var toast = _host.Find<InGameToast>()!;
        Assert.Equal("Daily reward awaits you!", toast.Message);

        _host.StepSeconds(InGameToast.ShowSeconds + 0.1f);
        // The toast object stays in the world after its time is up; only its message is cleared.
        Assert.Null(toast.Message);
    }

    [Fact]
    public void AReminderForARewardNeverCollectedIsDueAtOnce()
    {
        WallClock.Set(TenOClock);
        NewGameManager();

        _host.World.NotifyApplicationPause(true);
        // No time passes between pause and resume. With no collection on record the reminder's due
        // time is already past, so it shows on return.
        _host.World.NotifyApplicationPause(false);

        Assert.Equal("Daily reward awaits you!", _host.Find<InGameToast>()!.Message);
    }
}
