using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Benchmarks;

/// <summary>
/// The machine's own pace just before a row is timed: the median of an empty window frame (cleared,
/// one rectangle over the whole window, swapped). This shared machine runs at one of two paces for
/// minutes at a time, the slower about twice the other, and a scene and its raw floor both follow
/// it. Given a limit, a row waits (up to two minutes) until the empty frame is within it.
/// </summary>
internal static class QuietGate
{
    private const int Frames = 30;

    private static readonly TimeSpan s_longestWait = TimeSpan.FromMinutes(2);

    public static double Wait(double? limitMs)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var pace = EmptyFrameMs();
            if (limitMs is not { } limit || pace <= limit || waited.Elapsed > s_longestWait)
                return pace;
            Thread.Sleep(TimeSpan.FromSeconds(5));
        }
    }

    private static double EmptyFrameMs()
    {
        var times = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(Color.DarkGray);
            RL.DrawRectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight(), Color.Gray);
            RL.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Frames / 2];
    }
}
