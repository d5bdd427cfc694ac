/*
 * Fills the end-of-level panel when it is enabled and leads on to the range, the menu or the level
 * chooser. OnEnable subscribes to the level's game-over event and, if a LevelManager exists, has
 * Show read the score, special shots, coins and analytics from it. Show also reports the result as
 * an analytics event, so each enabling with a level present sends one. OnDisable drops the
 * subscription again.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Platform;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The end of a level: its results, what the play showed about the shooting, and the way on.</summary>
public sealed class GameOverPanel : Behaviour
{
    public const string NEXT_STAGE = "Next Stage";
    public const string TRY_AGAIN = "Try Again!";

    private const string ON_GAME_OVER = "OnGameOver";

    internal Text? _scoreTxt;
    internal Text? _targetTxt;
    internal Text? _headShotTxt;
    internal Text? _perfectTxt;
    internal Text? _rewardTxt;
    internal Text? _currentLevelTxt;
    internal Text? _titleTxt;
    internal Button? _nextOrTryAgainBtn;
    internal GameObject? _rewardGroup;
    internal AnalyticsView? _analytics;

    private Action? _onWin;

    /// <summary>
    /// Set this before the panel is enabled: Show runs inside OnEnable and picks the title, the
    /// button and the stored result from it.
    /// </summary>
    public bool IsWin { get; set; }

    /// <summary>After a win the next level, after a loss the same one again.</summary>
    public void OnClickNextOrTryAgain()
    {
        // The running level's details come first, then those the range was loaded with; with
        // neither, the click does nothing. No level is passed on, unlike in the level chooser, so
        // GameManager settles which one opens.
        var details = LevelManager.Instance?.ShootingRangeDetails ?? GameManager.MShootingRangeLoadDetails;
        if (details is not null)
            GameManager.LoadTheShootingRange(details.gunId, details.loadIndex);
    }

    public void OnClickMenu() => GamePlayPanel.LoadTheActivity();

    public void OnClickLevels() => GamePlayPanel.LoadTheLevels();

    protected override void OnEnable()
    {
        // The delegate is kept in a field so that OnDisable removes the very one added here.
        _onWin ??= AdsManager.OnGameOver;
        LevelManager.OnGameOver += _onWin;
        if (LevelManager.Instance is { } level)
            Show(level);
    }

    protected override void OnDisable() => LevelManager.OnGameOver -= _onWin;

    private void Show(LevelManager level)
    {
        var levelNo = level.Level.LevelNo;
        OptionalText.Set(_currentLevelTxt, "Stage " + Format(levelNo));
        OptionalText.Set(_titleTxt, IsWin ? "Stage Complete" : "Time's Up");
        OptionalText.Set(_targetTxt, Format(level.ShootedTargets));
        OptionalText.Set(_scoreTxt, Format(level.Score));
        // A kind of shot never made in this play has no entry and shows as 0.
        OptionalText.Set(_headShotTxt, Format(level.SpecialShots.GetValueOrDefault(SpecialShot.HeadShot)));
        OptionalText.Set(_perfectTxt, Format(level.SpecialShots.GetValueOrDefault(SpecialShot.Perfect)));
        if (_nextOrTryAgainBtn is not null)
        {
            // The button is hidden only after a win with no level to follow; a loss keeps it,
            // since the same level can be played again.
            var hasNext = ResourceManager.GetLevelForGun(level.ShootingRangeDetails.gunId, levelNo + 1) is not null;
            _nextOrTryAgainBtn.GameObject.SetActive(!IsWin || hasNext);
            OptionalText.Set(_nextOrTryAgainBtn.GetComponentInChildren<Text>(), IsWin ? NEXT_STAGE : TRY_AGAIN);
        }

        OptionalText.Set(_rewardTxt, Format(level.RewardedCoins));
        _rewardGroup?.SetActive(level.RewardedCoins != 0);
        _analytics?.Show(level.Analytics.Result(level.Score, IsWin), level.Analytics.Hits);
        AnalyticManager.Instance?.CustomEvent(ON_GAME_OVER, new Dictionary<string, object>
        {
            ["Level " + Format(levelNo)] = "Score earned = " + Format(level.Score) + "PointsNeededToCompleteLevel is "
                + level.Level.PointsNeededToCompleteLevel.ToString(CultureInfo.InvariantCulture),
        });
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
