using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>One finish of the furniture: the material's name (its id), what the player reads, its colour and sheen, and its price.</summary>
public sealed record FinishDefinition(string MaterialName, string DisplayName, Color Color, float Metallic, float Smoothness, int? Price = null)
{
    public Material CreateMaterial() => new(MaterialName) { Color = Color, Metallic = Metallic, Smoothness = Smoothness };
}
