using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// The trigger. Dragged about its pivot (or along a short slide) from rest towards fully pulled, it
/// becomes activated past an authored point and the gun fires; let go, it springs back by itself
/// and reports when it is at rest again.
/// </summary>
public sealed class TriggerHolder : OperablePart
{
    /// <summary>Degrees per second of the spring-back of a rotating trigger.</summary>
    private const float RotateReturnSpeed = 200f;

    /// <summary>World units per second of the spring-back of a sliding trigger.</summary>
    private const float SlideReturnSpeed = 0.05f;

    private const float SlideReturnTolerance = 0.00001f;

    /// <summary>Degrees off the slide line within which a dragged sliding trigger still follows.</summary>
    private const float SlideConeDegrees = 10f;

    internal Transform triggerTransform = null!;
    internal GameObject touchableGO = null!;
    /// <summary>Below this cosine between a turning trigger's axis and the view (or above its complement for a slide's line), the pull is unseen.</summary>
    private const float EdgeOnCosine = 0.3f;

    /// <summary>Shares of the full travel a finger pulls in a second.</summary>
    private const float HeldPullPerSecond = 6f;

    internal Vector2 minAndMaxLocalAngle;
    internal float minShootActivateNormalized;
    internal TransformDirection direction = TransformDirection.RIGHT;
    internal bool _rotate = true;

    // Rest and fully pulled places of a sliding trigger; a rotating one has none.
    internal Transform _minPoint = null!;
    internal Transform _maxPoint = null!;

    private bool inilized;
    private AngularInteractionDetector? _angularDetector;
    private LinerInteractionDetector? _linearDetector;
    private TransformCoroutine? _returnMotion;
    private bool _triggerActivated;

    public event Action? OnTriggerActivated;

    public event Action? OnTriggerDeActivated;

    public event Action? OnTriggerReturned;

    /// <summary>Where a rotating trigger reads the pointer; the automatic fire provider puts its own pointer here.</summary>
    public IMousePointerProvider? mousePointerProvider
    {
        get => _angularDetector?.mousePointerProvider;
        set
        {
            if (_angularDetector is not null && value is not null)
                _angularDetector.mousePointerProvider = value;
        }
    }

    public GameObject touchableGo => touchableGO;

    public bool Rotate => _rotate;

    public Vector3 triggerRotDirection => _angularDetector?.detectDirection ?? Vector3.Zero;

    public Vector3 triggerPivot => _angularDetector?.pivotTrans.Position ?? Vector3.Zero;

    public Vector3 MoveDirection => _maxPoint.Position - _minPoint.Position;

    /// <summary>
    /// The trigger's local angle about X, in degrees. The engine reads angles back in [0, 360); this
    /// gives the same angle as the one nearest the authored travel, so a trigger authored with
    /// negative angles (pulled backwards about X) measures its pull like any other.
    /// </summary>
    public float currentAngle
    {
        get
        {
            var middle = (minAndMaxLocalAngle.X + minAndMaxLocalAngle.Y) * 0.5f;
            return middle + Mathf.DeltaAngle(middle, triggerTransform.LocalEulerAngles.X);
        }
    }

    /// <summary>0 at rest, 1 fully pulled.</summary>
    public float NormalizedTrigger
    {
        get
        {
            if (_rotate)
                return MathF.Abs(currentAngle - minAndMaxLocalAngle.X) / MathF.Abs(minAndMaxLocalAngle.Y - minAndMaxLocalAngle.X);
            var min = _minPoint.Position;
            return Vector3.Distance(triggerTransform.Position, min) / Vector3.Distance(_maxPoint.Position, min);
        }
    }

    public bool TriggerActivated
    {
        get => _triggerActivated;
        set
        {
            if (_triggerActivated == value)
                return;
            _triggerActivated = value;
            if (value)
                OnTriggerActivated?.Invoke();
            else
                OnTriggerDeActivated?.Invoke();
        }
    }

    public void Init()
    {
        if (inilized)
            return;
        if (_rotate)
        {
            _angularDetector = new AngularInteractionDetector(triggerTransform, direction, touchableGO, interactionProvider, AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER);
            _angularDetector.OnDetectRotate += OnDetectRotate;
            DetectorLink.Link(_angularDetector);
        }
        else
        {
            _linearDetector = new LinerInteractionDetector(direction, touchableGO, interactionProvider);
            _linearDetector.OnDetectLinearMove += OnDetectLinearMove;
            DetectorLink.Link(_linearDetector);
        }

        inilized = true;
    }

    protected override void Awake() => Init();

    /// <summary>
    /// Seen along its pull (from behind the sights), the trigger's travel has no length on the
    /// screen, so no screen drag can pull it.
    /// </summary>
    internal bool PullHidden
    {
        get
        {
            var camera = Camera.Main;
            if (camera == null)
                return false;
            var view = camera.Transform.Forward;
            return _rotate
                ? MathF.Abs(Vector3.Dot(VectorMath.NormalizedOrZero(triggerRotDirection), view)) < EdgeOnCosine
                : MathF.Abs(Vector3.Dot(VectorMath.NormalizedOrZero(MoveDirection), view)) > 1f - EdgeOnCosine;
        }
    }

    /// <summary>Pulls the held trigger on for <paramref name="seconds"/> of a brisk finger, as a detected drag would; only while held.</summary>
    internal void PullHeldFor(float seconds)
    {
        if (!isInInteraction)
            return;
        var share = seconds * HeldPullPerSecond;
        if (_rotate)
            OnDetectRotate(share * (minAndMaxLocalAngle.Y - minAndMaxLocalAngle.X));
        else
            OnDetectLinearMove(MoveDirection * share);
    }

    private void OnDetectRotate(float angle)
    {
        var low = MathF.Min(minAndMaxLocalAngle.X, minAndMaxLocalAngle.Y);
        var high = MathF.Max(minAndMaxLocalAngle.X, minAndMaxLocalAngle.Y);
        SetAngle(Mathf.Clamp(currentAngle + angle, low, high));
    }

    private void OnDetectLinearMove(Vector3 move)
    {
        if (Utils.VecClamp(triggerTransform.Position + move, _maxPoint.Position, _minPoint.Position, SlideConeDegrees) is { } clamped)
            SetPosition(clamped);
    }

    private void SetAngle(float angle)
    {
        var euler = triggerTransform.LocalEulerAngles;
        triggerTransform.LocalEulerAngles = new Vector3(angle, euler.Y, euler.Z);
        UpdateTriggerState();
    }

    private void SetPosition(Vector3 position)
    {
        triggerTransform.Position = position;
        UpdateTriggerState();
    }

    /// <summary>A pull exactly at the threshold keeps the state it has.</summary>
    private void UpdateTriggerState()
    {
        var pull = NormalizedTrigger;
        if (!_triggerActivated && pull > minShootActivateNormalized)
            TriggerActivated = true;
        else if (_triggerActivated && pull < minShootActivateNormalized)
            TriggerActivated = false;
    }

    protected override void OnDetectorInteractionStart(IInteractable detector)
    {
        StopReturn();
        RaiseInteractionStart();
    }

    protected override void OnDetectorInteractionEnd(IInteractable detector)
    {
        // The part's end comes first: a trigger already at rest would otherwise report its return before it.
        RaiseInteractionEnd();
        var trigger = triggerTransform;
        _returnMotion = TransformCoroutine.Create(trigger.GameObject, true);
        if (_rotate)
        {
            var euler = trigger.LocalEulerAngles;
            var rest = QuaternionMath.Euler(minAndMaxLocalAngle.X, euler.Y, euler.Z);
            _returnMotion.RotateTransform(trigger, rest, OnReturned, UpdateTriggerState, RotateReturnSpeed, TransformCoroutine.Space.Local);
        }
        else
        {
            // The rest point's place seen from the trigger's parent: the two need not be siblings.
            var min = _minPoint.Position;
            var restLocal = trigger.Parent is { } parent ? parent.InverseTransformPoint(min) : min;
            _returnMotion.MoveTransformLocal(trigger, restLocal, OnReturned, UpdateTriggerState, SlideReturnSpeed, SlideReturnTolerance);
        }
    }

    private void OnReturned()
    {
        _returnMotion = null;
        // The last step snaps to rest without a tick; the fall below the threshold it may make still counts.
        UpdateTriggerState();
        OnTriggerReturned?.Invoke();
    }

    private void StopReturn()
    {
        if (_returnMotion != null)
            _returnMotion.StopCoroutineManually();
        _returnMotion = null;
    }
}
