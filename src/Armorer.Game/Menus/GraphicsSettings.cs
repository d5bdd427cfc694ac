using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Menus;

/// <summary>The stored edge smoothing ("anti_aliasing": 0 off, 1 fast, 2 best), kept with the other settings.</summary>
public static class GraphicsSettings
{
    public const string ANTI_ALIASING = "anti_aliasing";

    /// <summary>The stored quality; the default when none is stored or the stored one is unknown.</summary>
    public static AntiAliasing StoredAntiAliasing
    {
        get
        {
            var stored = DataManager.GetInt(ANTI_ALIASING, (int)RenderSettings.DefaultAntiAliasing);
            return Enum.IsDefined((AntiAliasing)stored) ? (AntiAliasing)stored : RenderSettings.DefaultAntiAliasing;
        }
    }

    /// <summary>Draws with the stored quality.</summary>
    public static void Apply() => RenderSettings.AntiAliasing = StoredAntiAliasing;

    /// <summary>Stores a quality and draws with it from the next frame.</summary>
    public static void SetAntiAliasing(AntiAliasing quality)
    {
        if (!Enum.IsDefined(quality))
            throw new ArgumentOutOfRangeException(nameof(quality), quality, "Not an anti-aliasing quality.");
        DataManager.SetInt(ANTI_ALIASING, (int)quality);
        RenderSettings.AntiAliasing = quality;
    }
}
