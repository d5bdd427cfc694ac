using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Range;

/// <summary>One level in the chooser: its number and best result, or a lock.</summary>
public sealed class LevelUITileScript : Behaviour
{
    internal Text? lvlTxt;
    internal Button? btn;
    internal GameObject? bottomHeader;
    internal GameObject? lockImage;
    internal Text? ScoreTextCorner;
    internal Text? goalTxt;
    internal Image[] stars = [];

    public void InitUI(LevelUITile tile, Action<Level>? callback)
    {
        lockImage?.SetActive(tile.isLocked);
        bottomHeader?.SetActive(!tile.isLocked);
        for (var i = 0; i < stars.Length; i++)
            stars[i].GameObject.SetActive(!tile.isLocked && i < tile.star);
        if (tile.isLocked)
        {
            OptionalText.Set(lvlTxt, string.Empty);
            OptionalText.Set(goalTxt, string.Empty);
            if (btn is not null)
                btn.Interactable = false;
            return;
        }

        OptionalText.Set(lvlTxt, "LEVEL " + tile.lvl.LevelNo.ToString(CultureInfo.InvariantCulture));
        OptionalText.Set(goalTxt, Goal(tile.lvl));
        OptionalText.Set(ScoreTextCorner, tile.best is { } best
            ? "Best " + best.score.ToString(CultureInfo.InvariantCulture) + "  \u00b7  " + AnalyticsView.Percent(best.Accuracy)
            : "Not played yet");
        if (btn is not null && callback is not null)
            btn.OnClick.AddListener(() => callback(tile.lvl));
    }

    /// <summary>What the level asks: its points, in its time when it has a limit.</summary>
    public static string Goal(Level level)
    {
        var points = level.PointsNeededToCompleteLevel.ToString(CultureInfo.InvariantCulture) + " points";
        return level.MGamePlaySettings.NoTime ? points : points + " in " + GamePlayPanel.ToTime(level.MGamePlaySettings.GamePlayTime);
    }

    /// <summary>What a tile shows: the level, whether it can be played yet, its stars and best play.</summary>
    public sealed record LevelUITile(Level lvl, bool isLocked, int star, RangeResult? best);
}
