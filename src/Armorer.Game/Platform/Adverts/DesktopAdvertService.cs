using Armorer.Engine;

namespace Armorer.Game.Platform.Adverts;

/// <summary>
/// The desktop's advert provider: each authored placement loads for a moment after start-up and
/// after every showing, then is ready; showing it plays the full-screen <see cref="AdvertOverlay"/>.
/// <see cref="AdvertSimulation"/> turns fill off or makes every advert fail.
/// </summary>
public sealed class DesktopAdvertService : Behaviour, IAdvertService
{
    internal AdvertOverlay _overlay = null!;
    internal AdvertPlacement[] _placements = [];

    private readonly Dictionary<string, float> _readyAt = [];
    private readonly List<AdvertMetaData> _metaData = [];
    private bool _initialized;

    public string? GameId { get; private set; }

    /// <summary>Every metadata hand-over, in order.</summary>
    public IReadOnlyList<AdvertMetaData> MetaData => _metaData;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        _initialized = true;
        foreach (var placement in _placements)
            _readyAt[placement.Name] = Time.UnscaledTime + placement.LoadSeconds;
    }

    public void SetMetaData(AdvertMetaData metaData) => _metaData.Add(metaData);

    public bool IsReady(string placement) =>
        _initialized
        && !_overlay.Playing
        && AdvertSimulation.Fill != AdvertFill.NoFill
        && _readyAt.TryGetValue(placement, out var at)
        && Time.UnscaledTime >= at;

    public void Show(string placement, Action<AdvertResult> completed)
    {
        var authored = Array.Find(_placements, p => p.Name == placement);
        if (authored is null || !IsReady(placement))
        {
            completed(AdvertResult.Failed);
            return;
        }

        _overlay.Play(authored, AdvertSimulation.Fill == AdvertFill.Fail, result =>
        {
            _readyAt[placement] = Time.UnscaledTime + authored.LoadSeconds;
            completed(result);
        });
    }
}
