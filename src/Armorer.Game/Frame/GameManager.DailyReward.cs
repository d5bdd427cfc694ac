using System.Globalization;
using Armorer.Engine;

namespace Armorer.Game.Frame;

public sealed partial class GameManager
{
    private const string LAST_REWARD_TIME = "LastRewardTime";
    private const string PENDING_REWARD_VALUE = "PendingRewardValue";

    /// <summary>The coin values a daily reward is drawn from.</summary>
    public static readonly IReadOnlyList<int> DAILY_REWARDS = [500, 750, 1000];

    /// <summary>Local time of the last collected reward, stored as its tick count; the year 1 when never collected.</summary>
    public static DateTime LastRewardTime
    {
        get
        {
            var text = Prefs.GetString(LAST_REWARD_TIME, "0");
            // A value that is not a tick count (edited by hand) counts as never collected; so does one
            // within a day of the last date there is, whose next reward (a day later) cannot be dated.
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) || ticks < 0 || ticks > DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay)
                ticks = 0;
            return new DateTime(ticks, DateTimeKind.Local);
        }
    }

    /// <summary>At least one whole day has passed since the last reward was collected.</summary>
    public static bool HasPendingDailyReward => (WallClock.Now - LastRewardTime).Days >= 1;

    /// <summary>The coins waiting to be collected, drawn once and kept until collected; -1 when none is due.</summary>
    public static int PendingRewardValue
    {
        get
        {
            if (!HasPendingDailyReward)
                return -1;
            var stored = Prefs.GetInt(PENDING_REWARD_VALUE, -1);
            if (stored > 0)
                return stored;
            Prefs.SetInt(PENDING_REWARD_VALUE, DAILY_REWARDS[GameRandom.Range(0, DAILY_REWARDS.Count)]);
            return Prefs.GetInt(PENDING_REWARD_VALUE, -1);
        }
    }

    /// <summary>Pays the pending reward (twice over when doubled) and starts the next day's clock.</summary>
    public static bool GetReward(bool doubled)
    {
        if (!HasPendingDailyReward)
            return false;
        var value = PendingRewardValue;
        ResourceManager.AddCoins(doubled ? value * 2 : value);
        Prefs.SetInt(PENDING_REWARD_VALUE, -1);
        Prefs.SetString(LAST_REWARD_TIME, WallClock.Now.Ticks.ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
