using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>The chosen swatch colour of one tint property of a renderer's material.</summary>
public interface IColorBuild
{
    event Action<int>? OnSelectionChanged;

    string propertyName { get; }

    IColorItem[] colors { get; }

    MeshRenderer meshRenderer { get; }

    int selected { get; set; }
}
