using Armorer.Engine;

namespace Armorer.Game.Build.Database;

public sealed partial class MaterialSavePart
{
    /// <summary>A colour property of the material and its value.</summary>
    public sealed class PropertyAndColor
    {
        public string name = string.Empty;
        public Color color;
    }

    /// <summary>A texture property of the material and the name of the texture set there (empty: none).</summary>
    public sealed class PropertyAndTexture
    {
        public string name = string.Empty;
        public string textureName = string.Empty;
    }
}
