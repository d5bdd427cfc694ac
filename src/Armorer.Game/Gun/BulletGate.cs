using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>A hinged cover over the loading port: each tap opens or closes it, when the finger lifts.</summary>
public sealed class BulletGate : Behaviour, IInteractable
{
    internal Transform gateHandle = null!;

    /// <summary>Local Euler angles of the handle: [0] open, [1] closed.</summary>
    internal Vector3[] openAndCloseEulerAngle = new Vector3[2];

    private readonly DragStartSubscription _tap;
    private readonly Action<Vector2> _releaseHandler;
    private IInteractionProvider? _tappedOn;
    private bool? _open;

    public BulletGate()
    {
        _tap = new DragStartSubscription(OnTap);
        _releaseHandler = OnTapReleased;
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    public GameObject touchableGO { get; internal set; } = null!;

    /// <summary>Always true: a tap is the whole interaction.</summary>
    public bool isInInteraction => true;

    /// <summary>Turns the handle at once, without a motion.</summary>
    public bool open
    {
        get => _open ?? false;
        set
        {
            if (_open == value)
                return;
            _open = value;
            gateHandle.LocalEulerAngles = openAndCloseEulerAngle[value ? 0 : 1];
        }
    }

    public IInteractionProvider? interactionProvider
    {
        get => _tap.provider;
        set => _tap.provider = value;
    }

    public bool enableInteraction
    {
        get => _tap.enabled;
        set => _tap.enabled = value;
    }

    protected override void Awake() => open = false;

    /// <summary>The scene's provider outlives the gun: left on it, the gate would hear every later drag start, and a tap under way its release.</summary>
    protected override void OnDestroy()
    {
        _tap.enabled = false;
        if (_tappedOn is null)
            return;
        _tappedOn.OnDragEnd -= _releaseHandler;
        _tappedOn = null;
    }

    private void OnTap(GameObject? touched)
    {
        // One tap at a time: the release is awaited on the provider the tap came from.
        if (_tappedOn is not null || touched is null || !ReferenceEquals(touched, touchableGO))
            return;
        _tappedOn = _tap.provider!;
        OnInteractionStart?.Invoke(this);
        _tappedOn.OnDragEnd += _releaseHandler;
    }

    private void OnTapReleased(Vector2 velocity)
    {
        _tappedOn!.OnDragEnd -= _releaseHandler;
        _tappedOn = null;
        open = !open;
        OnInteractionEnd?.Invoke(this);
    }
}
