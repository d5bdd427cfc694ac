using System.Runtime.InteropServices;

namespace Armorer.Launch;

/// <summary>
/// Whether a window can be opened at all, asked before the window library starts: on Linux that
/// library gives up on a missing display with two warnings and then crashes the process.
/// </summary>
public static class DisplayCheck
{
    public const string Advice =
        "To run the game on a machine without a display, start it on a virtual one, for example:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Armorer -- --screenshot out.png";

    /// <summary>Null when a display can be opened (or this system needs none), else why not.</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? X11Problem(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    private static string? X11Problem(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return "no display could be opened: DISPLAY is not set.";
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
                return $"no display could be opened: the display '{display}' does not answer.";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            // Without the X library here the window library will say what is missing itself.
            return null;
        }
    }

    // Plain blittable signatures, so no marshalling code is needed.
    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
