namespace Armorer.Engine;

/// <summary>The ear of the game: a master volume and a mute switch over every voice. Reset with each world.</summary>
public static class AudioListener
{
    private static float s_volume = 1f;

    /// <summary>0..1, multiplies every voice.</summary>
    public static float Volume
    {
        get => s_volume;
        set => s_volume = Mathf.Clamp01(value);
    }

    /// <summary>Silences everything while keeping the voice model running (the desktop's "--mute").</summary>
    public static bool Mute { get; set; }

    internal static void Reset()
    {
        s_volume = 1f;
        Mute = false;
    }
}
