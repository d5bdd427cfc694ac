using System.Globalization;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// One data-file store with a first file of (about) 10,000 records. Every store rewrites the whole
/// file through the atomic write, so the floor is one atomic rewrite of that many bytes, measured
/// alongside. Writes flush to disk and take milliseconds, so each invocation is timed on its own.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class DataManagerBenchmark
{
    private const string NewKey = "new key";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-data-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;
    private string _firstFile = string.Empty;
    private string _sameBytes = string.Empty;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0 });
        // 9,999 records: an existing key rewrites a file of that size; a new key fills it to 10,000.
        _firstFile = Path.Combine(_folder, "data_0_file.json");
        File.WriteAllLines(_firstFile, Enumerable.Range(0, DataManager.maxLinePerFile - 1)
            .Select(i => JsonRecord.ToJson(new DataManager.KeyValue { key = "locked_item" + i.ToString(CultureInfo.InvariantCulture), value = "1" })));
        Prefs.SetString(DataManager.filePathKey, JsonRecord.ToJson(new DataManager.FilePaths { filePtahs = [_firstFile] }));
        DataManager.SetInt("locked_item0", 1);
        _sameBytes = File.ReadAllText(_firstFile);
        Console.WriteLine($"// first data file: {DataManager.instance.KnownFiles.Count} file(s), {new FileInfo(_firstFile).Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_folder, true);
    }

    [IterationSetup(Target = nameof(SetIntNewKey))]
    public void RemoveNewKey() => DataManager.DeleteKey(NewKey);

    [Benchmark]
    public void SetIntExistingKey() => DataManager.SetInt("locked_item5000", ++_value);

    [Benchmark]
    public void SetIntNewKey() => DataManager.SetInt(NewKey, 1);

    /// <summary>The floor: the same bytes written atomically once.</summary>
    [Benchmark(Baseline = true)]
    public void AtomicRewriteOfTheFile() => AtomicFile.WriteAllText(_firstFile + ".floor", _sameBytes);
}
