namespace Armorer.Game.Build;

/// <summary>The swatch colours one tint property of a material may take.</summary>
public sealed class PropertyAndColorGroup
{
    internal string _propertyName = string.Empty;
    internal ColorItem[]? __colors;
    internal IColorItem[]? _colors;

    public string propertyName => _propertyName;

    public IColorItem[]? colors
    {
        get
        {
            if (_colors is null && __colors is not null)
                _colors = [.. __colors];
            return _colors;
        }
        set => _colors = value;
    }
}
