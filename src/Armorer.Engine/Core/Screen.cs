namespace Armorer.Engine;

/// <summary>The window's size in pixels; the host keeps it current and honours resolution requests.</summary>
public static class Screen
{
    public static int Width { get; internal set; } = 1280;

    public static int Height { get; internal set; } = 720;

    public static float Dpi { get; internal set; } = 96f;

    public static bool FullScreen { get; set; }

    /// <summary>A resolution the game asked for, picked up by the host on its next frame.</summary>
    public static (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        RequestedResolution = (width, height, fullScreen);
        FullScreen = fullScreen;
    }

    /// <summary>Called by the host once it has applied a size.</summary>
    public static void ApplySize(int width, int height)
    {
        Width = width;
        Height = height;
        RequestedResolution = null;
    }

    internal static void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        Dpi = 96f;
        FullScreen = false;
        RequestedResolution = null;
    }
}
