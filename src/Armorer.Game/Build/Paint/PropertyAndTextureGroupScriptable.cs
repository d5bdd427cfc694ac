namespace Armorer.Game.Build;

/// <summary>An authored pattern list, shared by every surface that offers it.</summary>
public sealed class PropertyAndTextureGroupScriptable
{
    internal PropertyAndTextureGroup _propertyAndTextureGroup = new();

    public PropertyAndTextureGroup propertyAndTextureGroup => _propertyAndTextureGroup;
}
