using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Interaction;

namespace Armorer.Game.Activity;

/// <summary>
/// Orbits the camera around <see cref="Center"/>: one-finger drags turn it (with inertia after a
/// horizontal flick), pinches and Z/X narrow or widen the field of view, and
/// <see cref="MoveCameraTo"/> glides it to a view on an eased arc. Drags are read from the input
/// controller's static events in the frame; the orbit physics runs in the fixed step.
/// </summary>
public sealed partial class CameraController : Behaviour
{
    /// <summary>How far above or below the centre, as a share of the radius, the camera may orbit.</summary>
    private const double VerticalLimit = 0.7;

    /// <summary>Degrees of field of view per unit of pinch rate.</summary>
    private const float ZoomPerRate = 60f;

    private Vector3 _center;
    internal float deAcceleration = 180f;
    internal Vector2 minAndMaxFieldView = new(20f, 70f);
    internal float sensitivityFactor = 0.3f;
    internal float autoResetFieldOfView = 50f;
    internal float _maxHorizontalVelocity = 360f;
    private Camera? _mCamera;
    private float _radius = 5f;
    private float _horizontalRotSpeed;
    private bool _isDragging;
    private Mode _currentMode = Mode.None;
    private CamAutoRotator? _cameraAutoRotator;
    private float _lastDraggedTime;
    private Vector3? _basePosition;
    private Vector3 _currentCenter;

    // Made once so subscribing on every drag allocates nothing.
    private readonly Action<GameObject?> _onDragStart;
    private readonly Action<Vector2> _onDrag;
    private readonly Action<Vector2> _onDragEnd;
    private readonly Action _onZoomStart;
    private readonly Action<float> _onZoom;

    public CameraController()
    {
        _onDragStart = OnDragStart;
        _onDrag = OnDrag;
        _onDragEnd = OnDragEnd;
        _onZoomStart = OnZoomStart;
        _onZoom = Zoom;
    }

    public enum Mode
    {
        Manual = 0,
        Auto = 1,
        None = 2,
    }

    public enum Direction
    {
        Both = 0,
        XOnly = 1,
        YOnly = 2,
    }

    /// <summary>The orbit centre; a different value forgets an explicit <see cref="BasePosition"/>.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value)
                return;
            _center = value;
            _basePosition = null;
        }
    }

    public float Radius
    {
        get => _radius;
        set => _radius = value;
    }

    /// <summary>The home view; unless set, the point at orbit radius on the −Z side of the centre.</summary>
    public Vector3 BasePosition
    {
        get => _basePosition ?? Center - new Vector3(0f, 0f, Radius);
        set => _basePosition = value;
    }

    public Direction MDirection { get; set; }

    /// <summary>When false, a drag that starts on an object is left to that object (a gun part).</summary>
    public bool IgnoreObjects { get; set; }

    public bool Active
    {
        get => Enabled;
        set => Enabled = value;
    }

    public Mode CurrentMode
    {
        get => _currentMode;
        set
        {
            if (_currentMode == value)
                return;
            var last = _currentMode;
            _currentMode = value;
            OnModeChanged(last, value);
        }
    }

    public void StopMovement() => _horizontalRotSpeed = 0f;

    /// <summary>
    /// Glides to <paramref name="position"/> around the centre and calls back when there. Ignored
    /// (without a call back) while another move runs; a camera already there calls back at once.
    /// </summary>
    public void MoveCameraTo(Vector3 position, Action? onFinished, float speed)
    {
        if (_currentMode == Mode.Auto)
            return;
        var t = Transform;
        if (Vector3.DistanceSquared(t.Position, position) <= 1e-4f)
        {
            t.Position = position;
            onFinished?.Invoke();
        }
        else
        {
            // A spin left over from a flick would carry the camera off its target once the move hands back.
            StopMovement();
            _cameraAutoRotator = new CamAutoRotator(t, Center, position, autoResetFieldOfView, MainCamera, speed, () => FinishMove(onFinished));
            CurrentMode = Mode.Auto;
        }

        t.LookAt(_currentCenter);
    }

    /// <summary>Places the camera and looks at the centre; a field of view of 0 or less keeps the current one.</summary>
    public void SetCamera(Vector3 position, float fieldOfView)
    {
        if (fieldOfView > 0f)
            MainCamera.FieldOfView = fieldOfView;
        Transform.Position = position;
        Transform.LookAt(Center);
    }

    internal Camera MainCamera => _mCamera ??= Camera.Main ?? throw new InvalidOperationException("The orbit camera needs a main camera in the scene");

    /// <summary>Letters typed into a field (a build's name) must not zoom or reset the view.</summary>
    private static bool KeysAreOurs => !EventSystem.Current.IsEditingText;

    protected override void OnEnable() => CurrentMode = Mode.Manual;

    protected override void OnDisable() => CurrentMode = Mode.None;

    protected override void Start()
    {
        _mCamera = Camera.Main;
        Transform.Position = BasePosition;
        // Looking at the centre from the first frame, not easing over from the world origin.
        _currentCenter = Center;
        Transform.LookAt(_currentCenter);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R) && KeysAreOurs)
            MoveCameraTo(BasePosition, null, 1f);
    }

    protected override void FixedUpdate()
    {
        var step = Time.DeltaTime;
        FollowCenter(step);
        if (_currentMode == Mode.Auto)
            _cameraAutoRotator?.Advance(step);
        if (_currentMode == Mode.Manual)
        {
            if (KeysAreOurs)
            {
                if (Input.GetKey(KeyCode.Z))
                    Zoom(step);
                if (Input.GetKey(KeyCode.X))
                    Zoom(-step);
            }

            // A finger on the glass leaves the step here, before the second ease below: the view
            // follows a moved centre at half speed while dragging, as the orbit camera is meant to feel.
            if (_isDragging)
                return;
            var speed = MathF.Abs(_horizontalRotSpeed);
            speed = MathF.Max(0f, speed - speed * deAcceleration * step / _maxHorizontalVelocity);
            _horizontalRotSpeed = MathF.CopySign(speed, _horizontalRotSpeed);
            Orbit(_horizontalRotSpeed * step, 0f);
        }

        // Eased a second time on purpose, after the spin has turned the camera: with no finger down
        // the view catches up with a moved centre twice as fast as during a drag.
        FollowCenter(step);
    }

    private void FollowCenter(float step)
    {
        _currentCenter = VectorMath.Lerp(_currentCenter, Center, 6f * step);
        Transform.LookAt(_currentCenter);
    }

    private void FinishMove(Action? onFinished)
    {
        _cameraAutoRotator = null;
        Radius = (Transform.Position - Center).Length();
        CurrentMode = Mode.Manual;
        onFinished?.Invoke();
    }

    private void OnModeChanged(Mode last, Mode current)
    {
        if (last == Mode.Manual)
        {
            InputController._OnDragStart -= _onDragStart;
            InputController._OnZoomStart -= _onZoomStart;
            InputController._OnZoom -= _onZoom;
            // A drag held through a mode change would keep turning a camera that is no longer ours to turn.
            EndDrag();
        }

        if (current == Mode.Manual)
        {
            InputController._OnDragStart += _onDragStart;
            InputController._OnZoomStart += _onZoomStart;
            InputController._OnZoom += _onZoom;
        }
    }
}
