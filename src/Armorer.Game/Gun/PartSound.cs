using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>The gun's mechanical sounds: loose clips are heard where the player is, at the main camera, and every sound follows the time scale.</summary>
internal static class PartSound
{
    public static void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null)
            return;
        var camera = Camera.Main;
        AudioSource.PlayClipAtPoint(clip, camera == null ? default : camera.Transform.Position);
    }

    /// <summary>Slow motion lowers the part's sound with it.</summary>
    public static void PlayAtTimeScale(AudioSource? source)
    {
        if (source == null)
            return;
        source.Pitch = Time.TimeScale;
        source.Play();
    }
}
