/*
 * Tests that PreferenceStore copes with whatever lies at its path. The damage tests plant
 * something in a StoreFolder and then open a store, since reading and setting aside are done by
 * the time the constructor returns. What could not be read soundly turns up in the same folder
 * under an .unreadable- name, found through Aside. A second store opened on the same path shows
 * what reached the disk, as the Set calls save at once.
 */
using System.Text;

namespace Armorer.Engine.Tests.Storage;

/// <summary>Whatever lies in the preference file, the store opens, keeps what is sound, and keeps a copy of the rest.</summary>
public sealed class PreferenceDamageTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    private string PrefsPath => _folder.File(PreferenceStore.FileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Rows with one entry per line show that a broken line costs just that entry: in the truncated
    /// file c is lost while a and b stay. 1e39 exceeds the largest float, about 3.4e38, and
    /// 3000000000 the largest int, 2147483647. The doubled backslash before ud800 puts the JSON
    /// escape itself into the file, whereas \xff is one C# character, which Latin1OrUtf8 writes as
    /// the single byte 0xFF.
    /// </summary>
    public static TheoryData<string, string, string> DamagedFiles => new()
    {
        // what, file, the entries read back ("key=value" by kind, in key order)
        { "a duplicate key: the first wins", "{\"a\":{\"int\":1},\"a\":{\"int\":2},\"b\":{\"int\":3}}", "a=1 b=3" },
        { "a duplicate inner field", "{\"a\":{\"int\":1,\"int\":2},\"b\":{\"int\":3}}", "a=1 b=3" },
        { "a float beyond the float range", "{\"f\":{\"float\":1e39},\"b\":{\"int\":3}}", "b=3" },
        { "an int beyond the int range", "{\"i\":{\"int\":3000000000},\"b\":{\"int\":3}}", "b=3" },
        { "wrong kinds", "{\"i\":{\"int\":\"7\"},\"f\":{\"float\":true},\"s\":{\"string\":5},\"n\":null,\"x\":[1],\"b\":{\"int\":3}}", "b=3" },
        { "a lone surrogate escape", "{\"s\":{\"string\":\"\\ud800\"},\"b\":{\"int\":3}}", "b=3" },
        { "a broken line", "{\n\"a\":{\"int\":1},\n\"s\":{\"str\n\"b\":{\"int\":3}\n}\n", "a=1 b=3" },
        { "a truncated file", "{\n\"a\":{\"int\":1},\n\"b\":{\"int\":3},\n\"c\":{\"st", "a=1 b=3" },
        { "a flipped opening brace", "y\n\"a\":{\"int\":1},\n\"b\":{\"int\":3}\n}\n", "a=1 b=3" },
        { "bytes that are no UTF-8", "{\n\"a\":{\"int\":1},\n\"s\":{\"string\":\"\xff\"},\n\"b\":{\"int\":3}\n}\n", "a=1 b=3" },
        { "no object at all", "[1,2,3]", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileKeepsEverySoundEntryAndACopyOfItself(string what, string text, string expected)
    {
        var bytes = Latin1OrUtf8(text);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new PreferenceStore(PrefsPath);

        // Compared as a bool so that a failure prints the name of the damage.
        Assert.True(expected == Entries(store), what);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(_folder.Aside(PreferenceStore.FileName))));
        Assert.True(store.SetInt("later", 9), what);
        // SetInt has rewritten the file in sound form, so this second opening adds no further
        // copy.
        var again = new PreferenceStore(PrefsPath);
        Assert.Equal(Entries(store), Entries(again));
        Assert.Single(_folder.Aside(PreferenceStore.FileName));
    }

    [Fact]
    public void ASoundFileKeepsNoCopyAndValuesComeBackExactly()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetString("text", "a \"quoted\"\nline \\ with \u00e9 and \U0001F600");
        // Half a surrogate pair has no UTF-8 form, so it becomes U+FFFD, and already in memory:
        // the running store and a reopened one give the same text.
        store.SetString("lone", "x\ud800y");
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("big", -float.MaxValue);
        store.SetInt("min", int.MinValue);

        var again = new PreferenceStore(PrefsPath);

        Assert.Equal("a \"quoted\"\nline \\ with \u00e9 and \U0001F600", again.GetString("text"));
        Assert.Equal("x\ufffdy", again.GetString("lone"));
        Assert.Equal("x\ufffdy", store.GetString("lone"));
        Assert.Equal(float.Epsilon, again.GetFloat("tiny"));
        Assert.Equal(-float.MaxValue, again.GetFloat("big"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Empty(_folder.Aside(PreferenceStore.FileName));
    }

    [Fact]
    public void NonFiniteFloatsAreRefusedAndLeaveTheStoreWritable()
    {
        var store = new PreferenceStore(PrefsPath);
        // JSON has no number for infinity or NaN, so the value must be refused before it is
        // stored, or later saves would have to write it.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("f", float.PositiveInfinity));
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("f", float.NaN));
        Assert.False(store.HasKey("f"));
        Assert.True(store.SetInt("i", 1));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("dangling link")]
    [InlineData("looping link")]
    [InlineData("link to an endless device")]
    public void ANonRegularFileIsMovedAsideAndTheStoreStartsClean(string kind)
    {
        // Planted before the store opens; a plain read of the fifo could block, and one of the
        // device would never end.
        StoreFolder.PlantNonRegular(kind, PrefsPath);

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(0, store.Count);
        Assert.Single(_folder.Aside(PreferenceStore.FileName));
        Assert.True(store.SetInt("Coins", 5));
        Assert.Equal(5, new PreferenceStore(PrefsPath).GetInt("Coins"));
    }

    [Fact]
    public void AFileBeyondTheSizeLimitIsMovedAsideUnread()
    {
        using (var file = File.Create(PrefsPath))
            file.SetLength(StoredFile.MaxBytes + 1L);

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(0, store.Count);
        Assert.Single(_folder.Aside(PreferenceStore.FileName));
    }

    [Fact]
    public void TwoDamagedStartsKeepTwoCopies()
    {
        File.WriteAllText(PrefsPath, "{first");
        _ = new PreferenceStore(PrefsPath);
        File.WriteAllText(PrefsPath, "{second");
        _ = new PreferenceStore(PrefsPath);

        // Sorted, because the folder listing promises no order.
        Assert.Equal(["{first", "{second"], _folder.Aside(PreferenceStore.FileName).Select(File.ReadAllText).Order());
    }

    private static string Entries(PreferenceStore store)
    {
        // The expected strings follow this order, and a key missing here would go unnoticed.
        var keys = new[] { "a", "b", "c", "f", "i", "s", "n", "x", "later" };
        // int.MinValue marks an entry that is not an int, which is then read as a string. With a =
        // 1 and b = 3 the result is "a=1 b=3".
        return string.Join(' ', keys.Where(store.HasKey).Select(k => k + "=" + (store.GetInt(k, int.MinValue) is var i and not int.MinValue ? i.ToString() : store.GetString(k, "?"))));
    }

    /// <summary>Characters below 256 stand for raw bytes, so a test can hold bytes that are no UTF-8.</summary>
    private static byte[] Latin1OrUtf8(string text) => text.Contains('\xff') ? Encoding.Latin1.GetBytes(text) : Encoding.UTF8.GetBytes(text);
}
