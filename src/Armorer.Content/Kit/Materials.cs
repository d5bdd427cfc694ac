/*
 * Builds materials by name. Plain surfaces go through Lit, while those needing a texture,
 * transparency or unlit shading set their own properties. Create turns a name into a call to the
 * matching factory, and RegisterAll runs it over Names before adding the camouflage finish, the
 * pattern maps and the wood texture to the registry.
 */
using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>
/// The named surfaces guns are made of. Each call makes a new material, so a renderer may change
/// its own freely; the textures behind them are generated once and shared.
/// </summary>
public static class Materials
{
    /// <summary>
    /// Each entry needs an arm in Create with exactly the same spelling, or RegisterAll throws when
    /// it reaches it. A new surface therefore takes a factory, an arm and an entry here.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "Gun Metal", "Blued Steel", "Polymer", "Walnut", "Brass", "Rubber", "Glass",
        "Aluminium", "Chrome", "Flat Dark Earth", "Olive Drab", "Sight Red", "Tritium Green",
    ];

    public static Material GunMetal() => Lit("Gun Metal", 0.2f, 0.21f, 0.22f, metallic: 0.8f, smoothness: 0.55f);

    public static Material BluedSteel() => Lit("Blued Steel", 0.1f, 0.12f, 0.17f, metallic: 0.9f, smoothness: 0.7f);

    public static Material Polymer() => Lit("Polymer", 0.07f, 0.07f, 0.075f, metallic: 0f, smoothness: 0.15f);

    /// <summary>
    /// Sets no colour of its own, as the look comes from the shared grain texture; changing that
    /// texture would show on every walnut material.
    /// </summary>
    public static Material Walnut() => new("Walnut") { MainTexture = WoodGrain.Walnut, Smoothness = 0.35f };

    public static Material Brass() => Lit("Brass", 0.8f, 0.62f, 0.26f, metallic: 1f, smoothness: 0.6f);

    public static Material Rubber() => Lit("Rubber", 0.04f, 0.04f, 0.04f, metallic: 0f, smoothness: 0.05f);

    /// <summary>
    /// The alpha of 0.3 goes together with the Transparent flag, which Lit does not set, hence the
    /// separate initialiser.
    /// </summary>
    public static Material Glass() => new("Glass") { Color = new Color(0.6f, 0.78f, 0.85f, 0.3f), Transparent = true, Metallic = 0.1f, Smoothness = 0.95f };

    public static Material Aluminium() => Lit("Aluminium", 0.62f, 0.63f, 0.65f, metallic: 0.7f, smoothness: 0.45f);

    public static Material Chrome() => Lit("Chrome", 0.8f, 0.8f, 0.82f, metallic: 1f, smoothness: 0.9f);

    public static Material FlatDarkEarth() => Lit("Flat Dark Earth", 0.45f, 0.38f, 0.28f, metallic: 0f, smoothness: 0.2f);

    public static Material OliveDrab() => Lit("Olive Drab", 0.33f, 0.35f, 0.2f, metallic: 0f, smoothness: 0.2f);

    /// <summary>Unlit, so a sight dot glows whatever the light.</summary>
    public static Material SightRed() => new("Sight Red", ShadingModel.Unlit) { Color = new Color(1f, 0.12f, 0.05f) };

    public static Material TritiumGreen() => new("Tritium Green", ShadingModel.Unlit) { Color = new Color(0.35f, 1f, 0.3f) };

    /// <summary>The material of one of <see cref="Names"/>.</summary>
    public static Material Create(string name) => name switch
    {
        "Gun Metal" => GunMetal(),
        "Blued Steel" => BluedSteel(),
        "Polymer" => Polymer(),
        "Walnut" => Walnut(),
        "Brass" => Brass(),
        "Rubber" => Rubber(),
        "Glass" => Glass(),
        "Aluminium" => Aluminium(),
        "Chrome" => Chrome(),
        "Flat Dark Earth" => FlatDarkEarth(),
        "Olive Drab" => OliveDrab(),
        "Sight Red" => SightRed(),
        "Tritium Green" => TritiumGreen(),
        _ => throw new ArgumentException($"There is no material called '{name}'.", nameof(name)),
    };

    /// <summary>Registers every named material, the camouflage finish, the camouflage maps and the wood texture as resources.</summary>
    public static void RegisterAll(ResourceRegistry registry)
    {
        // These instances belong to the registry: a later call to a factory returns another
        // material, and changing that one leaves the registered one alone.
        foreach (var name in Names)
            registry.Register(name, Create(name));
        registry.Register(WoodGrain.Walnut.Name, WoodGrain.Walnut);
        // The finish goes under a name that is not in Names, so Create does not know it and throws
        // if asked for it.
        registry.Register(CamoPatterns.FinishName, CamoPatterns.CreateFinish());
        // Registering needs the textures themselves, so this generates any map not yet made and
        // waits for one the warm-up worker is still painting. Keys take the form "Camo Tiger".
        foreach (var pattern in CamoPatterns.All)
            registry.Register(CamoPatterns.TextureName(pattern), CamoPatterns.Get(pattern));
    }

    /// <summary>
    /// The name given here becomes the material's own and should match the one Create is asked for.
    /// </summary>
    private static Material Lit(string name, float r, float g, float b, float metallic, float smoothness) =>
        new(name) { Color = new Color(r, g, b), Metallic = metallic, Smoothness = smoothness };
}
