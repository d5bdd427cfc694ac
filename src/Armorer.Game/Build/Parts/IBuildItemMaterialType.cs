using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>An alternative that is a material for one surface of the model.</summary>
public interface IBuildItemMaterialType : IBuildItem
{
    Material Material { get; }
}
