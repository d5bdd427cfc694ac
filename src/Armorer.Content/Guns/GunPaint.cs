using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;

namespace Armorer.Content.Guns;

/// <summary>
/// The paint every camouflage surface offers: one swatch for each of its four tints and the
/// patterns, some of which are bought per gun. Each call makes fresh assets.
/// </summary>
public static class GunPaint
{
    /// <summary>The swatch: the forest, desert and urban tints and a few to set them off.</summary>
    private static readonly (string Id, string Name, string Html)[] SwatchColours =
    [
        ("forest-black", "Forest black", "1f1d17"),
        ("bark", "Bark", "5b4630"),
        ("forest-green", "Forest green", "3f5233"),
        ("sage", "Sage", "7c8060"),
        ("desert-brown", "Desert brown", "4a3b2a"),
        ("coyote", "Coyote", "9c7a52"),
        ("sand", "Sand", "c2a878"),
        ("dune", "Dune", "ddc9a0"),
        ("graphite", "Graphite", "222428"),
        ("slate", "Slate", "55585e"),
        ("concrete", "Concrete", "8a8d93"),
        ("ash", "Ash", "c4c6c9"),
        ("snow", "Snow", "f2f4f5"),
        ("jungle", "Jungle", "6b7d34"),
        ("brick", "Brick", "7a2a22"),
        ("navy", "Navy", "2c3f5e"),
    ];

    /// <summary>The patterns in the order the player steps through them, with the coins each costs on a gun (none: free).</summary>
    private static readonly (CamoPattern Pattern, string Name, int? Price)[] PatternList =
    [
        (CamoPattern.Woodland, "Woodland", null),
        (CamoPattern.Digital, "Digital", null),
        (CamoPattern.Urban, "Urban blocks", null),
        (CamoPattern.DesertDots, "Desert dots", 300),
        (CamoPattern.Tiger, "Tiger stripe", 400),
        (CamoPattern.Splinter, "Splinter", 600),
    ];

    private static readonly string[] Tints = [Material.CamoBlackTint, Material.CamoRedTint, Material.CamoGreenTint, Material.CamoBlueTint];

    public static ColorSwatchGroup Swatches() => new()
    {
        _colors = [.. SwatchColours.Select(static c => new ColorItem { _id = c.Id, _name = c.Name, _color = Hex(c.Html) })],
    };

    /// <summary>The four tints of the camouflage, each painted from the swatch.</summary>
    public static ColorPropertyGroup TintGroups()
    {
        var swatches = Swatches();
        return new ColorPropertyGroup
        {
            _colorProperties = [.. Tints.Select(tint => new ColorPropertyGroup.ColorProperty { propertyName = tint, colorSwatches = swatches })],
        };
    }

    public static PropertyAndTextureGroupScriptable Patterns() => new()
    {
        _propertyAndTextureGroup = new PropertyAndTextureGroup
        {
            _propertyName = Material.CamoPatternMap,
            __textures = [.. PatternList.Select(static p => new TextureItem
            {
                _name = p.Name,
                _texture = CamoPatterns.Get(p.Pattern),
                _preLocked = p.Price is not null,
                _lockDetails = new LockDetails { Coins = p.Price ?? 0 },
            })],
        },
    };

    private static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : throw new ArgumentException(html, nameof(html));
}
