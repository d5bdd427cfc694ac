using System.Diagnostics;

namespace Armorer.Benchmarks;

/// <summary>
/// Frame times of one way of drawing, gathered over rounds that take turns with other ways (the
/// machine is shared): the median of the best round, the 99th percentile over every frame, and the
/// most bytes a frame allocated in any round.
/// </summary>
internal sealed class FrameRounds(Action frame)
{
    public const int WarmUpFrames = 10;
    public const int FramesPerRound = 60;

    private readonly List<TimeSpan> _all = [];
    private readonly TimeSpan[] _round = new TimeSpan[FramesPerRound];

    public TimeSpan BestMedian { get; private set; } = TimeSpan.MaxValue;

    public long BytesPerFrame { get; private set; }

    public TimeSpan P99
    {
        get
        {
            var sorted = _all.Order().ToArray();
            return sorted.Length == 0 ? TimeSpan.Zero : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        }
    }

    public void Round()
    {
        for (var i = 0; i < WarmUpFrames; i++)
            frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerRound; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            _round[i] = Stopwatch.GetElapsedTime(t0);
        }

        BytesPerFrame = Math.Max(BytesPerFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / FramesPerRound);
        _all.AddRange(_round);
        Array.Sort(_round);
        var median = _round[FramesPerRound / 2];
        BestMedian = median < BestMedian ? median : BestMedian;
    }

    public static string Ms(TimeSpan t) => $"{t.TotalMilliseconds:F2}";
}
