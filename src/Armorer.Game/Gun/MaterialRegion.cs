using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A region whose alternatives are finishes of one surface of the gun (the furniture's wood,
/// polymer or paint): the renderer they go on and the materials, in order, with their names and prices.
/// </summary>
public sealed class MaterialRegion : Behaviour
{
    internal string displayName = string.Empty;
    internal MeshRenderer meshRenderer = null!;
    internal MaterialAlternative[] alternatives = [];

    public string DisplayName => displayName;

    public MeshRenderer MeshRenderer => meshRenderer;

    public IReadOnlyList<MaterialAlternative> Alternatives => alternatives;

    /// <summary>Puts <paramref name="alternative"/>'s material on every renderer of the surface, as the surface shares one material.</summary>
    public void Select(MaterialAlternative alternative)
    {
        var current = meshRenderer.SharedMaterial;
        foreach (var renderer in Transform.Root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (ReferenceEquals(renderer.SharedMaterial, current))
                renderer.SharedMaterial = alternative.Material;
        }
    }
}
