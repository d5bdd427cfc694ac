using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>What the gun's clips call at their events: the magazine and slide sounds, and the shell shown while it is loaded.</summary>
public sealed class AnimationEventSounds : Behaviour
{
    internal AudioSource? magOut;
    internal AudioSource? magIn;
    internal AudioSource? sliderBack;
    internal AudioSource? sliderRelease;
    internal GameObject? shotgunBullet;

    public void PlayMagIn() => Play(magIn);

    public void PlayMagOut() => Play(magOut);

    public void PlaySliderBack() => Play(sliderBack);

    public void PlaySliderRel() => Play(sliderRelease);

    public void ShotgunBulletActive() => ShowShell(true);

    public void ShotgunBulletDeActive() => ShowShell(false);

    private static void Play(AudioSource? source)
    {
        if (source != null)
            source.Play();
    }

    private void ShowShell(bool shown)
    {
        if (shotgunBullet != null && shotgunBullet.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Enabled = shown;
    }
}
