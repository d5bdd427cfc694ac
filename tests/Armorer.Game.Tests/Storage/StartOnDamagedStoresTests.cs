/*
 * Plants damaged, odd or unwritable stores in a fresh folder and starts the whole game on it
 * through GameStart, which walks from the first scene to the gun activity. ScreenIsUp is the
 * common check; the other asserts look at what was kept, replaced by a default or moved aside.
 * Settings and lock records live in numbered data files with one JSON record a line, preferences
 * in a single JSON file. Stores are written before the game starts, or by a first game that is
 * disposed before the second one opens the same folder.
 */
using Armorer.Engine;
using Armorer.Engine.Tests.Storage;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Platform;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Storage;

/// <summary>Whatever the stores hold, the game opens its first screen with its controls and keeps the sound records.</summary>
public sealed class StartOnDamagedStoresTests : IDisposable
{
    private readonly FrameFixtures.SharedFolder _folder = new();

    /// <summary>
    /// The folder has to exist before the game does, because the tests write their stores into it
    /// first.
    /// </summary>
    public StartOnDamagedStoresTests() => Directory.CreateDirectory(_folder.Path);

    public void Dispose() => _folder.Dispose();

    private string At(string name) => Path.Combine(_folder.Path, name);

    /// <summary>
    /// Uses the game's own record type and serialiser, so the line is well formed and only the
    /// value in it is odd.
    /// </summary>
    private static string Line(string key, string value) => JsonRecord.ToJson(new DataManager.KeyValue { key = key, value = value });

    /// <summary>
    /// Values that are not finite give the default scale of 1, and so does 1e39, which is beyond
    /// the range of a float. A finite -3 goes to the nearest allowed value, 0.1. For smoke, a
    /// number too large for an int still counts as on, while text that is no number gives off.
    /// </summary>
    public static TheoryData<string, string, float, bool> StoredSettings => new()
    {
        // stored time scale, stored smoke, the time scale and smoke the screen opens with
        { "NaN", "1", 1f, true },
        { "Infinity", "0", 1f, false },
        { "-Infinity", "1", 1f, true },
        { "1e39", "1", 1f, true },
        { "-3", "99999999999", 0.1f, true },
        { "0.25", "abc", 0.25f, false },
    };

    [Theory]
    [MemberData(nameof(StoredSettings))]
    public void StoredSettingsOutOfRangeOpenTheScreenWithDefaultsOrTheNearestValue(string timeScale, string smoke, float expectedScale, bool expectedSmoke)
    {
        File.WriteAllLines(At("data_0_file.json"), [Line(LevelManagerSim.TIME_SCALE, timeScale), Line(LevelManagerSim.SMOKE, smoke)]);

        using var game = new GameStart(_folder.Path);

        Assert.True(game.ScreenIsUp);
        Assert.Equal(expectedScale, Time.TimeScale, 4);
        Assert.Equal(expectedSmoke, game.Manager.smokeFx);
    }

    /// <summary>
    /// Each entry names the type its value is stored under. The cases mix a wrong type for the key,
    /// numbers at or past the ends of their range, and lists with null or mistyped elements.
    /// </summary>
    public static TheoryData<string, string> StoredPreferences => new()
    {
        { "selected_gun", "{\"string\":\"no such gun\"}" },
        { "selected_gun", "{\"int\":1}" },
        { "last_loaded1", "{\"int\":99}" },
        { "last_loaded1", "{\"int\":-7}" },
        { "last_loaded1", "{\"int\":2147483647}" },
        { "Coins", "{\"int\":-2147483648}" },
        { "NewUser", "{\"string\":\"1\"}" },
        { "LastRewardTime", "{\"string\":\"99999999999999999999\"}" },
        { "PendingRewardValue", "{\"int\":2147483647}" },
        { "TotalSessionCount", "{\"int\":2147483647}" },
        { "save_gun_builds1", "{\"string\":\"{\\\"gunBuilds\\\":[null,7,{\\\"name\\\":null},{\\\"name\\\":\\\"\\\\ud800\\\"}]}\"}" },
        { "file_path", "{\"string\":\"{\\\"filePtahs\\\":[null,5,\\\"/etc/passwd\\\"]}\"}" },
    };

    [Theory]
    [MemberData(nameof(StoredPreferences))]
    public void StrangeStoredPreferencesStillOpenTheScreen(string key, string entry)
    {
        // The entry is JSON already and is joined in unescaped, so the file holds exactly this one
        // preference.
        File.WriteAllText(At(PreferenceStore.FileName), "{\"" + key + "\":" + entry + "}");

        using var game = new GameStart(_folder.Path);

        Assert.True(game.ScreenIsUp);
    }

    [Fact]
    public void ABrokenSlotListKeepsTheAuthoredSlotsWhereItsOwnEntriesAreDamaged()
    {
        // The first game is disposed at the end of this statement, so the second one reads the
        // list from disk and not from memory.
        using (new GameStart(_folder.Path))
            Prefs.SetString("save_gun_builds1", "{\"gunBuilds\":[null,{\"name\":\"Kept\",\"locked\":false},{\"name\":5},{\"name\":\"\\ud800\"}]}");

        using var game = new GameStart(_folder.Path);

        var entry = (ResourceManager.UpdatedGunDetailsDecorator)ResourceManager.GetGunForId("1")!;
        var authored = entry.gunDetails.gunBuilds;
        Assert.True(authored.Length >= 4);
        // Slots are merged one by one. The null, the numeric name and the lone surrogate, which is
        // no valid text, fall back to the authored names; only the sound entry at index 1 replaces
        // its slot.
        Assert.Equal([authored[0].name, "Kept", authored[2].name, authored[3].name], entry.gunBuilds.Take(4).Select(s => s.name));
        Assert.True(game.ScreenIsUp);
    }

    [Fact]
    public void AnUnreadablePreferenceFileCostsNoDataFileRecord()
    {
        using (new GameStart(_folder.Path))
        {
            DataManager.SetFloat(LevelManagerSim.TIME_SCALE, 0.25f);
            DataManager.SetInt("locked_a", 1);
        }

        // A second file, as the 10,001st record makes one, then the preference file is lost.
        File.AppendAllLines(At("data_1_file.json"), [Line("locked_b", "1")]);
        // Not valid JSON, so nothing can be read from the preferences. The records of both data
        // files must be found without their help.
        File.WriteAllText(At(PreferenceStore.FileName), "{garbage");

        using var game = new GameStart(_folder.Path);

        Assert.True(game.ScreenIsUp);
        Assert.Equal(0.25f, Time.TimeScale, 4);
        // The default is 0, so a 1 can only have come from the file.
        Assert.Equal(1, DataManager.GetInt("locked_a", 0));
        Assert.Equal(1, DataManager.GetInt("locked_b", 0));
    }

    [Theory]
    [InlineData("directory")]
    [InlineData("fifo")]
    [InlineData("dangling link")]
    [InlineData("link to an endless device")]
    public void ADataFileThatIsNoRegularFileIsMovedAsideAndTheOthersAreRead(string kind)
    {
        // The sound record goes into the second file, which shows that the reader carries on past
        // the bad first one.
        File.WriteAllLines(At("data_1_file.json"), [Line("locked_b", "1")]);
        StoreFolder.PlantNonRegular(kind, At("data_0_file.json"));

        using var game = new GameStart(_folder.Path);

        Assert.True(game.ScreenIsUp);
        Assert.Equal(1, DataManager.GetInt("locked_b", 0));
        // Moved aside under a new name and not deleted, and exactly once.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "data_0_file.json.unreadable-*"));
    }

    public static TheoryData<string> Unwritable => ["the data folder is a file", "the data folder's name is too long"];

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void WhenNothingCanBeSavedTheScreenStillOpensAndThePlayerIsToldOnce(string fault)
    {
        var folder = _folder.Path;
        if (fault == "the data folder is a file")
        {
            // A plain file stands where the folder should be, so no store can be created below it.
            folder = At("plain");
            File.WriteAllText(folder, "x");
        }
        else
        {
            // 300 characters exceed the 255 that common file systems allow for one name, so the
            // folder cannot be created.
            folder = At(new string('d', 300));
        }

        var told = new List<string>();
        var error = new StringWriter();
        var standardError = Console.Error;
        // Console.Error belongs to the whole process, so it is captured here and put back in the
        // finally block even when an assert fails.
        Console.SetError(error);
        try
        {
            using var game = new GameStart(folder);
            // Subscribed only after the start, when the failure has already been reported. The
            // failed write below must not raise it again, so the list stays empty.
            SaveFailures.Failed += told.Add;

            Assert.True(game.ScreenIsUp);
            // The write reports failure, yet the new value holds in memory, and Coins reads 7 for
            // the rest of the run.
            Assert.False(Prefs.SetInt("Coins", 7));
            Assert.Equal(7, ResourceManager.Coins);
            Assert.True(SaveFailures.Any);
            Assert.Equal(SaveFailures.Message, game.Host.Find<InGameToast>()?.Message);
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Empty(told);
        // The message must stand in one line of the error output only, which with the empty list
        // shows that the player is told once.
        Assert.Single(error.ToString().Split('\n'), l => l.Contains(SaveFailures.Message, StringComparison.Ordinal));
    }
}
