namespace Armorer.Game.Menus;

/// <summary>
/// Offers a rewarded video on the shared pop-up to unlock an item: "[NAME]" in the texts is the
/// item's name; a watched video calls <c>onWatched</c>.
/// </summary>
public static class VideoUnlockOffer
{
    /// <summary>The offer's texts when the asker has none of its own.</summary>
    public static readonly ConfirmPopUpData.Data Default = new()
    {
        title = "Unlock [NAME]?",
        message = "Watch a video to unlock [NAME] for free",
        positiveBtnTitle = "Watch",
        negativeBtnTitle = "No",
    };

    /// <summary>Asks only when a full video is ready and the shared pop-up exists; false when it did not ask.</summary>
    public static bool Ask(ConfirmPopUpData.Data? texts, string name, Action onWatched)
    {
        if (!AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full) || SharedUIManager.instance?.ConfirmantionPopUp is not { } popUp)
            return false;
        var data = ConfirmPopUpData.GetModified(texts ?? Default, [new ConfirmPopUpData.SymbolAndString("[NAME]", name)]);
        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            topHeader = data.title,
            message = data.message,
            positiveTitle = data.positiveBtnTitle,
            negativeTitle = data.negativeBtnTitle,
            OnResult = yes =>
            {
                if (!yes)
                    return;
                AdsManager.ShowVideoAds(AdsManager.VideoType.Full, watched =>
                {
                    if (watched)
                        onWatched();
                });
            },
        };
        popUp.Active = true;
        return true;
    }
}
