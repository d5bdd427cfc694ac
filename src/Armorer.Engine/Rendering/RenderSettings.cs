namespace Armorer.Engine;

/// <summary>Scene-wide drawing settings that belong to no object: the ambient term and the edge smoothing.</summary>
public static class RenderSettings
{
    /// <summary>
    /// The short filter: on the software renderer it smooths edges for well under a millisecond a
    /// frame, where four samples a pixel cost about five.
    /// </summary>
    public const AntiAliasing DefaultAntiAliasing = AntiAliasing.Fast;

    public static Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    public static AntiAliasing AntiAliasing { get; set; } = DefaultAntiAliasing;

    internal static void Reset()
    {
        AmbientLight = new Color(0.35f, 0.37f, 0.42f);
        AntiAliasing = DefaultAntiAliasing;
    }
}
