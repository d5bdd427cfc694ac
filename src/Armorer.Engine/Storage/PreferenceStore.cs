namespace Armorer.Engine;

/// <summary>
/// Int, float and string values by key, kept in one JSON file and written whole at every change.
/// A key holds one value of one kind; reading it as another kind gives the default. The file
/// holds one entry a line, so damage to one entry costs that entry only; whatever loading could
/// not take in is kept aside in a copy before anything is written over it.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>False when the file on disk could not be read nor set aside: writing would destroy it.</summary>
    private bool _writable = true;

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

    /// <summary>Stores the value; true when it also reached the disk (it stays in memory either way).</summary>
    public bool SetInt(string key, int value) => Set(key, value);

    /// <summary>Only finite values: JSON has no other, and one would stop every later write.</summary>
    public bool SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The preference '{key}' takes finite numbers only.");
        return Set(key, value);
    }

    public bool SetString(string key, string value) => Set(key, StoredText.Clean(value ?? string.Empty));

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

    private bool Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[StoredText.Clean(key)] = value;
        return Save();
    }

    /// <summary>Writes every value; false (reported once per run) when the disk did not take it.</summary>
    public bool Save()
    {
        if (!_writable)
        {
            SaveFailures.Report(Path, "the file there could not be read nor moved aside");
            return false;
        }

        try
        {
            AtomicFile.Write(Path, stream => PreferenceFormat.Write(stream, _values));
            return true;
        }
        catch (IOException e)
        {
            SaveFailures.Report(Path, e.Message);
            return false;
        }
    }

    private void Load()
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
        AtomicFile.RemoveLeftovers(folder, System.IO.Path.GetFileName(Path));
        var bytes = StoredFile.Read(Path, out var problem);
        if (bytes is null)
        {
            var moved = StoredFile.MoveAside(Path);
            _writable = moved is not null;
            Console.Error.WriteLine(moved is null
                ? $"armorer: preferences in {Path} could not be read ({problem}) nor moved aside; nothing will be written over them."
                : $"armorer: preferences in {Path} could not be read ({problem}); they were moved to {moved}.");
            return;
        }

        var dropped = PreferenceFormat.Read(bytes, _values);
        if (dropped == 0)
            return;
        var copy = StoredFile.CopyAside(Path, bytes);
        _writable = copy is not null;
        Console.Error.WriteLine(copy is null
            ? $"armorer: {dropped} entries of the preferences in {Path} could not be read, and no copy could be kept; nothing will be written over them."
            : $"armorer: {dropped} entries of the preferences in {Path} could not be read; the file as it was is kept as {copy}.");
    }
}
