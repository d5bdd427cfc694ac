using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Kit;

/// <summary>
/// Camouflage pattern maps and materials. A map marks four regions by pure black, red, green and
/// blue; the camouflage shading paints each region with its tint from the material.
/// </summary>
public static class CamoPatterns
{
    public const int DefaultSize = 256;

    /// <summary>The name of the painted furniture's material (saved builds find it by this name).</summary>
    public const string FinishName = "Camouflage";

    private static readonly Color[] RegionColours = [Color.Black, Color.Red, Color.Green, Color.Blue];
    [SharedCache]
    private static readonly Lazy<Texture2D>[] Cache = CreateCache();

    public static IReadOnlyList<CamoPattern> All { get; } = Enum.GetValues<CamoPattern>();

    public static string TextureName(CamoPattern pattern) => "Camo " + pattern;

    /// <summary>The shared map of a pattern, generated on first use; treat it as read-only.</summary>
    public static Texture2D Get(CamoPattern pattern) => Cache[(int)pattern].Value;

    /// <summary>A fresh map; the same pattern, size and seed always paint the same pixels.</summary>
    public static Texture2D Generate(CamoPattern pattern, int size = DefaultSize, int seed = 1)
    {
        var regions = CamoPainter.Paint(pattern, size, seed);
        var pixels = new Color[regions.Length];
        for (var i = 0; i < regions.Length; i++)
            pixels[i] = RegionColours[regions[i]];
        return new Texture2D(TextureName(pattern), size, size, pixels);
    }

    public static Material CreateMaterial(CamoPattern pattern, CamoPalette palette, string? name = null)
    {
        var m = new Material(name ?? TextureName(pattern), ShadingModel.Camouflage) { Smoothness = 0.25f };
        m.SetTexture(Material.CamoPatternMap, Get(pattern));
        m.SetColor(Material.CamoBlackTint, palette.Black);
        m.SetColor(Material.CamoRedTint, palette.Red);
        m.SetColor(Material.CamoGreenTint, palette.Green);
        m.SetColor(Material.CamoBlueTint, palette.Blue);
        return m;
    }

    /// <summary>A fresh furniture paint: woodland in forest tints until the player paints it.</summary>
    public static Material CreateFinish() => CreateMaterial(CamoPattern.Woodland, CamoPalette.Forest, FinishName);

    private static Lazy<Texture2D>[] CreateCache()
    {
        var patterns = Enum.GetValues<CamoPattern>();
        var cache = new Lazy<Texture2D>[patterns.Length];
        foreach (var p in patterns)
            cache[(int)p] = new Lazy<Texture2D>(() => Generate(p));
        return cache;
    }
}
