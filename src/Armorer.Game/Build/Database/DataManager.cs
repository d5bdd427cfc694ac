using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build.Database;

/// <summary>
/// String records by key in line-based JSON files in the data folder, at most
/// <see cref="maxLinePerFile"/> lines a file; the list of files is kept in the preference store.
/// Reads come from memory; every store rewrites the one file holding the record, atomically.
/// </summary>
public sealed partial class DataManager : Behaviour
{
    public const int maxLinePerFile = 10000;
    public const string filePathKey = "file_path";

    private static readonly object _lockObj = new();
    private static readonly UTF8Encoding s_utf8 = new(false);
    [ResetPerWorld]
    private static DataManager? _instance;
    [ResetPerWorld]
    private static string? folderPath;

    private readonly Dictionary<string, KeyValueWithDetails> keyValueDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> keyStringsForFileDict = new(StringComparer.Ordinal);
    private readonly List<string> _fileOrder = [];
    private readonly HashSet<string> _fullyIndexed = new(StringComparer.Ordinal);

    public static DataManager instance
    {
        get
        {
            if (_instance == null)
            {
                lock (_lockObj)
                {
                    if (_instance == null)
                    {
                        // Awake waits while a scene is being built, so the new component is claimed here.
                        var created = new GameObject("DataManager").AddComponent<DataManager>();
                        if (_instance == null)
                            created.Claim();
                    }
                }
            }

            return _instance!;
        }
    }

    protected override void Awake()
    {
        if (_instance == null)
            Claim();
        else if (_instance != this)
            Destroy(GameObject);
    }

    private void Claim()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
        Init();
    }

    public static void SetInt(string key, int value) => instance.AddKeyValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => instance.AddKeyValue(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => instance.AddKeyValue(key, value ?? string.Empty);

    /// <summary>The default when absent; 0 when the stored text is not an integer.</summary>
    public static int GetInt(string key, int defValue) =>
        instance.keyValueDict.TryGetValue(key, out var kv)
            ? int.TryParse(kv.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0
            : defValue;

    public static float GetFloat(string key, float defValue) =>
        instance.keyValueDict.TryGetValue(key, out var kv)
            ? float.TryParse(kv.value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f
            : defValue;

    public static string GetString(string key, string defValue) =>
        instance.keyValueDict.TryGetValue(key, out var kv) ? kv.value : defValue;

    public static bool HasKey(string key) => instance.keyValueDict.ContainsKey(key);

    /// <summary>Removes the record and rewrites its file at once, so a deleted key stays deleted after a restart.</summary>
    public static void DeleteKey(string key) => instance.RemoveKey(key);

    /// <summary>Deletes the data files (only those) and starts over empty.</summary>
    public static void DeleteAll() => instance.RemoveAll();

    internal IReadOnlyList<string> KnownFiles => _fileOrder;

    internal void Init()
    {
        // One normalised form for every path, so a folder given as "/x/" or "/x//" never makes one
        // file known under two keys (and loaded twice, its copies overwriting each other).
        folderPath = Path.GetFullPath(Application.PersistentDataPath);
        keyValueDict.Clear();
        keyStringsForFileDict.Clear();
        _fileOrder.Clear();
        _fullyIndexed.Clear();

        var paths = ListedPaths();
        paths.Sort(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (!keyStringsForFileDict.ContainsKey(path))
                AddFile(path, ReadLines(path));
        }

        // A line that is no record ends the indexing of its own file only: the files after it hold
        // the records stored since that file became unreadable, and they must be read back.
        foreach (var path in _fileOrder)
            IndexFile(path);
    }

    private void AddKeyValue(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var line = JsonRecord.ToJson(new KeyValue { key = key, value = value });
        if (!keyValueDict.ContainsKey(key))
        {
            var file = FileWithRoom();
            if (!keyValueDict.ContainsKey(key))
            {
                var lines = keyStringsForFileDict[file];
                keyValueDict.Add(key, new KeyValueWithDetails { key = key, value = value, lineNo = lines.Count, filePath = file });
                lines.Add(line);
                WriteFile(file, lines);
                return;
            }
        }

        var known = keyValueDict[key];
        known.value = value;
        if (!keyStringsForFileDict.TryGetValue(known.filePath, out var fileLines))
            throw new InvalidOperationException($"The record '{key}' belongs to a data file that is not known: {known.filePath}");
        fileLines[known.lineNo] = line;
        WriteFile(known.filePath, fileLines);
    }

    /// <summary>
    /// The first fully indexed file with room, else a new one. A file with a line that is no record
    /// is never appended to: the next start stops reading it at that line and would never see the
    /// new record. A file already lying where the new one would go (its listing was lost) is taken
    /// in with its records rather than overwritten.
    /// </summary>
    private string FileWithRoom()
    {
        foreach (var path in _fileOrder)
        {
            if (_fullyIndexed.Contains(path) && keyStringsForFileDict[path].Count < maxLinePerFile)
                return path;
        }

        for (var n = _fileOrder.Count; ; n++)
        {
            var path = DataFilePath(n);
            if (keyStringsForFileDict.ContainsKey(path))
                continue;
            if (File.Exists(path))
            {
                AddFile(path, ReadLines(path));
                IndexFile(path);
            }
            else
            {
                lock (_lockObj)
                    AtomicFile.WriteAllText(path, string.Empty);
                AddFile(path, []);
                _fullyIndexed.Add(path);
            }

            Prefs.SetString(filePathKey, JsonRecord.ToJson(new FilePaths { filePtahs = [.. _fileOrder] }));
            if (_fullyIndexed.Contains(path) && keyStringsForFileDict[path].Count < maxLinePerFile)
                return path;
        }
    }

    private void RemoveKey(string key)
    {
        if (!keyValueDict.Remove(key, out var removed))
            return;
        if (!keyStringsForFileDict.TryGetValue(removed.filePath, out var lines))
            return;
        lines.RemoveAt(removed.lineNo);
        foreach (var kv in keyValueDict.Values)
        {
            if (kv.filePath == removed.filePath && kv.lineNo > removed.lineNo)
                kv.lineNo--;
        }

        WriteFile(removed.filePath, lines);
    }

    private void RemoveAll()
    {
        lock (_lockObj)
        {
            foreach (var path in _fileOrder)
                File.Delete(path);
        }

        Init();
    }

    private void AddFile(string path, List<string> lines)
    {
        keyStringsForFileDict.Add(path, lines);
        _fileOrder.Add(path);
    }

    /// <summary>Indexes a file's records, first occurrence winning, up to the first line that is no record.</summary>
    private void IndexFile(string path)
    {
        var lines = keyStringsForFileDict[path];
        for (var i = 0; i < lines.Count; i++)
        {
            var record = Decode(lines[i]);
            if (record is null)
                return;
            if (!keyValueDict.ContainsKey(record.key))
                keyValueDict.Add(record.key, new KeyValueWithDetails { key = record.key, value = record.value ?? string.Empty, lineNo = i, filePath = path });
        }

        _fullyIndexed.Add(path);
    }

    private static KeyValue? Decode(string line)
    {
        try
        {
            var record = JsonRecord.FromJson<KeyValue>(line);
            return record.key is null ? null : record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The data files the preference lists. Only data file names are taken, and always from the
    /// current data folder: the list lives outside the game's control, and a path in it must never
    /// make the game read or rewrite a file elsewhere.
    /// </summary>
    private static List<string> ListedPaths()
    {
        var result = new List<string>();
        var text = Prefs.GetString(filePathKey, string.Empty);
        if (text.Length == 0)
            return result;
        FilePaths? listed;
        try
        {
            listed = JsonRecord.FromJson<FilePaths>(text);
        }
        catch (JsonException)
        {
            return result;
        }

        foreach (var entry in listed.filePtahs ?? [])
        {
            var name = Path.GetFileName(entry ?? string.Empty);
            if (DataFileName().IsMatch(name))
                result.Add(DataFilePath(name));
        }

        return result;
    }

    private static string DataFilePath(int n) => DataFilePath("data_" + n.ToString(CultureInfo.InvariantCulture) + "_file.json");

    private static string DataFilePath(string name) =>
        Path.Combine(folderPath ?? throw new InvalidOperationException("The data store has not been opened."), name);

    /// <summary>A listed file that is gone (deleted by hand, or a crash before its first write) reads as empty.</summary>
    private static List<string> ReadLines(string path) => File.Exists(path) ? [.. File.ReadAllLines(path)] : [];

    private static void WriteFile(string path, List<string> lines)
    {
        lock (_lockObj)
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, s_utf8, 8192, leaveOpen: true);
                foreach (var line in lines)
                {
                    writer.Write(line);
                    writer.Write(Environment.NewLine);
                }
            });
        }
    }

    [GeneratedRegex(@"^data_[0-9]+_file\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex DataFileName();
}
