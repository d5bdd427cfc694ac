using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Soldiers;

/// <summary>The soldier's surfaces: uniform patterns and glove finishes to choose from, and the fixed skin and gear materials.</summary>
internal static class SoldierLooks
{
    /// <summary>A choice of the soldier's looks: the material, the name its card shows, and its price when it must be bought.</summary>
    public sealed record Look(Material Material, string DisplayName, int? Price);

    public static Look[] Uniforms() =>
    [
        new(CamoPatterns.CreateMaterial(CamoPattern.Woodland, CamoPalette.Forest, "Uniform Woodland"), "Woodland", null),
        new(CamoPatterns.CreateMaterial(CamoPattern.DesertDots, CamoPalette.Desert, "Uniform Desert"), "Desert", null),
        new(CamoPatterns.CreateMaterial(CamoPattern.Digital, CamoPalette.Urban, "Uniform Digital"), "Digital", null),
        new(CamoPatterns.CreateMaterial(CamoPattern.Tiger, CamoPalette.Jungle, "Uniform Tiger"), "Tiger stripe", 400),
        new(CamoPatterns.CreateMaterial(CamoPattern.Splinter, CamoPalette.Arctic, "Uniform Arctic"), "Arctic", 600),
    ];

    public static Look[] Gloves() =>
    [
        new(Cloth("Gloves Black", 0.06f, 0.06f, 0.065f), "Black", null),
        new(Cloth("Gloves Coyote", 0.5f, 0.4f, 0.28f), "Coyote", null),
        new(Cloth("Gloves Olive", 0.3f, 0.33f, 0.2f), "Olive", null),
        new(Skin("Bare Hands"), "Bare hands", null),
    ];

    /// <summary>The looks a stored soldier build names, as resources, so a restored build finds them by name.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var look in Uniforms().Concat(Gloves()))
        {
            if (registry.Load<Material>(look.Material.Name) is null)
                registry.Register(look.Material.Name, look.Material);
        }
    }

    public static Material Skin(string name = "Skin") => new(name) { Color = new Color(0.78f, 0.58f, 0.46f), Smoothness = 0.3f };

    /// <summary>Boots, belt and webbing: a dark matt fabric the vertex tints shade.</summary>
    public static Material Gear() => Cloth("Gear", 0.9f, 0.9f, 0.9f);

    public static Material Cloth(string name, float r, float g, float b) => new(name) { Color = new Color(r, g, b), Smoothness = 0.12f };

    public static Material Hard(string name, float r, float g, float b) => new(name) { Color = new Color(r, g, b), Smoothness = 0.35f };
}
