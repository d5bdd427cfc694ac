using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Platform.Adverts;

/// <summary>
/// The full-screen advert the desktop service plays over the game: an animated card with a
/// countdown, a Skip button on skippable adverts after a few seconds, a Close on rewarded ones
/// (closing early forfeits the reward, as skipping does), and a failure card when the simulated
/// network fails. It runs on real time, so slow motion never stretches an advert.
/// </summary>
public sealed class AdvertOverlay : Behaviour
{
    public const float FailSeconds = 1.2f;
    public const string FAILED = "The video could not be played";

    internal Text titleTxt = null!;
    internal Text countdownTxt = null!;
    internal GameObject skipButton = null!;

    /// <summary>On a rewarded advert from its start: the way out that gives up the reward.</summary>
    internal GameObject? closeButton;
    internal RectTransform card = null!;
    /// <summary>Stretched from the left of its bar; its right anchor follows the advert's progress.</summary>
    internal RectTransform progressFill = null!;

    private AdvertPlacement? _placement;
    private Action<AdvertResult>? _completed;
    private bool _failing;
    private float _elapsed;
    private int _shownSeconds = -1;

    public bool Playing => _placement is not null;

    public void Play(AdvertPlacement placement, bool fail, Action<AdvertResult> completed)
    {
        _placement = placement;
        _completed = completed;
        _failing = fail;
        _elapsed = 0f;
        _shownSeconds = -1;
        titleTxt.Value = fail ? FAILED : placement.Skippable ? "Advert" : "Rewarded video";
        skipButton.SetActive(false);
        GameObject.SetActive(true);
        Refresh();
    }

    /// <summary>The Skip button's action; only a skippable advert past its wait can be skipped.</summary>
    public void OnClickSkip()
    {
        if (_placement is { Skippable: true } placement && _elapsed >= placement.SkipAfterSeconds && !_failing)
            End(AdvertResult.Skipped);
    }

    /// <summary>The Close button's action on a rewarded advert: it ends as skipped, so nothing is paid.</summary>
    public void OnClickClose()
    {
        if (_placement is { Skippable: false } && !_failing)
            End(AdvertResult.Skipped);
    }

    protected override void Update()
    {
        if (_placement is not { } placement)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_failing ? _elapsed >= FailSeconds : _elapsed >= placement.Seconds)
        {
            End(_failing ? AdvertResult.Failed : AdvertResult.Finished);
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        var placement = _placement!;
        var length = _failing ? FailSeconds : placement.Seconds;
        var left = (int)MathF.Ceiling(length - _elapsed);
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            countdownTxt.Value = _failing ? string.Empty : left.ToString(CultureInfo.InvariantCulture);
        }

        skipButton.SetActive(placement.Skippable && !_failing && _elapsed >= placement.SkipAfterSeconds);
        closeButton?.SetActive(!placement.Skippable && !_failing);
        progressFill.AnchorMax = new System.Numerics.Vector2(Math.Clamp(_elapsed / length, 0f, 1f), 1f);
        // A slow breathing of the card, so the advert reads as playing even on a still frame.
        var pulse = 1f + 0.02f * MathF.Sin(_elapsed * MathF.Tau * 0.5f);
        card.LocalScale = new System.Numerics.Vector3(pulse, pulse, 1f);
    }

    private void End(AdvertResult result)
    {
        var completed = _completed;
        _placement = null;
        _completed = null;
        GameObject.SetActive(false);
        completed?.Invoke(result);
    }
}
