/*
 * Tests the file-backed side of the engine: atomic writes, preferences, JSON records and the
 * choice of data folder. No host is needed. xUnit creates an instance per test, so each test gets
 * its own temporary folder, which Dispose deletes with its contents.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Engine.Tests.Core;

public sealed class StorageTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "armorer-storage-" + Guid.NewGuid().ToString("N"));

    public StorageTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void AtomicWriteKeepsTheOldFileWhenTheWriterFailsMidway()
    {
        var path = Path.Combine(_dir, "data_0_file.json");
        AtomicFile.WriteAllText(path, "old content");
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("new"u8);
            // Fails after some bytes were written, the case where writing straight into the target
            // would already have damaged it.
            throw new IOException("disk full");
        }));
        Assert.Equal("old content", File.ReadAllText(path));
        // A single file means the failed write left no temporary file behind.
        Assert.Single(Directory.GetFiles(_dir));
    }

    [Fact]
    public void PreferencesKeepKindsAndSurviveReopening()
    {
        var path = Path.Combine(_dir, PreferenceStore.FileName);
        var store = new PreferenceStore(path);
        store.SetInt("Coins", 1500);
        store.SetFloat("sense", 0.25f);
        store.SetString("selected_gun", "3");
        store.SetString("gone", "x");
        store.DeleteKey("gone");

        // Opened with no save call on the first store, so the setters and DeleteKey must have
        // reached the file themselves.
        var again = new PreferenceStore(path);
        Assert.Equal(1500, again.GetInt("Coins"));
        Assert.Equal(0.25f, again.GetFloat("sense"));
        Assert.Equal("3", again.GetString("selected_gun"));
        Assert.False(again.HasKey("gone"));
        // "sense" was stored as a float. Reading it as an integer does not convert 0.25 but
        // returns the caller's default, as for a missing key.
        Assert.Equal(7, again.GetInt("sense", 7));
        Assert.Equal(-1, again.GetInt("missing", -1));

        again.DeleteAll();
        Assert.Equal(0, new PreferenceStore(path).Count);
    }

    [Fact]
    public void UnreadablePreferencesAreKeptAsideNotLost()
    {
        var path = Path.Combine(_dir, PreferenceStore.FileName);
        File.WriteAllText(path, "{not json");
        var store = new PreferenceStore(path);
        Assert.Equal(0, store.Count);
        // The store opens empty, but the unreadable text must survive unchanged under another name
        // in the same folder.
        Assert.Contains(Directory.GetFiles(_dir), f => f.Contains(".unreadable-", StringComparison.Ordinal) && File.ReadAllText(f) == "{not json");
    }

    private class BaseRecord
    {
        public int baseField = 1;
    }

    private sealed class Record : BaseRecord
    {
        public string name = "gun";
        /// <summary>
        /// The attribute brings a private field into the JSON; without it a private field such as
        /// _notStored is left out.
        /// </summary>
        [StoredField]
        private float _hidden = 0.5f;
        private int _notStored = 9;
        /// <summary>
        /// Opts a public field out of the JSON. Properties are left out too, so Property is missing
        /// from the expected text.
        /// </summary>
        [NonSerialized]
        public int skipped = 3;
        public Vector3 offset = new(1, 2, 3);
        public List<int> ids = [4, 5];

        public float Hidden => _hidden;

        public int NotStored => _notStored;

        public int Property { get; set; } = 11;
    }

    [Fact]
    public void JsonRecordsAreCompactFieldsInDeclarationOrder()
    {
        var json = JsonRecord.ToJson(new Record());
        // Base class fields come first, then the record's own in declaration order, under their
        // exact names and without spaces.
        Assert.Equal("{\"baseField\":1,\"name\":\"gun\",\"_hidden\":0.5,\"offset\":{\"x\":1,\"y\":2,\"z\":3},\"ids\":[4,5]}", json);

        var back = JsonRecord.FromJson<Record>("{\"name\":\"ak\",\"_hidden\":2,\"offset\":{\"x\":0,\"y\":1,\"z\":0},\"ids\":[]}");
        Assert.Equal("ak", back.name);
        Assert.Equal(2f, back.Hidden);
        Assert.Equal(Vector3.UnitY, back.offset);
        // The empty array replaces the initial [4, 5] rather than adding to it. baseField is
        // absent from the input and keeps its initial 1.
        Assert.Empty(back.ids);
        Assert.Equal(1, back.baseField);
    }

    /// <summary>
    /// Precedence is option, ARMORER_DATA_DIR, XDG_DATA_HOME, then HOME. The first two are used as
    /// given, while the XDG folder gets "/Armorer" appended. A relative XDG path is ignored, so the
    /// last case falls back to HOME.
    /// </summary>
    [Theory]
    [InlineData("/explicit", null, null, "/explicit")]
    [InlineData(null, "/from-var", "/xdg", "/from-var")]
    [InlineData(null, null, "/xdg", "/xdg/Armorer")]
    [InlineData(null, null, null, "/home/p/.local/share/Armorer")]
    [InlineData(null, null, "relative", "/home/p/.local/share/Armorer")]
    public void DataFolderRule(string? option, string? variable, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["ARMORER_DATA_DIR"] = variable, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        // Qualified with Engine because this test method has the same name as the class.
        Assert.Equal(expected, Engine.DataFolderRule.Resolve(option, k => env.GetValueOrDefault(k)));
    }
}
