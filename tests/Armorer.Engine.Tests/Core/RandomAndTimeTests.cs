/*
 * Checks random ranges, seeding and the clocks through the static GameRandom and Time classes.
 * Those statics serve the most recently created host, so a new host replaces what they report. The
 * seed is fixed at 42 to make the draws repeatable.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class RandomAndTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 42);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void IntegerRangesExcludeTheMaximumFloatRangesIncludeIt()
    {
        var ints = new HashSet<int>();
        var lo = float.MaxValue;
        var hi = float.MinValue;
        for (var i = 0; i < 20000; i++)
        {
            ints.Add(GameRandom.Range(0, 3));
            var f = GameRandom.Range(1f, 2f);
            lo = MathF.Min(lo, f);
            hi = MathF.Max(hi, f);
        }

        Assert.Equal([0, 1, 2], ints.Order());
        Assert.InRange(lo, 1f, 1.001f);
        Assert.InRange(hi, 1.999f, 2f);
        // An empty integer range returns its minimum, even though the maximum is normally
        // excluded.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }

    [Fact]
    public void SeedsRepeatAndWorldsStartClean()
    {
        var first = GameRandom.Range(0, 1000000);
        Time.TimeScale = 0.3f;
        // Moves the old world away from its defaults, so the later checks for scale 1 and frame 0
        // prove a real reset.
        _host.Step(10);
        using var again = new HeadlessHost(seed: 42);
        Assert.Equal(first, GameRandom.Range(0, 1000000));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal("Main", EngineThread.CurrentName);
    }

    [Fact]
    public void ClocksAdvanceScaledAndUnscaled()
    {
        Time.TimeScale = 0.5f;
        // Thirty frames of 1/30 s make one unscaled second and half a scaled one; DeltaTime is the
        // scaled 1/60 s.
        _host.Step(30);
        Assert.Equal(0.5f, Time.GameTime, 3);
        Assert.Equal(1f, Time.UnscaledTime, 3);
        Assert.Equal(1f, Time.RealtimeSinceStartup, 3);
        Assert.Equal(30, Time.FrameCount);
        Assert.Equal(1f / 60f, Time.DeltaTime, 5);
    }
}
