using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>Saves the sprite of every image.</summary>
public sealed class SpriteSavePartFactory : SavePartFactory
{
    public override Type saveType => typeof(SpriteSavePart);

    public override ISavePart? Create(GameObject go) => SpriteSavePart.Create(go);
}
