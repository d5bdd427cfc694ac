using System.Diagnostics;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;

namespace Armorer.Launch;

/// <summary>
/// For --time-start: once the first scene with a level manager (the gun activity) is set up and
/// the loading screen has gone, prints how long that took from the launch of the process and how
/// much memory the process holds, and ends the run; a run that reaches none in
/// <see cref="MaxFrames"/> frames says so and ends too.
/// </summary>
internal static class StartTimer
{
    public const int MaxFrames = 900;

    /// <summary>Called before each frame; true once the line is printed.</summary>
    public static bool Report(World world, int frame)
    {
        if (frame > MaxFrames)
        {
            Console.WriteLine($"ready: no activity scene after {MaxFrames} frames (open one with --scene \"Gun Activity\")");
            Application.Quit();
            return true;
        }

        if (LevelManager.Instance is not { Initialized: true } || SceneLoader.Busy)
            return false;
        using var process = Process.GetCurrentProcess();
        var elapsed = DateTime.Now - process.StartTime;
        process.Refresh();
        Console.WriteLine(FormattableString.Invariant($"ready: {elapsed.TotalMilliseconds:F0} ms after launch, resident {process.WorkingSet64 / (1024.0 * 1024.0):F0} MB"));
        Application.Quit();
        return true;
    }
}
