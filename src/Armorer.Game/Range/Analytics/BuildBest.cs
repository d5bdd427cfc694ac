using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Range;

/// <summary>
/// The best range play of one saved build of a gun, so two slots can be set side by side by how
/// they shoot: the furthest stage it won, or its best score where it won none.
/// </summary>
public sealed class BuildBest
{
    private const string PREFIX = "BestBuild_";

    public int level;
    public RangeResult result = new();

    /// <summary>The stored best of slot <paramref name="slot"/> of the gun, or none before the build has finished a stage.</summary>
    public static BuildBest? Get(string gunId, int slot)
    {
        var json = DataManager.GetString(Key(gunId, slot), string.Empty);
        if (json.Length == 0)
            return null;
        try
        {
            return JsonRecord.FromJson<BuildBest>(json);
        }
        catch (System.Text.Json.JsonException)
        {
            // A damaged record is no best; the next stage played writes a sound one.
            return null;
        }
    }

    /// <summary>Keeps the play when it beats the build's best: a win at a later stage, or more points at the same standing.</summary>
    public static void Save(string gunId, int slot, int level, RangeResult result)
    {
        var best = Get(gunId, slot);
        if (best is not null && !Beats(level, result, best))
            return;
        DataManager.SetString(Key(gunId, slot), JsonRecord.ToJson(new BuildBest { level = level, result = result }));
    }

    private static bool Beats(int level, RangeResult result, BuildBest best)
    {
        if (result.won != best.result.won)
            return result.won;
        if (result.won && level != best.level)
            return level > best.level;
        return result.score > best.result.score;
    }

    private static string Key(string gunId, int slot) => PREFIX + gunId + "_" + slot;
}
