using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Range;

/// <summary>The best play of every gun's level, kept in the data files beside its top score.</summary>
public static class BestResults
{
    private const string BEST_PREFIX = "Best";

    /// <summary>The stored best, or none when the level was never played to its end.</summary>
    public static RangeResult? Get(string gunId, int level)
    {
        var json = DataManager.GetString(Key(gunId, level), string.Empty);
        if (json.Length == 0)
            return null;
        try
        {
            return JsonRecord.FromJson<RangeResult>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            // A damaged record is no best; the next play writes a sound one.
            return null;
        }
    }

    /// <summary>Keeps the play when it scored more than the best, or as much with better accuracy.</summary>
    public static void Save(string gunId, int level, RangeResult result)
    {
        PrefManager.SaveTopScore(result.score, level, gunId);
        var best = Get(gunId, level);
        if (best is not null && (best.score > result.score || (best.score == result.score && best.Accuracy >= result.Accuracy)))
            return;
        DataManager.SetString(Key(gunId, level), JsonRecord.ToJson(result));
    }

    private static string Key(string gunId, int level) => BEST_PREFIX + PrefManager.GetStrForLevel(level, gunId);
}
