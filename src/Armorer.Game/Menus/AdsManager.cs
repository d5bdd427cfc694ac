using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Platform;
using Armorer.Game.Platform.Adverts;

namespace Armorer.Game.Menus;

/// <summary>
/// The run's adverts: rewarded videos that pay only when watched to the end, and skippable
/// interstitials every few won range levels and finished builds. With no manager in the run no
/// advert is ever ready.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string VESTA_REWARD_ZOON = "rewardedVideo";
    public const string VESTA_SKIPPABLE_ZOON = "video";
    public const string GDPR_CONSENT = "GDPR_CONSENT";
    public const string GDPR_CATEGORY = "gdpr";
    public const string CONSENT_KEY = "consent";

    internal string gameIdVestaAds = "armorer-desktop";
    internal IAdvertService _service = null!;
    internal IConnectivity _connectivity = new DesktopConnectivity();

    /// <summary>Videos watched to the end in this run, by type.</summary>
    [ResetPerWorld]
    private static readonly Dictionary<VideoType, int> _videoCountDict = [];

    private Action<bool>? _pendingCallback;

    public bool Inilized { get; private set; }

    /// <summary>A rewarded request that found no video ready; it is kept for the run and never answered.</summary>
    public Action<bool>? PendingCallback => _pendingCallback;

    public void Init()
    {
        // A duplicate that is giving way to the run's manager must not initialise the provider again.
        if (Inilized || Instance != this)
            return;
        var metaData = ConsentMetaData();
        _service.SetMetaData(metaData);
        _service.Initialize(gameIdVestaAds, false);
        _service.SetMetaData(metaData);
        Inilized = true;
    }

    public static bool IsVestaAdsAvaliable(VideoType type) =>
        Instance is { } ads && ads._service.IsReady(PlacementOf(type));

    public static bool IsVideoAvaliable(VideoType type) =>
        IsVestaAdsAvaliable(type == VideoType.Full ? VideoType.Full : VideoType.Skip);

    /// <summary>Shows a video of the type; <paramref name="completed"/> hears true when it was watched, false when it failed or none was ready, nothing when skipped.</summary>
    public static void ShowVestaVideoAds(VideoType type, Action<bool>? completed)
    {
        if (!IsVestaAdsAvaliable(type))
        {
            completed?.Invoke(false);
            return;
        }

        Instance!._service.Show(PlacementOf(type), result =>
        {
            if (result == AdvertResult.Finished)
                completed?.Invoke(true);
            else if (result == AdvertResult.Failed)
                completed?.Invoke(false);
        });
    }

    /// <summary>Like <see cref="ShowVestaVideoAds"/>, counting watched videos; a rewarded request with none ready is kept, unanswered.</summary>
    public static void ShowVideoAds(VideoType type, Action<bool>? completed)
    {
        void Counted(bool watched)
        {
            if (watched)
                _videoCountDict[type] = GetShowVideoAdsCount(type) + 1;
            completed?.Invoke(watched);
        }

        if (IsVestaAdsAvaliable(type))
            ShowVestaVideoAds(type, Counted);
        else if (type == VideoType.Full && Instance is { } ads)
            ads._pendingCallback = Counted;
        else if (type != VideoType.Full)
            completed?.Invoke(false);
    }

    public static int GetShowVideoAdsCount(VideoType type) => _videoCountDict.GetValueOrDefault(type);

    protected override void Start() => Init();

    private static string PlacementOf(VideoType type) => type == VideoType.Full ? VESTA_REWARD_ZOON : VESTA_SKIPPABLE_ZOON;

    private static AdvertMetaData ConsentMetaData()
    {
        var metaData = new AdvertMetaData(GDPR_CATEGORY);
        metaData.Set(CONSENT_KEY, Prefs.HasKey(GDPR_CONSENT) ? Prefs.GetString(GDPR_CONSENT) : "false");
        return metaData;
    }
}
