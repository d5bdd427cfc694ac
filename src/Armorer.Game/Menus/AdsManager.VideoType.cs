namespace Armorer.Game.Menus;

public sealed partial class AdsManager
{
    /// <summary>The two kinds of video: the skippable interstitial and the full, rewarded one.</summary>
    public enum VideoType
    {
        Skip = 0,
        Full = 1,
    }
}
