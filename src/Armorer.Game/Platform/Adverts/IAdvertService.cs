namespace Armorer.Game.Platform.Adverts;

/// <summary>The video-advert provider: placements that load, become ready and are shown one at a time.</summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode);

    /// <summary>Consent and similar flags, handed over before and after initialisation.</summary>
    void SetMetaData(AdvertMetaData metaData);

    bool IsReady(string placement);

    /// <summary>Shows a ready placement; <paramref name="completed"/> hears how it ended, once.</summary>
    void Show(string placement, Action<AdvertResult> completed);
}
