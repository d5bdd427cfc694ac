/*
 * Simulates a crash by copying the data folder from inside AtomicFile's StepReached callback, in
 * the middle of a write. One host writes 1 and then 2 to the chosen store, and the callback takes
 * its copy at the wanted step of the second write. A second host then starts on the copy and reads
 * the value back. Only a cut after the rename may show 2; the earlier ones must still give 1.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Storage;

/// <summary>
/// A write cut off at any step: the disk as it was at that instant is copied, and a game started
/// on the copy reads the old value or the new one, never a torn file, and leaves no temporary.
/// </summary>
public sealed class CrashSafetyTests
{
    public static TheoryData<string, string, bool> Cuts()
    {
        var data = new TheoryData<string, string, bool>();
        // Two stores times five cuts give ten cases. The flag says whether the new value is
        // expected, which holds only once the temporary has been renamed over the file.
        foreach (var store in new[] { "preferences", "data file" })
        {
            data.Add(store, nameof(AtomicWriteStep.Started), false);
            data.Add(store, nameof(AtomicWriteStep.TemporaryCreated), false);
            data.Add(store, "half the temporary written", false);
            data.Add(store, nameof(AtomicWriteStep.TemporaryWritten), false);
            data.Add(store, nameof(AtomicWriteStep.Renamed), true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cuts))]
    public void TheNextStartReadsTheOldOrTheNewValueAndNoTemporaryIsLeft(string store, string cut, bool newValue)
    {
        using var live = new FrameFixtures.SharedFolder();
        using var crashed = new FrameFixtures.SharedFolder();
        var target = Path.Combine(live.Path, store == "preferences" ? PreferenceStore.FileName : "data_0_file.json");
        // "half the temporary written" is no step of the writer. It uses the moment after the
        // temporary was written, and CopyDisk cuts the file in the copy.
        var step = cut == "half the temporary written" ? AtomicWriteStep.TemporaryWritten : Enum.Parse<AtomicWriteStep>(cut);
        using (new HeadlessHost(dataFolder: live.Path))
        {
            // Written before the callback is set, so an old value is on disk for the interrupted
            // write to fall back on.
            Write(store, 1);
            AtomicFile.StepReached = (at, path) =>
            {
                // Other files may be written too, so the path must match. The crashed folder
                // exists only after the first copy, which keeps a later write from replacing it.
                if (at == step && path == target && !Directory.Exists(crashed.Path))
                    CopyDisk(live.Path, crashed.Path, tornTemporary: cut.StartsWith("half", StringComparison.Ordinal));
            };
            try
            {
                Write(store, 2);
            }
            finally
            {
                // The callback is static and would otherwise run for writes of other tests.
                AtomicFile.StepReached = null;
            }
        }

        // Proves that the copy really holds a leftover temporary; without it the later check that
        // none is left would pass for nothing.
        if (step is AtomicWriteStep.TemporaryCreated or AtomicWriteStep.TemporaryWritten)
            Assert.NotEmpty(Directory.GetFiles(crashed.Path, "*.tmp"));
        using (new HeadlessHost(dataFolder: crashed.Path))
        {
            Assert.Equal(newValue ? 2 : 1, Read(store));
            Assert.Empty(Directory.GetFiles(crashed.Path, "*.tmp"));
            // A leftover temporary must not make the start treat the real file as unreadable and
            // move it aside.
            Assert.Empty(Directory.GetFiles(crashed.Path, "*.unreadable-*"));
        }
    }

    private static void Write(string store, int value)
    {
        if (store == "preferences")
            Prefs.SetInt("Coins", value);
        else
            DataManager.SetInt("locked_1", value);
    }

    /// <summary>
    /// The default of -1 is neither 1 nor 2, so a lost value fails the test in every case.
    /// </summary>
    private static int Read(string store) => store == "preferences" ? Prefs.GetInt("Coins", -1) : DataManager.GetInt("locked_1", -1);

    /// <summary>
    /// Tells by trying to open the file for reading; an IOException is taken to mean that the
    /// writer still holds it.
    /// </summary>
    private static bool IsLocked(string file)
    {
        try
        {
            using var _ = File.OpenRead(file);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void CopyDisk(string from, string to, bool tornTemporary)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            // The writer holds its temporary locked while it is open; just created, it is empty.
            var bytes = file.EndsWith(".tmp", StringComparison.Ordinal) && IsLocked(file) ? [] : File.ReadAllBytes(file);
            // Keeps the first half, rounded down: 41 bytes become 20. Only temporaries are cut,
            // and the real file is copied whole.
            if (tornTemporary && file.EndsWith(".tmp", StringComparison.Ordinal))
                bytes = bytes[..(bytes.Length / 2)];
            File.WriteAllBytes(Path.Combine(to, Path.GetFileName(file)), bytes);
        }
    }
}
