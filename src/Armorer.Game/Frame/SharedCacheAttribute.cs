namespace Armorer.Game.Frame;

/// <summary>
/// A static field that every world may share: it holds only what is built from constant inputs
/// (meshes, sounds, textures), so a value made in one world is right in any other.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedCacheAttribute : Attribute;
