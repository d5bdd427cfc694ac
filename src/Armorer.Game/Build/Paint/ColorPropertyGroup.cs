namespace Armorer.Game.Build;

/// <summary>The tint properties of a material, each with the swatch it is painted from.</summary>
public sealed class ColorPropertyGroup
{
    internal ColorProperty[] _colorProperties = [];

    public PropertyAndColorGroup[] propertyAndColorGroups =>
        [.. _colorProperties.Select(static p => new PropertyAndColorGroup { _propertyName = p.propertyName, _colors = p.colorSwatches?.Colors })];

    /// <summary>One tint property and its swatch.</summary>
    public sealed class ColorProperty
    {
        internal string propertyName = string.Empty;
        internal ColorSwatchGroup? colorSwatches;
    }
}
