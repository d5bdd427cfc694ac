using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>
/// Decides which drags of a provider belong to one part: those that start on its touch object
/// while interaction is enabled. Between the start and the end of such a drag the subclass turns
/// each drag step into movement of the part. Created by the part and kept for its life.
/// </summary>
public abstract class InteractionDetector : IInteractable, IInteractionDetector, IDisposable
{
    public const string ProviderLockedMessage = "Interaction provider cannot be changed when in interaction";

    /// <summary>Square pixels below which a drag step is noise.</summary>
    private const float MinimumStepSquared = 0.00001f;

    private readonly DragStartSubscription _dragStart;
    private readonly Action<Vector2> _dragEndHandler;
    private readonly Action<Vector2> _dragHandler;
    private Transform? _targetTransform;

    protected InteractionDetector(GameObject touchableGO, IInteractionProvider? interactionProvider)
    {
        ArgumentNullException.ThrowIfNull(touchableGO);
        _dragStart = new DragStartSubscription(HandleDragStart);
        _dragEndHandler = HandleDragEnd;
        _dragHandler = OnDragStep;
        this.touchableGO = touchableGO;
        this.interactionProvider = interactionProvider;
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    /// <summary>The object whose touch starts an interaction.</summary>
    public GameObject touchableGO { get; }

    public bool isInInteraction { get; private set; }

    /// <summary>The transform measured against; the touch object's own until another is set.</summary>
    public Transform targetTransform
    {
        get
        {
            if (_targetTransform == null)
                _targetTransform = touchableGO.Transform;
            return _targetTransform;
        }
        set => _targetTransform = value;
    }

    /// <summary>Can only change between interactions: the drag under way is subscribed to the old one.</summary>
    public IInteractionProvider? interactionProvider
    {
        get => _dragStart.provider;
        set
        {
            if (isInInteraction)
                throw new InvalidOperationException(ProviderLockedMessage);
            _dragStart.provider = value;
        }
    }

    /// <summary>Whether new drags may start an interaction; turning it off lets a drag under way finish.</summary>
    public bool enableInteraction
    {
        get => _dragStart.enabled;
        set => _dragStart.enabled = value;
    }

    /// <summary>Detaches from the provider; fails like the provider setter during an interaction.</summary>
    public void Dispose()
    {
        interactionProvider = null;
    }

    /// <summary>One drag step of the interaction, in screen pixels.</summary>
    protected abstract void OnDragStep(Vector2 delta);

    /// <summary>
    /// The world points under the pointer and under the pointer less the drag delta, both in the
    /// plane through <paramref name="anchor"/> that faces the main camera. With the depth fixed
    /// their difference depends only on the delta, so replayed drags work wherever the real
    /// pointer is. False without a camera.
    /// </summary>
    protected static bool TryDragPoints(Vector3 anchor, Vector2 pointer, Vector2 delta, out Vector3 from, out Vector3 to)
    {
        from = to = default;
        var camera = Camera.Main;
        if (camera == null)
            return false;
        // Depth along the view, not the straight distance: off the screen's centre the straight
        // distance is longer, and the part would run ahead of the finger.
        var view = camera.Transform;
        var depth = Vector3.Dot(anchor - view.Position, view.Forward);
        to = camera.ScreenToWorldPoint(new Vector3(pointer, depth));
        from = camera.ScreenToWorldPoint(new Vector3(pointer - delta, depth));
        return true;
    }

    /// <summary>False for steps too small to count, which subclasses drop before anything else.</summary>
    protected static bool IsStep(Vector2 delta) => delta.LengthSquared() >= MinimumStepSquared;

    /// <summary>The engine's pointer, in screen pixels.</summary>
    protected static Vector2 PointerPosition
    {
        get
        {
            var p = Input.MousePosition;
            return new Vector2(p.X, p.Y);
        }
    }

    private void HandleDragStart(GameObject? touched)
    {
        // Every detector on the provider hears every drag start; a destroyed touch object is still not "nothing touched".
        if (touched is null || !ReferenceEquals(touched, touchableGO) || isInInteraction)
            return;
        isInInteraction = true;
        var provider = _dragStart.provider!;
        provider.OnDragEnd += _dragEndHandler;
        provider.OnDrag += _dragHandler;
        OnInteractionStart?.Invoke(this);
    }

    private void HandleDragEnd(Vector2 velocity)
    {
        if (!isInInteraction)
            return;
        isInInteraction = false;
        var provider = _dragStart.provider!;
        provider.OnDragEnd -= _dragEndHandler;
        provider.OnDrag -= _dragHandler;
        OnInteractionEnd?.Invoke(this);
    }
}
