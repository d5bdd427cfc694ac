using System.Diagnostics;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;

namespace Armorer.Launch;

/// <summary>
/// For --time-start: once the first scene with a level manager is set up and the loading screen
/// has gone, prints how long that took from the launch of the process and how much memory the
/// process holds, and ends the run.
/// </summary>
internal static class StartTimer
{
    /// <summary>Called before each frame; true once the line is printed.</summary>
    public static bool Report(World world)
    {
        if (LevelManager.Instance is not { Initialized: true } || world.FindObjectOfType<LoadingPannelScriptSim>(false) is not null)
            return false;
        using var process = Process.GetCurrentProcess();
        var elapsed = DateTime.Now - process.StartTime;
        process.Refresh();
        Console.WriteLine(FormattableString.Invariant($"ready: {elapsed.TotalMilliseconds:F0} ms after launch, resident {process.WorkingSet64 / (1024.0 * 1024.0):F0} MB"));
        Application.Quit();
        return true;
    }
}
