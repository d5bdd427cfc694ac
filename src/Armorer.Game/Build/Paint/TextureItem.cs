using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>An authored camouflage pattern; one without an id is known by its texture's name.</summary>
public sealed class TextureItem : ITextureItem
{
    internal string _id = string.Empty;
    internal bool _preLocked;
    internal string _name = string.Empty;
    internal Texture? _texture;
    internal LockDetails _lockDetails = new();

    public string Id => _id.Length > 0 ? _id : _texture?.Name ?? string.Empty;

    /// <summary>Patterns are bought per gun (see the gun's decorator); the authored item's own flag never changes.</summary>
    public bool Locked
    {
        get => _preLocked;
        set { }
    }

    public string Name => _name;

    public LockDetails LockDetails => _lockDetails;

    public Texture? Texture => _texture;
}
