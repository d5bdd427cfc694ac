/*
 * Turns a play's RangeResult into text and passes its hits on to the hit map. Show fills whichever
 * fields are present, with Percent and Seconds doing the formatting in the invariant culture, so
 * the decimal mark stays a point in any language.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The game-over panel's shooting figures and hit map.</summary>
public sealed class AnalyticsView : Behaviour
{
    internal Text? _shotsTxt;
    internal Text? _hitsTxt;
    internal Text? _accuracyTxt;
    internal Text? _headRateTxt;
    internal Text? _firstHitTxt;
    internal Text? _betweenHitsTxt;
    internal HitMap? _hitMap;

    public void Show(RangeResult result, IReadOnlyList<RangeHit> hits)
    {
        OptionalText.Set(_shotsTxt, result.shots.ToString(CultureInfo.InvariantCulture));
        OptionalText.Set(_hitsTxt, result.hits.ToString(CultureInfo.InvariantCulture));
        OptionalText.Set(_accuracyTxt, Percent(result.Accuracy));
        OptionalText.Set(_headRateTxt, Percent(result.HeadShotRate));
        OptionalText.Set(_firstHitTxt, Seconds(result.firstHitTime));
        OptionalText.Set(_betweenHitsTxt, Seconds(result.meanBetweenHits));
        _hitMap?.Show(hits);
    }

    /// <summary>
    /// Takes a fraction and not a percentage, and rounds to whole numbers: 0.256 becomes "26%". The
    /// level chooser's tiles use it too, so a change here shows there.
    /// </summary>
    public static string Percent(float fraction) => (fraction * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>"—" for a time that never came (no hit, or a single one).</summary>
    public static string Seconds(float seconds) => seconds < 0f ? "\u2014" : seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s";
}
