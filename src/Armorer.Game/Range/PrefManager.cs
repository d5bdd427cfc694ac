using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>The range's records in the preference store.</summary>
public static class PrefManager
{
    private const string BEST_SCORE = "BestScore";

    public static int BestScore
    {
        get => Prefs.GetInt(BEST_SCORE, 0);
        set => Prefs.SetInt(BEST_SCORE, value);
    }

    public static int GetInt(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Prefs.SetInt(key, value);
}
