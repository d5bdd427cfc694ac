using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A part the player can take hold of, such as a carrying handle. It has no motion of its own;
/// kinds that move take a detector that turns the drag into their motion. While it is held the gun
/// is busy with it (mode <see cref="Gun.Mode.OTHER"/>).
/// </summary>
public class Handle : Behaviour, IInteractable
{
    /// <summary>What moves.</summary>
    internal Transform handleGo = null!;

    internal GameObject touchableGO = null!;

    private readonly Action<IInteractable> _relayStart;
    private readonly Action<IInteractable> _relayEnd;
    private InteractionDetector? _detector;
    private IInteractionProvider? _interactionProvider;
    private bool _enableInteraction;

    public Handle()
    {
        _relayStart = _ => OnInteractionStart?.Invoke(this);
        _relayEnd = _ => OnInteractionEnd?.Invoke(this);
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    public GameObject TouchableGO => touchableGO;

    public bool isInInteraction => _detector?.isInInteraction ?? false;

    public IInteractionProvider? interactionProvider
    {
        get => _interactionProvider;
        set
        {
            if (ReferenceEquals(_interactionProvider, value))
                return;
            _interactionProvider = value;
            if (_detector is not null)
                _detector.interactionProvider = value;
        }
    }

    public bool enableInteraction
    {
        get => _enableInteraction;
        set
        {
            if (_enableInteraction == value)
                return;
            _enableInteraction = value;
            if (_detector is not null)
                _detector.enableInteraction = value;
        }
    }

    /// <summary>One detector for the handle's life, made when it wakes.</summary>
    protected override void Awake()
    {
        var detector = CreateDetector();
        _detector = detector;
        detector.enableInteraction = _enableInteraction;
        detector.OnInteractionStart += _relayStart;
        detector.OnInteractionEnd += _relayEnd;
    }

    /// <summary>The scene's provider outlives the gun: left on it, the detector would keep this part and hear every later drag start. A drag under way ends by itself.</summary>
    protected override void OnDestroy()
    {
        if (_detector is not null)
            _detector.enableInteraction = false;
    }

    /// <summary>The detector that hears the drags on the handle; a plain handle only notices that it is held.</summary>
    protected virtual InteractionDetector CreateDetector() => new GrabDetector(touchableGO, _interactionProvider);

    /// <summary>Hears the start and the end of a hold and nothing in between.</summary>
    private sealed class GrabDetector(GameObject touchableGO, IInteractionProvider? provider) : InteractionDetector(touchableGO, provider)
    {
        protected override void OnDragStep(Vector2 delta)
        {
        }
    }
}
