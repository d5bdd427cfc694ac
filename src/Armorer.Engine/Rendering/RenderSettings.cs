namespace Armorer.Engine;

/// <summary>Scene-wide drawing settings that belong to no object: the ambient term and the edge smoothing.</summary>
public static class RenderSettings
{
    /// <summary>
    /// None: on the slowest machine (the software renderer) even the fast filter costs about as much
    /// as the rest of an activity frame, and the frame budget has no room for it. A player with a
    /// graphics card picks fast or best, where the filter costs a fraction of a millisecond.
    /// </summary>
    public const AntiAliasing DefaultAntiAliasing = AntiAliasing.Off;

    public static Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    public static AntiAliasing AntiAliasing { get; set; } = DefaultAntiAliasing;

    internal static void Reset()
    {
        AmbientLight = new Color(0.35f, 0.37f, 0.42f);
        AntiAliasing = DefaultAntiAliasing;
    }
}
