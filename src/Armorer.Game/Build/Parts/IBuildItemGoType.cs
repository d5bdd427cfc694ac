using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>An alternative that is a sub-object of the model, shown while it is in force.</summary>
public interface IBuildItemGoType : IBuildItem
{
    GameObject PartGO { get; }
}
