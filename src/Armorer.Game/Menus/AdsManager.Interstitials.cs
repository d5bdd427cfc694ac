using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Menus;

public sealed partial class AdsManager
{
    public const string GAME_OVER_LEFT_TO_SHOW_ADS = "GameOverLeftToShowAds";
    public const string BUILD_DONE_LEFT_TO_SHOW_ADS = "BuildDoneLeftToShowAds";

    /// <summary>Won range levels left before the next interstitial; a fresh install waits 4 to 6.</summary>
    public static int GameOverLeftToShowAds
    {
        get => Prefs.HasKey(GAME_OVER_LEFT_TO_SHOW_ADS) ? Prefs.GetInt(GAME_OVER_LEFT_TO_SHOW_ADS) : GameRandom.Range(4, 7);
        set => Prefs.SetInt(GAME_OVER_LEFT_TO_SHOW_ADS, value);
    }

    /// <summary>Finished builds left before the next interstitial; 3 or 4 each time.</summary>
    public static int BuildDoneLeftToShowAds
    {
        get => Prefs.HasKey(BUILD_DONE_LEFT_TO_SHOW_ADS) ? Prefs.GetInt(BUILD_DONE_LEFT_TO_SHOW_ADS) : GameRandom.Range(3, 5);
        set => Prefs.SetInt(BUILD_DONE_LEFT_TO_SHOW_ADS, value);
    }

    /// <summary>Online counts as available (the provider will fill it); offline only a ready skippable video does.</summary>
    public static bool IsInterstialAvaliable() =>
        Instance is { } ads && (ads._connectivity.IsOnline || IsVestaAdsAvaliable(VideoType.Skip));

    public static void ShowInterstitial()
    {
        if (IsVestaAdsAvaliable(VideoType.Skip))
            ShowVestaVideoAds(VideoType.Skip, null);
    }

    /// <summary>A won range level: counts down, and at the end shows an interstitial and starts the next countdown.</summary>
    public static void OnGameOver()
    {
        var left = GameOverLeftToShowAds;
        if (left > 0)
            GameOverLeftToShowAds = --left;
        if (left <= 0 && IsInterstialAvaliable())
        {
            ShowInterstitial();
            GameOverLeftToShowAds = GameRandom.Range(3, 5);
        }
    }

    /// <summary>A finished build: the same countdown on its own counter.</summary>
    public static void OnBuildDone()
    {
        var left = BuildDoneLeftToShowAds;
        if (left > 0)
            BuildDoneLeftToShowAds = --left;
        if (left <= 0 && IsInterstialAvaliable())
        {
            ShowInterstitial();
            BuildDoneLeftToShowAds = GameRandom.Range(3, 5);
        }
    }

    protected override void OnEnable()
    {
        // A duplicate giving way to the run's manager would count every build twice.
        if (Instance == this)
            GunActivityUIManager.BuildDone += OnBuildDone;
    }

    protected override void OnDisable() => GunActivityUIManager.BuildDone -= OnBuildDone;
}
