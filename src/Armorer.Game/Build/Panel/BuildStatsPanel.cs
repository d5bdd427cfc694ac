using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Build;

/// <summary>
/// The gun's six stats as bars with their real values, and the change the previewed part would
/// make (green a gain, red a loss) before it is equipped. Texts change only when a value does.
/// </summary>
public sealed class BuildStatsPanel : Behaviour
{
    public static readonly StatsType[] Shown = [StatsType.FireRate, StatsType.ReloadTime, StatsType.Damage, StatsType.Handling, StatsType.MagazineSize, StatsType.Accuracy];

    /// <summary>What each of <see cref="Shown"/> is called on the screen.</summary>
    public static readonly string[] Labels = ["Fire rate", "Reload", "Damage", "Handling", "Magazine", "Spread"];

    internal BuildPanelScript panel = null!;
    internal RectTransform[] bars = [];
    internal RectTransform[] previewBars = [];
    internal Text[] values = [];
    internal Color gain;
    internal Color loss;
    private readonly float[] _shown = [.. Enumerable.Repeat(float.NaN, 12)];

    /// <summary>What a value reads as: seconds between shots and for a reload, damage, rounds, degrees of spread, or a plain score.</summary>
    public static string Format(StatsType type, float value) => type switch
    {
        StatsType.FireRate or StatsType.ReloadTime => type.GetRealValue(value).ToString("0.00 s", CultureInfo.InvariantCulture),
        StatsType.MagazineSize => MathF.Round(type.GetRealValue(value)).ToString(CultureInfo.InvariantCulture),
        StatsType.Accuracy => type.GetRealValue(value).ToString("0.0°", CultureInfo.InvariantCulture),
        StatsType.Handling => MathF.Round(value).ToString(CultureInfo.InvariantCulture),
        _ => type.GetRealValue(value).ToString("0.0", CultureInfo.InvariantCulture),
    };

    protected override void LateUpdate()
    {
        if (panel.builder is not GunBuilder builder)
            return;
        var equipped = builder.Stats;
        var preview = builder.PreviewStats;
        for (var i = 0; i < Shown.Length; i++)
        {
            var type = Shown[i];
            var now = Math.Clamp(equipped[type].value, 0f, Stat.DEF_MAX_VALUE);
            var then = Math.Clamp(preview[type].value, 0f, Stat.DEF_MAX_VALUE);
            if (now == _shown[2 * i] && then == _shown[(2 * i) + 1])
                continue;
            _shown[2 * i] = now;
            _shown[(2 * i) + 1] = then;
            bars[i].AnchorMax = bars[i].AnchorMax with { X = MathF.Min(now, then) / Stat.DEF_MAX_VALUE };
            previewBars[i].AnchorMax = previewBars[i].AnchorMax with { X = MathF.Max(now, then) / Stat.DEF_MAX_VALUE };
            previewBars[i].GetComponent<Image>()!.Color = then >= now ? gain : loss;
            var text = Format(type, then);
            if (then != now)
                text = (then > now ? "<color=#5fd37aff>+" : "<color=#e0524aff>") + MathF.Round(then - now).ToString(CultureInfo.InvariantCulture) + "</color>  " + text;
            values[i].Value = text;
        }
    }
}
