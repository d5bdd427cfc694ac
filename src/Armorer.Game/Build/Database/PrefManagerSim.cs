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
    private const string SAVE_OBJECT = "save_object";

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

    /// <summary>
    /// The stored slots of a gun, numbered by position, or null when none are stored. A slot
    /// that cannot be read is a null entry: its position keeps the authored slot.
    /// </summary>
    public static GunBuild?[]? GetSavedGunBuilds(string gunId) => Numbered(DecodeSlots<GunBuild>(Prefs.GetString(SAVE_GUN_BUILDS + gunId, string.Empty), "gunBuilds"), gunId);

    public static void SaveGunBuilds(string gunId, GunBuild[]? builds) =>
        Prefs.SetString(SAVE_GUN_BUILDS + gunId, JsonRecord.ToJson(new GunBuildsJson { gunBuilds = builds ?? [] }));

    public static SoliderBuild?[]? GetSoliderBuilds(string id) => Numbered(DecodeSlots<SoliderBuild>(Prefs.GetString(SAVE_SOLIDER_BUILDS + id, string.Empty), "soliderBuilds"), id);

    public static void SaveSoliderBuilds(string id, IEnumerable<SoliderBuild>? builds) =>
        Prefs.SetString(SAVE_SOLIDER_BUILDS + id, JsonRecord.ToJson(new SoliderBuildsJson { soliderBuilds = builds is null ? [] : [.. builds] }));

    public static bool HasSaveObject(string key) => Prefs.HasKey(SAVE_OBJECT + key);

    /// <summary>Stores the snapshot of the object tree whose root has the name <paramref name="key"/>.</summary>
    public static void SaveTheObject(string key, SaveGameObject tree) => Prefs.SetString(SAVE_OBJECT + key, SaveGameObjectJson.ToJson(tree));

    /// <summary>The stored snapshot under that name, or null when there is none or it cannot be read.</summary>
    public static SaveGameObject? GetSaveGameObject(string key) => SaveGameObjectJson.FromJson(Prefs.GetString(SAVE_OBJECT + key, string.Empty));

    private static T?[]? Numbered<T>(T?[]? builds, string id) where T : class, IBuildSave
    {
        if (builds is null)
            return null;
        for (var i = 0; i < builds.Length; i++)
        {
            if (builds[i] is { } build)
            {
                build.ObjectId = id;
                build.Index = i;
            }
        }

        return builds;
    }

    /// <summary>
    /// A stored list slot by slot. A list that cannot be read at all leaves the authored slots in
    /// force, as an absent one does; a slot that cannot be read (null, the wrong type, a name
    /// that is no text) is null and leaves its own authored slot in force.
    /// </summary>
    private static T?[]? DecodeSlots<T>(string json, string listField) where T : class, IBuildSave
    {
        if (json.Length == 0)
            return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(listField, out var list)
                || list.ValueKind != JsonValueKind.Array)
                return null;
            var slots = new T?[list.GetArrayLength()];
            var i = 0;
            foreach (var element in list.EnumerateArray())
                slots[i++] = DecodeSlot<T>(element);
            return slots;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Broken JSON, or a field name with a lone surrogate escape.
            return null;
        }
    }

    private static T? DecodeSlot<T>(JsonElement element) where T : class, IBuildSave
    {
        if (element.ValueKind != JsonValueKind.Object)
            return null;
        try
        {
            var slot = JsonRecord.FromJson<T>(element.GetRawText());
            return slot.Name is null ? null : slot;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
