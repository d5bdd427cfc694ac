/*
 * Checks DataManager's key and value store, which keeps one JSON record per line in numbered files
 * inside the data folder and lists those files under "file_path" in Prefs. Every test starts with
 * a host on a folder of its own; Restart replaces the host but keeps the folder, so what is read
 * afterwards has come from disk. Seed and direct file writes prepare states that the setters would
 * not produce, such as full files, duplicate keys and damaged lines. The assertions then compare
 * both the values read and the exact lines left on disk.
 */
using System.Text;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Frame;

public sealed class DataFileTests : IDisposable
{
    /// <summary>
    /// Owned by the test and not by a host, so it survives Restart; it is deleted last, after the
    /// host using it is gone.
    /// </summary>
    private readonly FrameFixtures.SharedFolder _folder = new();
    private HeadlessHost _host;

    public DataFileTests() => _host = new HeadlessHost(dataFolder: _folder.Path);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private string DataFile(int n) => Path.Combine(_folder.Path, $"data_{n}_file.json");

    /// <summary>
    /// Joins the text without escaping, so keys and values passed here must hold no quotes,
    /// backslashes or line breaks.
    /// </summary>
    private static string Line(string key, string value) => $"{{\"key\":\"{key}\",\"value\":\"{value}\"}}";

    private void Restart()
    {
        // The old host is disposed before the new one opens the same folder, so the two never work
        // on its files together.
        _host.Dispose();
        _host = new HeadlessHost(dataFolder: _folder.Path);
    }

    /// <summary>Lays data files down by hand, lists them in "file_path", and restarts so they are loaded.</summary>
    private void Seed(params (int N, IEnumerable<string> Lines)[] files)
    {
        foreach (var (n, lines) in files)
            File.WriteAllLines(DataFile(n), lines);
        // The listing is written through the running host's Prefs, and Restart comes last so that
        // files and listing are both in place when the next host loads them.
        Prefs.SetString("file_path", JsonRecord.ToJson(new DataManager.FilePaths { filePtahs = [.. files.Select(f => DataFile(f.N))] }));
        Restart();
    }

    [Fact]
    public void TheFirstRecordOpensDataFileZeroAndListsIt()
    {
        DataManager.SetInt("music", 1);

        Assert.Equal([Line("music", "1")], File.ReadAllLines(DataFile(0)));
        Assert.Equal("{\"filePtahs\":[\"" + _folder.Path + "/data_0_file.json\"]}", Prefs.GetString("file_path"));
        Assert.Equal(Line("music", "1") + Environment.NewLine, File.ReadAllText(DataFile(0)));
        // A write goes through a temporary file, and none may be left once it is done.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.tmp"));
    }

    [Fact]
    public void ValuesSurviveARestartInEveryKind()
    {
        DataManager.SetInt("locked_3", 1);
        DataManager.SetFloat("timescale", 0.25f);
        DataManager.SetString("note", "say \"hi\"\nand go");
        // The second write to the same key replaces the first, which is why four calls leave three
        // lines below.
        DataManager.SetInt("locked_3", 0);

        Restart();

        Assert.Equal(0, DataManager.GetInt("locked_3", -1));
        Assert.Equal(0.25f, DataManager.GetFloat("timescale", 1f));
        Assert.Equal("say \"hi\"\nand go", DataManager.GetString("note", string.Empty));
        Assert.Equal(-1, DataManager.GetInt("absent", -1));
        Assert.False(DataManager.HasKey("absent"));
        // The line break inside the note is escaped in the JSON, so the record still takes one
        // line.
        Assert.Equal(3, File.ReadAllLines(DataFile(0)).Length);
    }

    [Fact]
    public void StoringAnExistingKeyRewritesItsLineInPlace()
    {
        DataManager.SetInt("a", 1);
        DataManager.SetInt("b", 2);
        DataManager.SetInt("a", 3);

        // The line of "a" keeps its place ahead of "b"; a rewrite does not append.
        Assert.Equal([Line("a", "3"), Line("b", "2")], File.ReadAllLines(DataFile(0)));
    }

    [Fact]
    public void NonNumericValuesReadAsZeroNotTheDefault()
    {
        DataManager.SetString("n", "abc");
        // The default of 7 is not used here, because the key exists and its text is simply no
        // number.
        Assert.Equal(0, DataManager.GetInt("n", 7));
        Assert.Equal(0f, DataManager.GetFloat("n", 7f));
    }

    [Fact]
    public void TheTenThousandAndFirstKeyOpensDataFileOne()
    {
        // Fills file 0 to its limit with keys numbered from 0, so the key k5000 sits at line index
        // 5000.
        Seed((0, Enumerable.Range(0, DataManager.maxLinePerFile).Select(i => Line("k" + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture)))));
        Assert.Equal(9999, DataManager.GetInt("k9999", -1));

        DataManager.SetInt("k5000", -5);
        // A new key finds no room in file 0 and opens file 1, while the rewrite of k5000 above
        // needs no room and stays where it was.
        DataManager.SetInt("new", 1);

        Assert.Equal(DataManager.maxLinePerFile, File.ReadAllLines(DataFile(0)).Length);
        Assert.Equal(Line("k5000", "-5"), File.ReadAllLines(DataFile(0))[5000]);
        Assert.Equal([Line("new", "1")], File.ReadAllLines(DataFile(1)));
        Assert.Equal(
            "{\"filePtahs\":[\"" + DataFile(0) + "\",\"" + DataFile(1) + "\"]}",
            Prefs.GetString("file_path"));

        Restart();
        Assert.Equal(1, DataManager.GetInt("new", 0));
        Assert.Equal(-5, DataManager.GetInt("k5000", 0));
    }

    [Fact]
    public void TheFirstOccurrenceOfAKeyWinsAndIsTheOneRewritten()
    {
        Seed((0, [Line("a", "1"), Line("a", "2")]));
        Assert.Equal(1, DataManager.GetInt("a", 0));

        DataManager.SetInt("a", 5);

        // Only the line that reads come from is changed. Had the second one been rewritten
        // instead, the old value 1 would come back after a restart.
        Assert.Equal([Line("a", "5"), Line("a", "2")], File.ReadAllLines(DataFile(0)));
    }

    [Fact]
    public void ALineThatIsNoRecordIsSkippedAndKeptOnlyInACopyOfTheFile()
    {
        Seed((0, [Line("a", "1"), "not json", Line("b", "2")]), (1, [Line("c", "3")]));

        Assert.Equal(1, DataManager.GetInt("a", 0));
        Assert.Equal(2, DataManager.GetInt("b", -1));
        Assert.Equal(3, DataManager.GetInt("c", -1));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "data_0_file.json.unreadable-*"));
        Assert.Equal([Line("a", "1"), "not json", Line("b", "2")], File.ReadAllLines(aside));

        // Nothing has been stored yet: loading alone has dropped the bad line from the file, after
        // copying the whole file aside.
        Assert.Equal([Line("a", "1"), Line("b", "2")], File.ReadAllLines(DataFile(0)));

        DataManager.SetInt("d", 4);
        Assert.Equal([Line("a", "1"), Line("b", "2"), Line("d", "4")], File.ReadAllLines(DataFile(0)));
        Restart();
        Assert.Equal(4, DataManager.GetInt("d", -1));
        Assert.Equal(2, DataManager.GetInt("b", -1));
        // The cleaned file loads without complaint, so the second restart makes no further copy.
        Assert.Single(Directory.GetFiles(_folder.Path, "data_0_file.json.unreadable-*"));
    }

    /// <summary>
    /// Each case is a label, used as the failure message, and the raw bytes of one line. Bytes are
    /// needed because 0xff cannot occur in UTF-8 text, and the surrogate case is plain ASCII on
    /// disk that only goes wrong once its escape is decoded.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedLines => new()
    {
        { "a lone surrogate escape", Encoding.UTF8.GetBytes("{\"key\":\"s\",\"value\":\"\\ud800\"}") },
        { "bytes that are no UTF-8", [.. Encoding.UTF8.GetBytes("{\"key\":\"s\",\"value\":\""), 0xff, .. Encoding.UTF8.GetBytes("\"}")] },
        { "a truncated line", Encoding.UTF8.GetBytes("{\"key\":\"s\",\"val") },
        { "null", Encoding.UTF8.GetBytes("null") },
        { "a key that is no text", Encoding.UTF8.GetBytes("{\"key\":5,\"value\":\"1\"}") },
        { "an empty line", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedLines))]
    public void ADamagedLineCostsOnlyItselfAndTheFileIsCopiedAsItWas(string what, byte[] line)
    {
        var before = Encoding.UTF8.GetBytes(Line("a", "1") + "\n");
        var after = Encoding.UTF8.GetBytes("\n" + Line("b", "2") + "\n");
        // The line breaks belong to the neighbours, so the empty case becomes a blank line between
        // two good records.
        byte[] file = [.. before, .. line, .. after];
        File.WriteAllBytes(DataFile(0), file);
        Restart();

        Assert.True(DataManager.GetInt("a", 0) == 1 && DataManager.GetInt("b", 0) == 2, what);
        Assert.False(DataManager.HasKey("s"), what);
        // Compared as bytes: a copy made by decoding and encoding the text would replace the 0xff
        // and differ.
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Path, "data_0_file.json.unreadable-*"))));
        // Storing after the damage must leave a file that loads again.
        DataManager.SetInt("b", 3);
        Restart();
        Assert.Equal(3, DataManager.GetInt("b", 0));
    }

    [Theory]
    [InlineData("NaN", 0.5f)]
    [InlineData("Infinity", 0.5f)]
    [InlineData("-Infinity", 0.5f)]
    [InlineData("1e39", 0.5f)]
    [InlineData("-1e39", 0.5f)]
    [InlineData("3.4028235E+38", float.MaxValue)]
    [InlineData("abc", 0f)]
    public void NonFiniteAndOutOfRangeFloatsReadAsAbsent(string stored, float expected)
    {
        DataManager.SetString("f", stored);
        // 1e39 is above the float range and gives the default 0.5, the largest float itself is
        // still accepted, and plain text gives 0.
        Assert.Equal(expected, DataManager.GetFloat("f", 0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => DataManager.SetFloat("g", float.NaN));
        // The refusal comes before anything is stored, so the key does not appear.
        Assert.False(DataManager.HasKey("g"));
    }

    [Theory]
    [InlineData("2147483648", 7)]
    [InlineData("-99999999999999999999999", 7)]
    [InlineData("12abc", 0)]
    [InlineData("-2147483648", int.MinValue)]
    public void IntegersBeyondTheRangeReadAsAbsentAndTextAsZero(string stored, int expected)
    {
        DataManager.SetString("i", stored);
        // 2147483648 is one more than an int can hold and gives the default 7, while -2147483648
        // just fits. "12abc" gives 0, not its leading 12.
        Assert.Equal(expected, DataManager.GetInt("i", 7));
    }

    [Fact]
    public void LeftoverTemporariesOfInterruptedWritesAreRemovedAtStart()
    {
        DataManager.SetInt("a", 1);
        // The names follow the pattern of a dot, the target file's name, a GUID of 32 hex digits
        // and ".tmp".
        var leftovers = new[] { ".data_0_file.json." + Guid.NewGuid().ToString("N") + ".tmp", ".prefs.json." + Guid.NewGuid().ToString("N") + ".tmp" };
        foreach (var name in leftovers)
            File.WriteAllText(Path.Combine(_folder.Path, name), "half");
        // Ends in ".tmp" but has no GUID part, so the clean-up must leave it alone.
        File.WriteAllText(Path.Combine(_folder.Path, ".notes.tmp"), "mine");

        Restart();

        Assert.Equal(1, DataManager.GetInt("a", 0));
        Assert.Equal([".notes.tmp"], Directory.GetFiles(_folder.Path, "*.tmp").Select(Path.GetFileName));
    }

    [Fact]
    public void AFolderGivenWithATrailingSeparatorNeverTakesInAKnownFileAgain()
    {
        // The prefix keeps the keys of the two files apart; shared keys would be duplicates.
        IEnumerable<string> Full(string prefix) => Enumerable.Range(0, DataManager.maxLinePerFile).Select(i => Line(prefix + i, "1"));
        // Both files full and number 1 missing, so the next file is looked for from number 2 up.
        Seed((0, Full("k")), (2, Full("m")));
        _host.Dispose();
        // The same folder spelled with a slash at the end: files already listed must still be
        // recognised as known, or file 2 could be listed twice.
        _host = new HeadlessHost(dataFolder: _folder.Path + "/");

        DataManager.SetInt("new", 1);

        // Number 2 is taken, so the new file is number 3; the gap at 1 is not filled.
        Assert.Equal(
            "{\"filePtahs\":[\"" + DataFile(0) + "\",\"" + DataFile(2) + "\",\"" + DataFile(3) + "\"]}",
            Prefs.GetString("file_path"));
        Assert.Equal([Line("new", "1")], File.ReadAllLines(DataFile(3)));
        Restart();
        Assert.Equal(1, DataManager.GetInt("new", 0));
    }

    [Fact]
    public void FilesLoadInNumberOrder()
    {
        // As text "data_10" sorts before "data_2". Since the first occurrence of a key wins, the
        // value read shows which file was loaded first.
        Seed((2, [Line("x", "from 2")]), (10, [Line("x", "from 10")]));
        Assert.Equal("from 2", DataManager.GetString("x", string.Empty));
    }

    [Fact]
    public void EveryDataFileInTheFolderIsReadEvenWhenTheListingIsLost()
    {
        DataManager.SetInt("locked_ak", 1);
        // Written by hand and never listed, so only a search of the folder can find it.
        File.WriteAllLines(DataFile(1), [Line("timescale", "0.25")]);
        Prefs.DeleteKey("file_path");
        Restart();
        Assert.Equal(1, DataManager.GetInt("locked_ak", 0));
        Assert.Equal(0.25f, DataManager.GetFloat("timescale", 1f));

        DataManager.SetInt("music", 0);

        // File 0 is known again and has room, so the new record is added after the old line
        // instead of starting the file afresh.
        Assert.Equal([Line("locked_ak", "1"), Line("music", "0")], File.ReadAllLines(DataFile(0)));
        Assert.Equal(1, DataManager.GetInt("locked_ak", 0));
        Restart();
        Assert.Equal(1, DataManager.GetInt("locked_ak", 0));
    }

    [Fact]
    public void AListedFileThatIsGoneReadsAsEmpty()
    {
        Seed((0, [Line("a", "1")]), (1, [Line("b", "2")]));
        File.Delete(DataFile(0));
        Restart();

        Assert.Equal(2, DataManager.GetInt("b", 0));
        // File 0 counts as empty, so the next new key goes there and creates it again, leaving
        // file 1 untouched.
        DataManager.SetInt("c", 3);

        Assert.Equal([Line("c", "3")], File.ReadAllLines(DataFile(0)));
        Assert.Equal([Line("b", "2")], File.ReadAllLines(DataFile(1)));
    }

    [Fact]
    public void ListedPathsOutsideTheDataFolderAreNeverFollowed()
    {
        using var elsewhere = new FrameFixtures.SharedFolder();
        Directory.CreateDirectory(elsewhere.Path);
        // Carries a proper data file name, so only its folder can rule it out; the second path
        // fails on the name too.
        var outside = Path.Combine(elsewhere.Path, "data_0_file.json");
        File.WriteAllLines(outside, [Line("stolen", "1")]);
        var notData = Path.Combine(elsewhere.Path, "notes.txt");
        File.WriteAllText(notData, "keep");
        Prefs.SetString("file_path", JsonRecord.ToJson(new DataManager.FilePaths { filePtahs = [outside, notData] }));
        Restart();

        Assert.False(DataManager.HasKey("stolen"));
        DataManager.SetInt("stolen", 2);

        Assert.Equal([Line("stolen", "1")], File.ReadAllLines(outside));
        Assert.Equal("keep", File.ReadAllText(notData));
        // The key counts as new and is written to file 0 of the real data folder.
        Assert.Equal([Line("stolen", "2")], File.ReadAllLines(DataFile(0)));
    }

    [Fact]
    public void DeletedKeysStayDeletedAndLaterLinesMoveUp()
    {
        DataManager.SetInt("a", 1);
        DataManager.SetInt("b", 2);
        DataManager.SetInt("c", 3);

        DataManager.DeleteKey("a");
        // Deleting "a" moved "c" from line index 2 to 1. The store must have moved its record of
        // the position too, or this rewrite would hit the wrong line.
        DataManager.SetInt("c", 30);
        Restart();

        Assert.False(DataManager.HasKey("a"));
        Assert.Equal([Line("b", "2"), Line("c", "30")], File.ReadAllLines(DataFile(0)));
    }

    [Fact]
    public void DeleteAllRemovesOnlyTheDataFiles()
    {
        DataManager.SetInt("a", 1);
        var other = Path.Combine(_folder.Path, "screenshot.png");
        File.WriteAllBytes(other, Encoding.UTF8.GetBytes("png"));

        DataManager.DeleteAll();

        Assert.False(DataManager.HasKey("a"));
        Assert.False(File.Exists(DataFile(0)));
        Assert.True(File.Exists(other));
        // The Prefs file lies in the same folder and must survive.
        Assert.True(File.Exists(Prefs.Store.Path));
        // The store stays usable after the deletion and begins again at file 0.
        DataManager.SetInt("b", 1);
        Assert.Equal([Line("b", "1")], File.ReadAllLines(DataFile(0)));
    }

    [Fact]
    public void TheStoreLivesOnAnObjectThatOutlastsScenes()
    {
        _host.Register("A", () => { });
        DataManager.SetInt("a", 1);
        var store = DataManager.instance;
        _host.LoadScene("A");

        // The very same object is found after the scene change, so its loaded records are kept.
        Assert.Same(store, DataManager.instance);
        Assert.Equal("DataManager", store.GameObject.Name);
        Assert.True(store.GameObject.IsPersistent);
    }

    [Fact]
    public void TheStoreCanBeFirstAskedForWhileASceneIsBeingBuilt()
    {
        // The first access happens inside the scene's build callback, so the store's object is
        // created in the middle of loading.
        _host.Register("Built", () => DataManager.SetInt("built", 1));
        _host.LoadScene("Built");

        Assert.Equal(1, DataManager.GetInt("built", 0));
        // The read above must find the store made during the build and not create a second one.
        Assert.Single(_host.World.FindObjectsOfType<DataManager>());
    }
}
