using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Interaction;

/// <summary>
/// The one touch reader of a 3D scene. Each frame turns the touches into a gesture state
/// (nothing, one-finger drag, two-finger pinch) and raises drag and pinch events, first on the
/// instance (the parts' provider), then on the static events (listeners without the instance,
/// such as the orbit camera).
/// </summary>
public sealed class InputController : Behaviour, IInteractionProvider
{
    private const float MinimumPinchDistance = 1e-3f;

    private Vector2 draggingVelocity;
    private float zoomBaseDistance;
    private float zoomLastDistance;
    private State _currentState;
    private Camera? mCamera;

    public enum State
    {
        NONE = 0,
        DRAG = 1,
        ZOOM = 2,
    }

    [field: ResetPerWorld]
    public static event Action<GameObject?>? _OnDragStart;

    [field: ResetPerWorld]
    public static event Action? _OnZoomStart;

    [field: ResetPerWorld]
    public static event Action? _OnZoomEnd;

    [field: ResetPerWorld]
    public static event Action<Vector2>? _OnDragEnd;

    [field: ResetPerWorld]
    public static event Action<Vector2>? _OnDrag;

    /// <summary>Carries the change of finger distance since the last frame, relative to the distance when the pinch began.</summary>
    [field: ResetPerWorld]
    public static event Action<float>? _OnZoom;

    public event Action<GameObject?>? OnDragStart;

    public event Action? OnZoomStart;

    public event Action? OnZoomEnd;

    public event Action<Vector2>? OnDragEnd;

    public event Action<Vector2>? OnDrag;

    public event Action<float>? OnZoom;

    /// <summary>The controller of the current scene, set when it is created.</summary>
    [field: ResetPerWorld]
    public static InputController? instance { get; private set; }

    /// <summary>The layers the drag-start ray may hit.</summary>
    internal LayerMask blockMask { get; set; } = LayerMask.DefaultRaycastLayers;

    public State currentState => _currentState;

    /// <summary>The gesture state of the scene's controller; <see cref="State.NONE"/> when there is none.</summary>
    public static State GetCurrentState() => instance == null ? State.NONE : instance._currentState;

    protected override void Awake()
    {
        instance = this;
        mCamera = Camera.Main;
    }

    /// <summary>A destroyed controller must not stay the provider later parts are handed.</summary>
    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        var count = Input.TouchCount;
        if (count > 0 && !EventSystem.Current.IsPointerOverGameObject(Input.GetTouch(0).FingerId))
        {
            if (count == 2)
            {
                Pinch(Input.GetTouch(0), Input.GetTouch(1));
                return;
            }

            if (count > 2)
                return;
            if (Drag(Input.GetTouch(0)))
                return;
        }

        ChangeState(State.NONE, Vector2.Zero);
    }

    private void Pinch(Touch first, Touch second)
    {
        var distance = Vector2.Distance(first.Position, second.Position);
        if (_currentState != State.ZOOM)
        {
            zoomBaseDistance = zoomLastDistance = distance;
            ChangeState(State.ZOOM, Vector2.Zero);
            return;
        }

        // A finger put back on the glass during a pinch starts a new base, or the zoom would jump by the gap.
        if (first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began)
        {
            zoomBaseDistance = zoomLastDistance = distance;
            return;
        }

        // Two fingers on one pixel give no scale to measure against.
        var rate = zoomBaseDistance > MinimumPinchDistance ? (distance - zoomLastDistance) / zoomBaseDistance : 0f;
        zoomLastDistance = distance;
        OnZoom?.Invoke(rate);
        _OnZoom?.Invoke(rate);
    }

    /// <summary>One finger; false when the drag it carried has ended.</summary>
    private bool Drag(Touch touch)
    {
        if (_currentState != State.DRAG)
        {
            // The finger has not moved yet: a tap after a fling must not end with the fling's velocity.
            draggingVelocity = Vector2.Zero;
            // A touch that did not begin now began over the interface or is left from a pinch: it starts nothing.
            if (touch.Phase == TouchPhase.Began)
                ChangeState(State.DRAG, touch.Position);
            return true;
        }

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            return false;
        if (touch.Phase == TouchPhase.Moved)
        {
            draggingVelocity = touch.DeltaTime > 0f ? touch.DeltaPosition / touch.DeltaTime : Vector2.Zero;
            OnDrag?.Invoke(touch.DeltaPosition);
            _OnDrag?.Invoke(touch.DeltaPosition);
        }
        else
        {
            draggingVelocity = Vector2.Zero;
        }

        return true;
    }

    private void ChangeState(State next, Vector2 pointer)
    {
        if (next == _currentState)
            return;
        var previous = _currentState;
        if (previous == State.ZOOM)
        {
            OnZoomEnd?.Invoke();
            _OnZoomEnd?.Invoke();
        }
        else if (previous == State.DRAG)
        {
            OnDragEnd?.Invoke(draggingVelocity);
            _OnDragEnd?.Invoke(draggingVelocity);
        }

        _currentState = next;
        if (next == State.ZOOM)
        {
            OnZoomStart?.Invoke();
            _OnZoomStart?.Invoke();
        }
        else if (next == State.DRAG)
        {
            var touched = ObjectUnder(pointer);
            OnDragStart?.Invoke(touched);
            _OnDragStart?.Invoke(touched);
        }
    }

    private GameObject? ObjectUnder(Vector2 pointer)
    {
        // The camera may be created after the controller in a scene's build; look again when it was not there.
        if (mCamera == null)
            mCamera = Camera.Main;
        if (mCamera == null || !Physics.Raycast(mCamera.ScreenPointToRay(pointer), out var hit, float.PositiveInfinity, blockMask))
            return null;
        // The collider's own object, not its body's: parts are touched by their handles, which share the gun's body.
        return hit.Collider.GameObject;
    }
}
