namespace Armorer.Engine;

/// <summary>Run-wide facts and requests to the host (quit, open a link).</summary>
public static class Application
{
    public static string PersistentDataPath { get; private set; } = string.Empty;

    public static bool IsFocused { get; internal set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>Links the game asked to open, in order; the desktop host opens them in the browser.</summary>
    public static event Action<string>? UrlOpened;

    /// <summary>Pictures of the next drawn frame the game asked for: a path and a whole multiple of the window size.</summary>
    public static event Action<string, int>? ScreenshotRequested;

    /// <summary>Texts the game put on the clipboard; the desktop host hands them to the system's.</summary>
    public static event Action<string>? ClipboardTextSet;

    public static void Quit() => QuitRequested = true;

    public static void CopyToClipboard(string text) => ClipboardTextSet?.Invoke(text);

    public static void CaptureScreenshot(string path, int superSize = 1) => ScreenshotRequested?.Invoke(path, superSize);

    public static void OpenUrl(string url) => UrlOpened?.Invoke(url);

    internal static void Reset(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The game still runs; the stores report, at their first write, that nothing is saved.
            Console.Error.WriteLine($"armorer: the data folder {dataFolder} cannot be created: {e.Message}");
        }

        PersistentDataPath = dataFolder;
        QuitRequested = false;
        IsFocused = true;
        UrlOpened = null;
        ScreenshotRequested = null;
        ClipboardTextSet = null;
    }
}
