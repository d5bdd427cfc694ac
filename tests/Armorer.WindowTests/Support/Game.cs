/*
 * Starts the game as a separate process, collects its exit code and both output streams, and gives
 * tests temporary folders to work in. Run blocks until the game exits or the time limit passes,
 * and a non-zero exit code is returned for the caller to judge, not thrown.
 */
using System.Diagnostics;

namespace Armorer.WindowTests;

/// <summary>Runs the built game (the copy beside these tests, so of the same configuration) and waits for it.</summary>
internal static class Game
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Armorer.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        // The child inherits the test runner's environment, so null has to remove DISPLAY to give
        // a run without a display.
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        else
            start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a game that filled an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_timeout))
        {
            // Kills child processes too, so nothing the game started outlives the test.
            process.Kill(true);
            throw new TimeoutException($"The game did not exit within {s_timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }

        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>A fresh folder for one test's data and pictures, removed when disposed.</summary>
    public sealed class Folder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "armorer-window-" + Guid.NewGuid().ToString("N"));

        public Folder() => Directory.CreateDirectory(Path);

        /// <summary>
        /// Only builds the path; nothing is created on disk.
        /// </summary>
        public string File(string name) => System.IO.Path.Combine(Path, name);

        public void Dispose() => Directory.Delete(Path, true);
    }
}
