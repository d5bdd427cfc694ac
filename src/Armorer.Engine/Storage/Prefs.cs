/*
 * Static calls forward to one shared PreferenceStore, which Open must set before any of them runs.
 */
namespace Armorer.Engine;

/// <summary>The current world's preference store, in the short form game code uses.</summary>
public static class Prefs
{
    private static PreferenceStore? s_store;

    /// <summary>
    /// Throws until Open has run, so an early read fails instead of quietly returning the default.
    /// </summary>
    public static PreferenceStore Store => s_store ?? throw new InvalidOperationException("No preference store is open.");

    /// <summary>
    /// The constructor loads the file before the field changes; the old store needs no flush, since
    /// each change already tried to save.
    /// </summary>
    internal static void Open(string path) => s_store = new PreferenceStore(path);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static bool SetInt(string key, int value) => Store.SetInt(key, value);

    public static bool SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();
}
