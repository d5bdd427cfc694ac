using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>One piece of an object's saved look (material, sprite) that can be put back on an object.</summary>
public interface ISavePart
{
    void Restore(GameObject go);
}
