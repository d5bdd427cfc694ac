using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>Saves the material, tints and pattern of every mesh.</summary>
public sealed class CamoSavePartFactory : SavePartFactory
{
    public override Type saveType => typeof(MaterialSavePart);

    public override ISavePart? Create(GameObject go) => MaterialSavePart.Create(go);
}
