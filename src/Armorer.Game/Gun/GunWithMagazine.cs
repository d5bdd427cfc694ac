using System.Collections;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A gun with a detachable magazine. Pulled out past its leave point, the magazine drops, is
/// refilled and flies back in; released before it, it slides back and the gun is idle again.
/// </summary>
public partial class GunWithMagazine : Gun
{
    private const float ReloadDragSpeed = 300f;

    private Action? _onMagazineReturned;
    private Action? _onMagazineLeaved;

    /// <summary>The magazine well, which is also the gun's bullet provider holder.</summary>
    public MagazineHolder MagazineHolder => (MagazineHolder)_bulletProviderHolder!;

    /// <summary>
    /// The reload button: an automatic provider pulls the magazine out past its leave point and
    /// lets go; the holder goes back to touch when the reload has finished.
    /// </summary>
    public override void ReloadManually()
    {
        var holder = MagazineHolder;
        if (!TakesAutomaticDrag(holder))
            return;
        var provider = new AutoInteractionProvider(holder);
        holder.interactionProvider = provider;
        Action? finished = null;
        finished = () =>
        {
            OnReloadFinished -= finished;
            provider.GiveBack();
        };
        OnReloadFinished += finished;
        provider.Start(null, ReloadDragSpeed);
    }

    protected override IEnumerator InitMe()
    {
        yield return base.InitMe();
        var holder = MagazineHolder;
        holder.interactionProvider = InputController.instance;
        intractableGroup.Add(holder);
    }

    protected override void OnInteractionStart(IInteractable part)
    {
        base.OnInteractionStart(part);
        if (!ReferenceEquals(part, _bulletProviderHolder))
            return;
        var holder = MagazineHolder;
        CurrentMode = Mode.RELOADING;
        DisableAllBut(holder);
        _onMagazineReturned ??= OnMagazineReturned;
        _onMagazineLeaved ??= OnMagazineLeaved;
        holder.OnReturnReturned += _onMagazineReturned;
        holder.OnMagazineLeaved += _onMagazineLeaved;
    }

    /// <summary>
    /// The magazine's release is followed by its own events, which end the reload; on a gun with
    /// handles the base rule would idle the gun while the magazine is still dropping.
    /// </summary>
    protected override void OnInteractionEnd(IInteractable part)
    {
        if (!ReferenceEquals(part, _bulletProviderHolder))
            base.OnInteractionEnd(part);
    }

    private void OnMagazineReturned()
    {
        RemoveMagazineSubscriptions();
        CurrentMode = Mode.NONE;
    }

    private void OnMagazineLeaved()
    {
        RemoveMagazineSubscriptions();
        MagazineHolder.ReloadMagazine(ReloadAnimation);
    }

    private void RemoveMagazineSubscriptions()
    {
        var holder = MagazineHolder;
        holder.OnReturnReturned -= _onMagazineReturned;
        holder.OnMagazineLeaved -= _onMagazineLeaved;
    }
}
