using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Build.Database;

/// <summary>
/// The saved sprite of an object's image, by name, with the atlas it is cut from when it is one
/// region of a larger texture.
/// </summary>
public sealed class SpriteSavePart : ISavePart
{
    public string spriteName = string.Empty;
    public bool isPacked;
    public string texAtlasName = string.Empty;

    /// <summary>The sprite the object's image shows, or null when it has no image or no sprite.</summary>
    public static SpriteSavePart? Create(GameObject go)
    {
        if (go.GetComponent<Image>()?.Sprite is not { } sprite)
            return null;
        var packed = sprite.Name != sprite.Texture.Name;
        return new SpriteSavePart { spriteName = sprite.Name, isPacked = packed, texAtlasName = packed ? sprite.Texture.Name : string.Empty };
    }

    public void Restore(GameObject go)
    {
        if (string.IsNullOrEmpty(spriteName) || go.GetComponent<Image>() is not { } image)
            return;
        // A sprite the game no longer has leaves the image as it is.
        if (ResourceManagerBuild.GetSprite(spriteName, texAtlasName) is { } sprite)
            image.Sprite = sprite;
    }
}
