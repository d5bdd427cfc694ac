namespace Armorer.Game.Frame;

/// <summary>
/// A static field whose value belongs to one world: every new world finds it at its default
/// (null, zero, false), or emptied when it is a read-only collection.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ResetPerWorldAttribute : Attribute;
