using System.Globalization;
using System.Net.Sockets;

namespace Armorer.Launch;

/// <summary>
/// Whether a window can be opened at all, asked before the window library starts: on Linux that
/// library gives up on a missing display with two warnings and then crashes the process. The X
/// server is only knocked on (its socket connected and closed): opening a display through the X
/// library here would leave that library unable to open it again for the window.
/// </summary>
public static class DisplayCheck
{
    public const string Advice =
        "To run the game on a machine without a display, start it on a virtual one, for example:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Armorer -- --screenshot out.png";

    /// <summary>Null when a display answers (or this system needs none), else why not.</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? X11Problem(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    private static string? X11Problem(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return "no display could be opened: DISPLAY is not set.";
        return Answers(display) ? null : $"no display could be opened: the display '{display}' does not answer.";
    }

    /// <summary>"[host]:number[.screen]": a local server listens on its socket, a remote one on port 6000 + number.</summary>
    private static bool Answers(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        var host = display[..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return false;
        try
        {
            if (host.Length == 0 || host == "unix")
                return Listens($"/tmp/.X11-unix/X{number}") || Listens($"\0/tmp/.X11-unix/X{number}");
            using var remote = new TcpClient();
            return remote.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    /// <summary>A local server listens on its socket file, or (some servers only) on the abstract socket of that name.</summary>
    private static bool Listens(string socketPath)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
