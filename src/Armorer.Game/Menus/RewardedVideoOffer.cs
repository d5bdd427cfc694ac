namespace Armorer.Game.Menus;

/// <summary>
/// The question before a rewarded video that unlocks something: a yes shows a full video, and
/// only one watched to the end grants the unlock.
/// </summary>
public static class RewardedVideoOffer
{
    /// <summary>The wording when none is authored; "[NAME]" is what the video unlocks.</summary>
    public static readonly ConfirmPopUpData.Data Default = new()
    {
        title = "Unlock [NAME]?",
        message = "Watch a video to unlock [NAME] for free",
        positiveBtnTitle = "Watch",
        negativeBtnTitle = "No",
    };

    /// <summary>Asks with <paramref name="data"/>, its "[NAME]" filled with <paramref name="name"/>.</summary>
    public static void Ask(ConfirmationPopUp popUp, ConfirmPopUpData.Data data, string name, Action onWatched)
    {
        var texts = ConfirmPopUpData.GetModified(data, [new ConfirmPopUpData.SymbolAndString("[NAME]", name)]);
        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            topHeader = texts.title,
            message = texts.message,
            positiveTitle = texts.positiveBtnTitle,
            negativeTitle = texts.negativeBtnTitle,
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
    }
}
