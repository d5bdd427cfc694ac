using System.Diagnostics;

namespace Armorer.WindowTests;

/// <summary>
/// The X display window tests draw on: the one set in DISPLAY, else an Xvfb started here on the
/// first free display number from :90 up, stopped again when the tests end.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly Lazy<string?> s_xvfb = new(() => FindOnPath("Xvfb"));
    private readonly Process? _server;

    public VirtualDisplay()
        : this(true, 1280, 720)
    {
    }

    private VirtualDisplay(bool useExisting, int width, int height)
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (useExisting && !string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }

        if (s_xvfb.Value is not { } xvfb)
            return;
        for (var n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
                continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{n}";
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(50);
            if (File.Exists(socket) && !server.HasExited)
            {
                _server = server;
                Name = $":{n}";
                return;
            }

            if (!server.HasExited)
                server.Kill();
            server.Dispose();
        }
    }

    /// <summary>An Xvfb of its own with a screen of the given size, whatever DISPLAY says.</summary>
    public static VirtualDisplay Own(int width, int height) => new(false, width, height);

    public static bool HasXvfb => s_xvfb.Value is not null;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && s_xvfb.Value is null
            ? "No X display is set and Xvfb is not installed (apt-get install xvfb), so the game window cannot be tested here."
            : null;

    /// <summary>The DISPLAY value for the game, or null when none could be had.</summary>
    public string? Name { get; }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);

    private static int Terminate(int pid) => Signal(pid, 15);

    private static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':'))
        {
            var candidate = Path.Combine(folder, program);
            if (folder.Length > 0 && File.Exists(candidate))
                return candidate;
        }

        return null;
    }

    public void Dispose()
    {
        if (_server is null)
            return;
        // A terminated Xvfb removes its lock and socket; a killed one leaves them behind.
        if (!_server.HasExited && (Terminate(_server.Id) != 0 || !_server.WaitForExit(5000)))
            _server.Kill();

        _server.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}

/// <summary>A test that needs an Xvfb of its own (a screen of a chosen size); skipped where there is none.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!VirtualDisplay.HasXvfb)
            Skip = "Xvfb is not installed (apt-get install xvfb), so a screen of a chosen size cannot be had here.";
    }
}

/// <summary>A test that needs an X display; skipped, with the reason, where there can be none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}

/// <summary>A table of cases that each need an X display; skipped, with the reason, where there can be none.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}
