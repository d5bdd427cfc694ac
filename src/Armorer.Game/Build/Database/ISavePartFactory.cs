using Armorer.Engine;

namespace Armorer.Game.Build.Database;

public interface ISavePartFactory
{
    /// <summary>The save part for this object, or null when the object has nothing of this kind.</summary>
    ISavePart? Create(GameObject go);
}
