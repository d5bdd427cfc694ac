using System.Text.Json;
using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>
/// Where builds, slots, unlocks and the chosen gun are kept: slot lists and choices in the
/// preference store, unlock records in the data files (1 = unlocked, absent or 0 = locked).
/// </summary>
public static class PrefManagerSim
{
    private const string SELECTED_GUN = "selected_gun";
    private const string LAST_LOADED = "last_loaded";
    private const string LAST_SOLIDER_LOADED = "last_solider_loaded";
    private const string SAVE_GUN_BUILDS = "save_gun_builds";
    private const string SAVE_SOLIDER_BUILDS = "save_solider_builds";
    private const string LOCKED = "locked_";
    private const string GUN_LOCKED = "gn_";

    /// <summary>Stored form of a gun's slot list: {"gunBuilds":[{"name":…,"locked":…},…]}.</summary>
    public sealed class GunBuildsJson
    {
        public GunBuild[]? gunBuilds;
    }

    /// <summary>Stored form of a soldier's slot list: {"soliderBuilds":[{"_name":…,"_locked":…},…]}.</summary>
    public sealed class SoliderBuildsJson
    {
        public SoliderBuild[]? soliderBuilds;
    }

    public static void SetSelectedGun(string gunId) => Prefs.SetString(SELECTED_GUN, gunId);

    public static string GetSelectedGun() => Prefs.GetString(SELECTED_GUN, "0");

    public static int GetLoadedGunIndex(string gunId) => Prefs.GetInt(LAST_LOADED + gunId, 0);

    public static void SetLoadedGunIndex(string gunId, int index) => Prefs.SetInt(LAST_LOADED + gunId, index);

    public static int GetLoadedSoliderIndex(string id) => Prefs.GetInt(LAST_SOLIDER_LOADED + id, 0);

    public static void SetLoadedSoliderIndex(string id, int index) => Prefs.SetInt(LAST_SOLIDER_LOADED + id, index);

    public static bool IsLocked(string itemUniqueId) => DataManager.GetInt(LOCKED + itemUniqueId, 0) == 0;

    public static void SetLocked(string itemUniqueId, bool locked) => DataManager.SetInt(LOCKED + itemUniqueId, locked ? 0 : 1);

    public static bool IsGunLocked(string id) => DataManager.GetInt(GUN_LOCKED + id, 0) == 0;

    public static void SetGunLocked(string id, bool locked) => DataManager.SetInt(GUN_LOCKED + id, locked ? 0 : 1);

    /// <summary>The stored slots of a gun, numbered by position, or null when none are stored.</summary>
    public static GunBuild[]? GetSavedGunBuilds(string gunId)
    {
        var builds = Decode<GunBuildsJson>(Prefs.GetString(SAVE_GUN_BUILDS + gunId, string.Empty))?.gunBuilds;
        if (builds is null)
            return null;
        for (var i = 0; i < builds.Length; i++)
        {
            builds[i].ObjectId = gunId;
            builds[i].Index = i;
        }

        return builds;
    }

    public static void SaveGunBuilds(string gunId, GunBuild[]? builds) =>
        Prefs.SetString(SAVE_GUN_BUILDS + gunId, JsonRecord.ToJson(new GunBuildsJson { gunBuilds = builds ?? [] }));

    public static SoliderBuild[]? GetSoliderBuilds(string id)
    {
        var builds = Decode<SoliderBuildsJson>(Prefs.GetString(SAVE_SOLIDER_BUILDS + id, string.Empty))?.soliderBuilds;
        if (builds is null)
            return null;
        for (var i = 0; i < builds.Length; i++)
        {
            builds[i].ObjectId = id;
            builds[i].Index = i;
        }

        return builds;
    }

    public static void SaveSoliderBuilds(string id, IEnumerable<SoliderBuild>? builds) =>
        Prefs.SetString(SAVE_SOLIDER_BUILDS + id, JsonRecord.ToJson(new SoliderBuildsJson { soliderBuilds = builds is null ? [] : [.. builds] }));

    /// <summary>A stored list that cannot be read leaves the authored slots in force, as an absent one does.</summary>
    private static T? Decode<T>(string json) where T : class
    {
        if (json.Length == 0)
            return null;
        try
        {
            return JsonRecord.FromJson<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
