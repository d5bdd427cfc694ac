using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>The parts' mechanical sounds are heard where the player is: at the main camera.</summary>
internal static class PartSound
{
    public static void PlayAtCamera(AudioClip? clip)
    {
        if (clip is null)
            return;
        var camera = Camera.Main;
        AudioSource.PlayClipAtPoint(clip, camera == null ? default : camera.Transform.Position);
    }
}
