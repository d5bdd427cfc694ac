namespace Armorer.Game.Platform.Adverts;

/// <summary>A category of string flags for the advert provider, such as the consent answer.</summary>
public sealed class AdvertMetaData(string category)
{
    private readonly Dictionary<string, string> _values = [];

    public string Category { get; } = category;

    public IReadOnlyDictionary<string, string> Values => _values;

    public void Set(string key, string value) => _values[key] = value;
}
