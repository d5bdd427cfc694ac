using Armorer.Engine;

namespace Armorer.Game.Build;

public sealed partial class MaterialTypePartBuilder
{
    /// <summary>An authored material item with its own in-force flag.</summary>
    public sealed class BuildItemMaterialTypeDecorator(BuildItemMaterialType item, bool active) : BuildItemDecorator<BuildItemMaterialType>(item), IBuildItemMaterialType
    {
        public Material Material => Item.Material;

        public override bool Active { get; set; } = active;
    }
}
