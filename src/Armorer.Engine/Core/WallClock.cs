namespace Armorer.Engine;

/// <summary>Calendar time for daily rewards and reminders; tests set it by hand.</summary>
public static class WallClock
{
    private static DateTime? s_fixedUtc;

    public static DateTime UtcNow => s_fixedUtc ?? DateTime.UtcNow;

    public static DateTime Now => s_fixedUtc?.ToLocalTime() ?? DateTime.Now;

    public static void Set(DateTime utc) => s_fixedUtc = utc.Kind == DateTimeKind.Utc ? utc : utc.ToUniversalTime();

    public static void Advance(TimeSpan by) => s_fixedUtc = UtcNow + by;

    public static void UseSystem() => s_fixedUtc = null;
}
