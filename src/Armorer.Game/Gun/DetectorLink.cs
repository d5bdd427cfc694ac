using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// The link between an operable part and its detector, written once for every part: the part's
/// provider and enable flag are handed down to the detector, the detector's start and end are
/// passed to the part, and the detector lets go of the scene's provider when the part goes.
/// </summary>
public sealed class DetectorLink
{
    private readonly Action<IInteractable> _onStart;
    private readonly Action<IInteractable> _onEnd;
    private readonly Func<bool>? _holdOff;
    private IInteractionDetector? _detector;
    private IInteractionProvider? _provider;
    private bool _enabled;

    /// <param name="onStart">Hears the detector's start.</param>
    /// <param name="onEnd">Hears the detector's end.</param>
    /// <param name="holdOff">True while the part keeps its detector off whatever its flag says (while it moves by itself).</param>
    public DetectorLink(Action<IInteractable> onStart, Action<IInteractable> onEnd, Func<bool>? holdOff = null)
    {
        _onStart = onStart;
        _onEnd = onEnd;
        _holdOff = holdOff;
    }

    /// <summary>
    /// The provider whose drags operate the part. A detector in a drag refuses a new one with
    /// <see cref="InvalidOperationException"/>; the part then keeps the provider still in use.
    /// </summary>
    public IInteractionProvider? provider
    {
        get => _provider;
        set
        {
            if (_detector is not null)
                _detector.interactionProvider = value;
            _provider = value;
        }
    }

    /// <summary>The part's own flag; the detector follows it unless the part holds it off.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Sync();
        }
    }

    /// <summary>Whether the detector itself takes new drags.</summary>
    public bool detectorEnabled => _detector?.enableInteraction ?? false;

    public bool isInInteraction => _detector?.isInInteraction ?? false;

    public IInteractionDetector? detector => _detector;

    /// <summary>Links <paramref name="detector"/>, handing it the provider and the enable state; a previous detector is let go.</summary>
    public void Link(IInteractionDetector? detector)
    {
        if (ReferenceEquals(_detector, detector))
            return;
        if (_detector is not null)
        {
            _detector.enableInteraction = false;
            _detector.OnInteractionStart -= _onStart;
            _detector.OnInteractionEnd -= _onEnd;
        }

        _detector = detector;
        if (detector is null)
            return;
        detector.interactionProvider = _provider;
        Sync();
        detector.OnInteractionStart += _onStart;
        detector.OnInteractionEnd += _onEnd;
    }

    /// <summary>Hands the enable state down again, after what the hold-off reads has changed.</summary>
    public void Sync()
    {
        if (_detector is not null)
            _detector.enableInteraction = _enabled && !(_holdOff?.Invoke() ?? false);
    }

    /// <summary>For the part's destruction: the scene's provider outlives the gun, and a detector left on it would keep the part and hear every later drag start. A drag under way ends by itself.</summary>
    public void Unhook()
    {
        if (_detector is not null)
            _detector.enableInteraction = false;
    }
}
