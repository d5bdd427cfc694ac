/*
 * Passes plain integers and the best score to Prefs, while top scores go to DataManager under a
 * key built from group and level.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Range;

/// <summary>The range's and the mini-game's small records, in the preference store and the data files.</summary>
public static class PrefManager
{
    public const string topScoreStr = "TSc";
    public const string groupPrefixStr = "Gp";
    public const string levelPrefixStr = "Lvl";
    public const string BEST_SCORE_KEY = "BestScore";

    public static int BestScore
    {
        get => Prefs.GetInt(BEST_SCORE_KEY, 0);
        set => Prefs.SetInt(BEST_SCORE_KEY, value);
    }

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);

    /// <summary>
    /// Level 3 of group "A" gives "GpALvl3", stored as "TScGpALvl3"; the invariant culture keeps
    /// the number's text the same under any locale, so a saved score is found again.
    /// </summary>
    public static string GetStrForLevel(int level, string group) =>
        groupPrefixStr + group + levelPrefixStr + level.ToString(CultureInfo.InvariantCulture);

    public static int GetTopScore(int level, string group) => DataManager.GetInt(topScoreStr + GetStrForLevel(level, group), 0);

    /// <summary>Only a higher score replaces the stored one.</summary>
    public static void SaveTopScore(int score, int level, string group)
    {
        // With 0 as the default for a missing record, a first score of 0 writes nothing, and
        // neither does a tie.
        if (score > GetTopScore(level, group))
            DataManager.SetInt(topScoreStr + GetStrForLevel(level, group), score);
    }
}
