using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>
/// One finish of the furniture: the material's name (its id), what the player reads, its colour
/// and sheen, and its price. A camouflage finish is painted by the player (its tints and pattern).
/// </summary>
public sealed record FinishDefinition(string MaterialName, string DisplayName, Color Color, float Metallic, float Smoothness, int? Price = null, bool Camouflage = false)
{
    public Material CreateMaterial() => Camouflage
        ? CamoPatterns.CreateFinish()
        : new(MaterialName) { Color = Color, Metallic = Metallic, Smoothness = Smoothness };
}
