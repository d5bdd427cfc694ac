using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>An authored factory of save parts of one type; the catalogue registers one per type.</summary>
public abstract class SavePartFactory : ISavePartFactory
{
    public abstract Type saveType { get; }

    public abstract ISavePart? Create(GameObject go);
}
