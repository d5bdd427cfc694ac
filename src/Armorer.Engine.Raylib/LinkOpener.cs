using System.Diagnostics;

namespace Armorer.Engine.Raylib;

/// <summary>Opens the game's web links in the desktop's browser.</summary>
internal static class LinkOpener
{
    /// <summary>
    /// Only absolute http and https addresses are opened, and the address goes to the opener as one
    /// argument, never through a shell, so a link can never run anything else.
    /// </summary>
    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Console.Error.WriteLine($"armorer: not opening '{url}': only web links are opened.");
            return;
        }

        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"armorer: could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
