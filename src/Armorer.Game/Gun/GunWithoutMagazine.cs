using System.Collections;
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A gun loaded cartridge by cartridge, such as a pump shotgun: a reload pushes shells into its
/// store one after another, each counted as it goes in, while the reload clip turns the gun.
/// </summary>
public class GunWithoutMagazine : Gun
{
    /// <summary>From the start of the reload to the first shell in: the gun has turned its port up by then.</summary>
    private const float FirstShellDelay = 0.25f;

    /// <summary>Seconds for one shell to go in, and so between two shells.</summary>
    private const float ShellStroke = 0.3f;

    /// <summary>How far below the loading port the hand brings a shell up from, in the port's space.</summary>
    private static readonly Vector3 ShellRise = new(0f, -0.05f, 0f);

    internal AudioSource? ammoInSound;

    /// <summary>A shell at the loading port, hidden except while one is being pushed in; may be absent.</summary>
    internal GameObject? loadingShell;

    /// <summary>How far a shell travels through the port into the store, in the port's space.</summary>
    internal Vector3 shellPush = new(0f, 0f, 0.07f);

    private Action<bool>? _onReloadCallback;
    private bool _insertingShells;
    private bool _clipDone;
    private Vector3? _shellSeat;

    public virtual bool AbleToReload => CurrentMode == Mode.NONE;

    /// <summary>
    /// The reload button tops the gun up. Without this a plain gun of this kind had a reload button
    /// that did nothing; the shotgun used to be the only one that overrode it.
    /// </summary>
    public override void ReloadManually() => Reload(null);

    /// <summary>Tops up the provider shell by shell and plays the reload; <paramref name="onFinished"/> hears false at once when there is no room.</summary>
    public void Reload(Action<bool>? onFinished)
    {
        var provider = _bulletProviderHolder?.bulletProvider;
        if (provider is null || provider.currentBullets >= provider.maxBullets)
        {
            onFinished?.Invoke(false);
            return;
        }

        CurrentMode = Mode.RELOADING;
        _onReloadCallback = onFinished;
        var shells = Math.Min(provider.maxReloadableBullet, provider.maxBullets - provider.currentBullets);
        _insertingShells = true;
        _clipDone = false;
        StartCoroutine(InsertShells(provider, shells));
        ReloadAnimation();
    }

    /// <summary>The clip may end before the last shell is in; the reload ends with whichever comes last.</summary>
    protected override void ReloadFinished()
    {
        _clipDone = true;
        if (_insertingShells)
            return;
        base.ReloadFinished();
        var callback = _onReloadCallback;
        _onReloadCallback = null;
        callback?.Invoke(true);
    }

    private IEnumerator InsertShells(IBulletProvider provider, int shells)
    {
        yield return new WaitForSeconds(FirstShellDelay);
        for (var i = 0; i < shells && provider.currentBullets < provider.maxBullets; i++)
        {
            yield return PushShell();
            provider.Reload(1);
            if (ammoInSound != null)
                ammoInSound.Play();
        }

        HideShell();
        _insertingShells = false;
        if (_clipDone)
            ReloadFinished();
    }

    /// <summary>Up to the port, then in: the first third of the stroke rises, the rest pushes.</summary>
    private IEnumerator PushShell()
    {
        if (loadingShell == null)
        {
            yield return new WaitForSeconds(ShellStroke);
            yield break;
        }

        var shell = loadingShell.Transform;
        var seat = _shellSeat ??= shell.LocalPosition;
        loadingShell.SetActive(true);
        for (var t = 0f; t < ShellStroke; t += Time.DeltaTime)
        {
            var f = t / ShellStroke;
            shell.LocalPosition = f < 1f / 3f
                ? seat + ShellRise * (1f - f * 3f)
                : seat + shellPush * ((f - 1f / 3f) * 1.5f);
            yield return null;
        }

        shell.LocalPosition = seat;
        loadingShell.SetActive(false);
    }

    private void HideShell()
    {
        if (loadingShell == null)
            return;
        if (_shellSeat is { } seat)
            loadingShell.Transform.LocalPosition = seat;
        loadingShell.SetActive(false);
    }
}
