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
    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);
    [ResetPerWorld]
    private static DataManager? _instance;
    [ResetPerWorld]
    private static string? folderPath;

    private readonly Dictionary<string, KeyValueWithDetails> keyValueDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> keyStringsForFileDict = new(StringComparer.Ordinal);
    private readonly List<string> _fileOrder = [];
    private readonly HashSet<string> _unwritable = new(StringComparer.Ordinal);

    public static DataManager instance => RunWideInstance.Get(static () => _instance, _lockObj, "DataManager", static created => created.Claim());

    protected override void Awake() => RunWideInstance.Awake(this, _instance, Claim);

    private void Claim()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
        Init();
    }

    /// <summary>Stores the value; true when it also reached the disk (it stays in memory either way).</summary>
    public static bool SetInt(string key, int value) => instance.AddKeyValue(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Only finite values: an infinity or NaN read back would break whatever takes it.</summary>
    public static bool SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, $"The record '{key}' takes finite numbers only.");
        return instance.AddKeyValue(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool SetString(string key, string value) => instance.AddKeyValue(key, StoredText.Clean(value ?? string.Empty));

    /// <summary>The default when absent or beyond the integer range; 0 when the stored text is no integer.</summary>
    public static int GetInt(string key, int defValue)
    {
        if (!instance.keyValueDict.TryGetValue(key, out var kv))
            return defValue;
        if (int.TryParse(kv.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            return v;
        return IsIntegerText(kv.value) ? defValue : 0;
    }

    /// <summary>The default when absent, infinite, NaN or beyond the float range; 0 when the stored text is no number.</summary>
    public static float GetFloat(string key, float defValue)
    {
        if (!instance.keyValueDict.TryGetValue(key, out var kv))
            return defValue;
        if (!float.TryParse(kv.value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            return 0f;
        return float.IsFinite(v) ? v : defValue;
    }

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
        _unwritable.Clear();
        AtomicFile.RemoveLeftovers(folderPath, "data_*_file.json");

        // Every data file in the folder counts, listed or not: the list lives in the preference
        // file, and when that is lost or damaged the records must not go with it. Number order,
        // so data_2 comes before data_10.
        var paths = ListedPaths().Union(FilesInFolder(), StringComparer.Ordinal).OrderBy(FileNumber).ToList();
        foreach (var path in paths)
            LoadFile(path);
    }

    private bool AddKeyValue(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        key = StoredText.Clean(key);
        var line = JsonRecord.ToJson(new KeyValue { key = key, value = value });
        if (!keyValueDict.ContainsKey(key))
        {
            var file = FileWithRoom();
            if (!keyValueDict.ContainsKey(key))
            {
                var lines = keyStringsForFileDict[file];
                keyValueDict.Add(key, new KeyValueWithDetails { key = key, value = value, lineNo = lines.Count, filePath = file });
                lines.Add(line);
                return WriteFile(file, lines);
            }
        }

        var known = keyValueDict[key];
        known.value = value;
        if (!keyStringsForFileDict.TryGetValue(known.filePath, out var fileLines))
            throw new InvalidOperationException($"The record '{key}' belongs to a data file that is not known: {known.filePath}");
        fileLines[known.lineNo] = line;
        return WriteFile(known.filePath, fileLines);
    }

    /// <summary>
    /// The first file with room, else a new one. A file that could be neither read nor moved
    /// aside is never written: that would destroy what it holds. A file lying where the new one
    /// would go (it appeared since start-up) is taken in with its records rather than overwritten.
    /// </summary>
    private string FileWithRoom()
    {
        foreach (var path in _fileOrder)
        {
            if (!_unwritable.Contains(path) && keyStringsForFileDict[path].Count < maxLinePerFile)
                return path;
        }

        for (var n = _fileOrder.Count; ; n++)
        {
            var path = DataFilePath(n);
            if (keyStringsForFileDict.ContainsKey(path))
                continue;
            if (FileKinds.Of(path) != FileKind.Missing)
            {
                LoadFile(path);
            }
            else
            {
                AddFile(path, []);
                WriteFile(path, []);
            }

            Prefs.SetString(filePathKey, JsonRecord.ToJson(new FilePaths { filePtahs = [.. _fileOrder] }));
            if (!_unwritable.Contains(path) && keyStringsForFileDict[path].Count < maxLinePerFile)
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
            {
                try
                {
                    File.Delete(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    SaveFailures.Report(path, e.Message);
                }
            }
        }

        Init();
    }

    private void AddFile(string path, List<string> lines)
    {
        keyStringsForFileDict.Add(path, lines);
        _fileOrder.Add(path);
    }

    /// <summary>
    /// Takes a file in and indexes its records, first occurrence winning. A line that is no
    /// record costs only itself: the file as it was is copied aside, and the file is written
    /// again without it, so the next start neither loses the records after it nor copies it again.
    /// When no copy can be kept the file stays as it is and is not written again.
    /// </summary>
    private void LoadFile(string path)
    {
        var bytes = ReadFile(path);
        var (lines, damaged) = SplitLines(bytes);
        var records = new List<KeyValue>(lines.Count);
        var sound = new List<string>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
        {
            if ((damaged.Contains(i) ? null : Decode(lines[i])) is { } record)
            {
                records.Add(record);
                sound.Add(lines[i]);
            }
        }

        var dropped = lines.Count - sound.Count;
        var copy = dropped == 0 ? null : StoredFile.CopyAside(path, bytes);
        var kept = dropped > 0 && copy is null ? lines : sound;
        AddFile(path, kept);
        for (var i = 0; i < kept.Count; i++)
        {
            var record = ReferenceEquals(kept, sound) ? records[i] : Decode(kept[i]);
            if (record is not null && !keyValueDict.ContainsKey(record.key))
                keyValueDict.Add(record.key, new KeyValueWithDetails { key = record.key, value = record.value ?? string.Empty, lineNo = i, filePath = path });
        }

        if (dropped == 0)
            return;
        Console.Error.WriteLine(copy is null
            ? $"armorer: {dropped} lines of {path} are no records, and no copy could be kept; the file is not written again."
            : $"armorer: {dropped} lines of {path} are no records; the file as it was is kept as {copy}.");
        if (copy is null)
            _unwritable.Add(path);
        else
            WriteFile(path, sound);
    }

    private static KeyValue? Decode(string line)
    {
        try
        {
            var record = JsonRecord.FromJson<KeyValue>(line);
            return record.key is null ? null : record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // Broken JSON, a lone surrogate escape, or text that is no UTF-8.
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
        catch (Exception e) when (e is JsonException or InvalidOperationException)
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

    private static IEnumerable<string> FilesInFolder()
    {
        try
        {
            return [.. Directory.EnumerateFileSystemEntries(folderPath!, "data_*_file.json")
                .Select(Path.GetFileName)
                .Where(name => DataFileName().IsMatch(name!))
                .Select(name => DataFilePath(name!))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static System.Numerics.BigInteger FileNumber(string path)
    {
        var name = Path.GetFileName(path);
        return System.Numerics.BigInteger.Parse(name.AsSpan(5, name.Length - 15), CultureInfo.InvariantCulture);
    }

    private static bool IsIntegerText(string text)
    {
        var t = text.AsSpan().Trim();
        if (t.Length > 0 && (t[0] == '-' || t[0] == '+'))
            t = t[1..];
        return t.Length > 0 && !t.ContainsAnyExceptInRange('0', '9');
    }

    private static string DataFilePath(int n) => DataFilePath("data_" + n.ToString(CultureInfo.InvariantCulture) + "_file.json");

    private static string DataFilePath(string name) =>
        Path.Combine(folderPath ?? throw new InvalidOperationException("The data store has not been opened."), name);

    /// <summary>
    /// A file's bytes. A missing file reads as empty (deleted by hand, or a crash before its first
    /// write); one that is no regular file or cannot be read is moved aside and reads as empty,
    /// or, when it cannot be moved either, is never written.
    /// </summary>
    private byte[] ReadFile(string path)
    {
        var bytes = StoredFile.Read(path, out var problem);
        if (bytes is not null)
            return bytes;
        var moved = StoredFile.MoveAside(path);
        Console.Error.WriteLine(moved is null
            ? $"armorer: the data file {path} could not be read ({problem}) nor moved aside; it is not written again."
            : $"armorer: the data file {path} could not be read ({problem}); it was moved to {moved}.");
        if (moved is null)
            _unwritable.Add(path);
        return [];
    }

    /// <summary>The lines of a file, and the numbers of those that are no UTF-8 text (kept as near as text allows).</summary>
    private static (List<string> Lines, HashSet<int> Damaged) SplitLines(byte[] bytes)
    {
        var lines = new List<string>();
        var damaged = new HashSet<int>();
        var rest = bytes.AsSpan();
        while (rest.Length > 0)
        {
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (line.Length > 0 && line[^1] == (byte)'\r')
                line = line[..^1];
            try
            {
                lines.Add(s_strictUtf8.GetString(line));
            }
            catch (DecoderFallbackException)
            {
                damaged.Add(lines.Count);
                lines.Add(s_utf8.GetString(line));
            }
        }

        return (lines, damaged);
    }

    /// <summary>Rewrites a file from its lines; false (reported once per run) when the disk did not take it.</summary>
    private bool WriteFile(string path, List<string> lines)
    {
        if (_unwritable.Contains(path))
        {
            SaveFailures.Report(path, "the file there could not be read nor kept aside");
            return false;
        }

        try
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

            return true;
        }
        catch (IOException e)
        {
            SaveFailures.Report(path, e.Message);
            return false;
        }
    }

    [GeneratedRegex(@"^data_[0-9]+_file\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex DataFileName();
}
