using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>The chosen pattern of the texture property of a renderer's material.</summary>
public interface ITextureBuild
{
    event Action<int>? SelectionChanged;

    string PropertyName { get; }

    MeshRenderer MeshRenderer { get; }

    ITextureItem[] Textures { get; }

    int Selected { get; set; }
}
