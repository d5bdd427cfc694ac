using Armorer.Game.Build;

namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    internal PropertyAndTextureGroupScriptable? _defaultPropertyAndTextureGroupScriptable;
    internal ColorPropertyGroup? _defaultColorPropertyGroup;
    internal ColorSwatchGroup? _colorSwatchGroup;

    /// <summary>The patterns a surface offers when its builder names none; none without a resource manager.</summary>
    public static PropertyAndTextureGroup? defaultPropertyAndTextureGroup => Instance == null ? null : Instance._defaultPropertyAndTextureGroupScriptable?.propertyAndTextureGroup;

    /// <summary>The tints and swatches a surface offers when its builder names none.</summary>
    public static PropertyAndColorGroup[] defaultPropertyAndColorGroups => Instance == null ? [] : Instance._defaultColorPropertyGroup?.propertyAndColorGroups ?? [];

    public static IColorItem[] defaultColorSwatches => Instance == null ? [] : Instance._colorSwatchGroup?.Colors ?? [];
}
