using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

/// <summary>A gun loaded cartridge by cartridge, such as a pump shotgun: a reload tops up its provider.</summary>
public class GunWithoutMagazine : Gun
{
    /// <summary>When the cartridge-in sound comes during the reload clip.</summary>
    private const float AmmoInDelay = 0.65f;

    internal AudioSource? ammoInSound;

    private Action<bool>? _onReloadCallback;

    public virtual bool AbleToReload => CurrentMode == Mode.NONE;

    /// <summary>
    /// The reload button tops the gun up. Without this a plain gun of this kind had a reload button
    /// that did nothing; the shotgun used to be the only one that overrode it.
    /// </summary>
    public override void ReloadManually() => Reload(null);

    /// <summary>Tops up the provider and plays the reload; <paramref name="onFinished"/> hears false at once when there is no room.</summary>
    public void Reload(Action<bool>? onFinished)
    {
        var provider = _bulletProviderHolder?.bulletProvider;
        if (provider is null || provider.currentBullets >= provider.maxBullets)
        {
            onFinished?.Invoke(false);
            return;
        }

        CurrentMode = Mode.RELOADING;
        provider.Reload(BulletProvider.FULL_RELOAD);
        _onReloadCallback = onFinished;
        ReloadAnimation();
        TransformCoroutine.Create(GameObject, true).Delay(AmmoInDelay, () =>
        {
            if (ammoInSound != null)
                ammoInSound.Play();
        });
    }

    protected override void ReloadFinished()
    {
        base.ReloadFinished();
        var callback = _onReloadCallback;
        _onReloadCallback = null;
        callback?.Invoke(true);
    }
}
