using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// One material per surface, made once per gun, so every part of a gun painted in the same
/// surface shares the material a later paint job changes.
/// </summary>
public sealed class GunPalette
{
    private readonly Dictionary<GunSurface, Material> _materials = [];

    public Material this[GunSurface surface]
    {
        get
        {
            if (!_materials.TryGetValue(surface, out var material))
            {
                material = Create(surface);
                _materials[surface] = material;
            }

            return material;
        }
    }

    private static Material Create(GunSurface surface) => surface switch
    {
        GunSurface.Metal => Materials.GunMetal(),
        GunSurface.Steel => Materials.BluedSteel(),
        GunSurface.Bright => Materials.Chrome(),
        GunSurface.Polymer => Materials.Polymer(),
        GunSurface.Wood => Materials.Walnut(),
        GunSurface.Rubber => Materials.Rubber(),
        GunSurface.Glass => Materials.Glass(),
        GunSurface.Brass => Materials.Brass(),
        // The kit has no copper or shell plastic yet; these two are the only surfaces made here.
        GunSurface.Copper => new Material("Copper Jacket") { Color = new Color(0.72f, 0.4f, 0.22f), Metallic = 0.9f, Smoothness = 0.55f },
        GunSurface.Hull => new Material("Shell Hull") { Color = new Color(0.62f, 0.08f, 0.07f), Metallic = 0f, Smoothness = 0.4f },
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, "Unknown gun surface."),
    };
}
