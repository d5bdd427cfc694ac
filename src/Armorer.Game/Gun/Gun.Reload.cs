using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Plays the reload clip to its end, then finishes the reload.</summary>
    protected virtual void ReloadAnimation()
    {
        var clip = _reloadDetails.reloadClip;
        var animation = mAnimation!;
        if (clip is null)
        {
            ReloadFinished();
            return;
        }

        animation.AddClip(clip, clip.Name);
        animation.Play(clip.Name);
        LateCall.Create(GameObject).Call(
            () => !animation.IsPlaying(),
            () =>
            {
                animation.RemoveClip(clip.Name);
                ReloadFinished();
            });
    }

    /// <summary>The carrier takes from the holder's current provider again, and the gun is idle.</summary>
    protected virtual void ReloadFinished()
    {
        BoltCarrier.bulletProvider = _bulletProviderHolder?.bulletProvider;
        CurrentMode = Mode.NONE;
        OnReloadFinished?.Invoke();
    }

    /// <summary>Called by an event of the reload clip: the carrier takes nothing until the reload is over.</summary>
    public void ReadyToReload()
    {
        BoltCarrier.bulletProvider = null;
        OnReloadStart?.Invoke();
    }

    /// <summary>Called by an event of a shot clip of a gun whose bolt is not worked: a shell flies from the port.</summary>
    public void ShootBullet() => BoltCarrier.EjectShellOrBulletCorFPS();
}
