using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Armorer.Engine;

/// <summary>
/// Int, float and string values by key, kept in one JSON file and written whole at every change.
/// A key holds one value of one kind; reading it as another kind gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public PreferenceStore(string path)
    {
        Path = path;
        Load();
    }

    public string Path { get; }

    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    public void DeleteAll()
    {
        _values.Clear();
        Save();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        Save();
    }

    public void Save()
    {
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                _ => new JsonObject { ["string"] = (string)value },
            };
        }

        AtomicFile.WriteAllText(Path, root.ToJsonString());
    }

    private void Load()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(Path)) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject typed)
                    continue;
                if (typed["int"] is JsonValue i && i.TryGetValue<int>(out var iv))
                    _values[key] = iv;
                else if (typed["float"] is JsonValue f && f.TryGetValue<float>(out var fv))
                    _values[key] = fv;
                else if (typed["string"] is JsonValue s && s.TryGetValue<string>(out var sv))
                    _values[key] = sv;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            // Keep the unreadable file for inspection instead of overwriting it at the next change.
            var aside = Path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            File.Copy(Path, aside, true);
            Console.Error.WriteLine($"Preferences in {Path} could not be read ({e.Message}); a copy was kept as {aside}.");
            _values.Clear();
        }
    }
}
