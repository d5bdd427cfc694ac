namespace Armorer.Game.Tests.Storage;

/// <summary>
/// A short run of the seeded store fuzzing over every stored format; the long run (10,000 cases a
/// format) is the benchmark command "--store-fuzz".
/// </summary>
public sealed class StoreFuzzTests
{
    [Theory]
    [InlineData(nameof(StoreFuzz.Format.Preferences))]
    [InlineData(nameof(StoreFuzz.Format.DataFiles))]
    [InlineData(nameof(StoreFuzz.Format.SlotLists))]
    [InlineData(nameof(StoreFuzz.Format.Settings))]
    public void DamagedStoresNeverStopTheStartNorCostAnUndamagedRecord(string name)
    {
        var format = Enum.Parse<StoreFuzz.Format>(name);
        var result = StoreFuzz.Run(format, seed: 20261225, cases: 40, hangAfter: TimeSpan.FromSeconds(30));

        Assert.Equal(40, result.Cases);
        Assert.True(result.Failures.Count == 0, string.Join("\n", result.Failures));
        Assert.True(result.RecordsChecked > 0 || format == StoreFuzz.Format.Settings);
    }
}
