/*
 * Ask fills the shared pop-up with either a video offer or a no-ads notice, depending on whether a
 * full video is available. A Yes starts the video with Pay as its callback, and Pay adds the
 * coins.
 */
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>Coins for a rewarded video, asked on the shared pop-up: paid only when the video is watched to its end.</summary>
public static class VideoCoinsOffer
{
    /// <summary>
    /// VIDEO_MESSAGE spells this amount out as text, so the two must be changed together.
    /// </summary>
    public const int VIDEO_COINS = 1000;
    public const string VIDEO_MESSAGE = "You can watch video and get 1000 Coins";
    public const string VIDEO_HEADER = "Watch Video For More Coins?";
    public const string NO_ADS_MESSAGE = "No ads at this moment, please try later";
    public const string NO_ADS_HEADER = "No Ads at this time";

    public static void Ask()
    {
        // Without a shared manager there is nowhere to ask, and the call ends silently.
        var popUp = SharedUIManager.instance?.ConfirmantionPopUp;
        if (popUp is null)
            return;
        if (AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full))
        {
            popUp.tile = new ConfirmationPopUp.PopUpDetails
            {
                message = VIDEO_MESSAGE,
                topHeader = VIDEO_HEADER,
                positiveTitle = "Yes",
                negativeTitle = "No",
                OnResult = static yes =>
                {
                    // No simply ends the offer; Yes leads to payment only through the video's own
                    // result.
                    if (yes)
                        AdsManager.ShowVideoAds(AdsManager.VideoType.Full, Pay);
                },
            };
        }
        else
        {
            popUp.tile = new ConfirmationPopUp.PopUpDetails { message = NO_ADS_MESSAGE, topHeader = NO_ADS_HEADER, onlyPositive = true, OnResult = static _ => { } };
        }

        // Both branches set the tile first, so the pop-up becomes active with its new texts and
        // handler.
        popUp.Active = true;
    }

    private static void Pay(bool watched)
    {
        if (watched)
            ResourceManager.AddCoins(VIDEO_COINS);
    }
}
