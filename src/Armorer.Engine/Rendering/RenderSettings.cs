namespace Armorer.Engine;

/// <summary>Scene-wide lighting that is not a light: the ambient term.</summary>
public static class RenderSettings
{
    public static Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    internal static void Reset() => AmbientLight = new Color(0.35f, 0.37f, 0.42f);
}
