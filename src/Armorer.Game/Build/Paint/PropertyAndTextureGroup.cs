/*
 * Pairs a texture property's name with its patterns, copied from the authored items on first read
 * and then kept.
 */
namespace Armorer.Game.Build;

/// <summary>The patterns one texture property of a material may take.</summary>
public sealed class PropertyAndTextureGroup
{
    internal string _propertyName = string.Empty;
    internal TextureItem[]? __textures;
    internal ITextureItem[]? _textures;

    public string propertyName => _propertyName;

    public ITextureItem[]? textures
    {
        get
        {
            // A list set from outside wins; setting null makes the next read copy again.
            if (_textures is null && __textures is not null)
                _textures = [.. __textures];
            return _textures;
        }
        set => _textures = value;
    }
}
