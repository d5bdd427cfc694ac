namespace Armorer.Engine;

/// <summary>Includes a non-public field in JSON records (public fields are included unless [NonSerialized]).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredFieldAttribute : Attribute
{
}
