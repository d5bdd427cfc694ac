namespace Armorer.Game.Build;

/// <summary>What a stat's 0 to 100 value means in the gun's own terms.</summary>
public static class StatExtension
{
    /// <summary>Seconds between shots.</summary>
    public static readonly (float min, float max) MIN_AND_MAX_FIRE_RATE = (0.1f, 0.5f);

    /// <summary>Seconds a reload takes.</summary>
    public static readonly (float min, float max) MIN_AND_MAX_RELOAD_TIME = (1f, 5f);

    public static readonly (float min, float max) MIN_AND_MAX_DAMAGE = (5f, 10f);

    public static readonly (float min, float max) MIN_AND_MAX_MAG_SIZE = (5f, 100f);

    /// <summary>Degrees of spread.</summary>
    public static readonly (float min, float max) MIN_AND_MAX_ACCURACY_SPREAD = (0f, 5f);

    /// <summary>A higher stat fires faster, reloads faster, hits harder, holds more and spreads less; handling has no real measure.</summary>
    public static float GetRealValue(this StatsType type, float value)
    {
        var t = Math.Clamp(value / Stat.DEF_MAX_VALUE, 0f, 1f);
        return type switch
        {
            StatsType.FireRate => Lerp(MIN_AND_MAX_FIRE_RATE.max, MIN_AND_MAX_FIRE_RATE.min, t),
            StatsType.ReloadTime => Lerp(MIN_AND_MAX_RELOAD_TIME.max, MIN_AND_MAX_RELOAD_TIME.min, t),
            StatsType.Damage => Lerp(MIN_AND_MAX_DAMAGE.min, MIN_AND_MAX_DAMAGE.max, t),
            StatsType.Handling => 0f,
            StatsType.MagazineSize => Lerp(MIN_AND_MAX_MAG_SIZE.min, MIN_AND_MAX_MAG_SIZE.max, t),
            StatsType.Accuracy => Lerp(MIN_AND_MAX_ACCURACY_SPREAD.max, MIN_AND_MAX_ACCURACY_SPREAD.min, t),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    /// <summary>The stat value whose real value is <paramref name="real"/> (clamped to the range), the inverse of <see cref="GetRealValue"/>.</summary>
    public static float GetStatValue(this StatsType type, float real)
    {
        var (at0, at100) = (type.GetRealValue(0f), type.GetRealValue(Stat.DEF_MAX_VALUE));
        return at0 == at100 ? 0f : Math.Clamp((real - at0) / (at100 - at0), 0f, 1f) * Stat.DEF_MAX_VALUE;
    }

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
