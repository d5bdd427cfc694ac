/*
 * Pairs each pattern region with a tint and offers five ready-made sets;
 * CamoPatterns.CreateMaterial copies the four tints into a material, so one map can serve many
 * palettes.
 */
using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>The four tints a camouflage pattern's black, red, green and blue regions are painted with.</summary>
public readonly record struct CamoPalette(Color Black, Color Red, Color Green, Color Blue)
{
    public static readonly CamoPalette Forest = new(Hex("1f1d17"), Hex("5b4630"), Hex("3f5233"), Hex("7c8060"));
    public static readonly CamoPalette Desert = new(Hex("4a3b2a"), Hex("9c7a52"), Hex("c2a878"), Hex("ddc9a0"));
    public static readonly CamoPalette Urban = new(Hex("222428"), Hex("55585e"), Hex("8a8d93"), Hex("c4c6c9"));
    public static readonly CamoPalette Arctic = new(Hex("3a3f45"), Hex("9aa3ab"), Hex("d3d8dc"), Hex("f2f4f5"));
    public static readonly CamoPalette Jungle = new(Hex("141a10"), Hex("3d4f22"), Hex("6b7d34"), Hex("a39a5a"));

    /// <summary>
    /// Runs while the static palettes are initialised, so a malformed literal surfaces as a type
    /// initialisation failure on first use.
    /// </summary>
    private static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : throw new ArgumentException(html);
}
