using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>An alternative that is a material; its id is the material's name.</summary>
public sealed class BuildItemMaterialType : BuildItem, IBuildItemMaterialType
{
    internal Material _material = null!;

    public Material Material => _material;

    public override string Id => _material.Name;

    public override string Name => _name.Length > 0 ? _name : _material.Name;

    public override bool Active { get; set; }
}
