/*
 * Tests what happens when the disk refuses a write, first through PreferenceStore and then through
 * AtomicFile directly. SaveFailures is static, so the constructor and Dispose both reset it, and
 * its reports are collected in _reports for counting. The last test calls libc to lower the
 * process's file size limit for a moment.
 */
using System.Runtime.InteropServices;

namespace Armorer.Engine.Tests.Storage;

/// <summary>A write the disk refuses keeps the value in memory, tells the caller, and is reported once.</summary>
public sealed class WriteFailureTests : IDisposable
{
    private readonly StoreFolder _folder = new();
    private readonly List<string> _reports = [];

    public WriteFailureTests()
    {
        SaveFailures.Reset();
        SaveFailures.Failed += _reports.Add;
    }

    public void Dispose()
    {
        SaveFailures.Reset();
        _folder.Dispose();
    }

    public static TheoryData<string> Faults => ["the folder is a file", "the name is too long", "a directory took the file's place"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFailedWriteKeepsTheValueSaysSoOnceAndThrowsNothing(string fault)
    {
        // A file cannot act as a folder, and 305 characters exceed the 255 that common file
        // systems allow in a name.
        var path = fault switch
        {
            "the folder is a file" => Path.Combine(_folder.File("plain"), PreferenceStore.FileName),
            "the name is too long" => _folder.File(new string('p', 300) + ".json"),
            _ => _folder.File(PreferenceStore.FileName),
        };
        if (fault == "the folder is a file")
            File.WriteAllText(_folder.File("plain"), "x");
        var store = new PreferenceStore(path);
        // Done after the store is open: a directory found at opening would be moved aside, and the
        // write would then succeed.
        if (fault == "a directory took the file's place")
            Directory.CreateDirectory(path);

        Assert.False(store.SetInt("Coins", 10));
        Assert.False(store.SetString("name", "x"));

        Assert.Equal(10, store.GetInt("Coins"));
        Assert.Equal("x", store.GetString("name"));
        var report = Assert.Single(_reports);
        Assert.StartsWith(SaveFailures.Message, report, StringComparison.Ordinal);
        Assert.Empty(_folder.Temporaries());
    }

    [Fact]
    public void AFileSizeLimitIsAnIOExceptionAndTheOldFileStays()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var path = _folder.File("data_0_file.json");
        AtomicFile.WriteAllText(path, "old");
        // On Linux, writing past the limit raises SIGXFSZ, which ends the process by default, so
        // this must come before the limit is lowered.
        FileSizeLimit.KeepRunningWhenReached();
        GetRLimit(FileSizeResource, out var saved);
        // 4096 bytes is far below the 100,000 characters written next. The maximum stays as it
        // was, so the old limit can be restored without privileges.
        var limited = saved with { Current = 4096 };
        Assert.Equal(0, SetRLimit(FileSizeResource, ref limited));
        try
        {
            var e = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, new string('x', 100_000)));
            Assert.Contains(path, e.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The limit holds for the whole process; left in place, it would break larger writes
            // in later tests.
            Assert.Equal(0, SetRLimit(FileSizeResource, ref saved));
        }

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Empty(_folder.Temporaries());
    }

    private const int FileSizeResource = 1;

    /// <summary>
    /// Field order and width must match the C rlimit struct, the current limit first.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private record struct RLimit(ulong Current, ulong Maximum);

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetRLimit(int resource, out RLimit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetRLimit(int resource, ref RLimit limit);
}
