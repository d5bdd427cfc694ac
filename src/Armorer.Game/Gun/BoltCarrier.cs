using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// The bolt, slide or charging handle, and the part that moves cartridges. The handle slides on a
/// straight line in this component's space from rest (normalized 0) to fully back (1). Passing the
/// exit point throws out what the bolt face holds and takes the next cartridge from the provider;
/// coming forward feeds it along the way path into the chamber. A locking carrier with nothing to
/// take stays back at its lock position. After each shot of a self-loading gun it cycles itself.
/// </summary>
public partial class BoltCarrier : OperablePart
{
    public const string NotLockTypeMessage = "This Bolt carrier is not lock type";
    public const string UnlockNotLockTypeMessage = "The Bolt Carrier is not Lock Type";
    public const string InteractionNotStartedMessage = "Interaction Should be Started before call this function";
    public const string NothingToEjectMessage = "Current Should Be loaded to Eject shell";

    /// <summary>Handle positions are clamped onto the travel when within this many degrees of its line.</summary>
    private const float TravelLineTolerance = 1f;

    /// <summary>How far short of the exit point the handle is held while a throw runs.</summary>
    private const float EjectHoldBack = 0.0005f;

    /// <summary>The engine's vector equality.</summary>
    private const float SamePointDistance = 0.00001f;

    internal GameObject? _boltHandle;
    internal Transform? _minPoint;
    internal Transform? _maxPoint;
    internal Transform[] throwToPoints = [];
    internal Vector2 throwMinAndMaxSpeed;
    internal float autoHandleMoveRate = 1f;

    /// <summary>Radians per second about world axes, given to a thrown cartridge or shell.</summary>
    internal Vector3 bulletAngSpeed;

    internal float minExitNormalized;
    internal ReturnDetails returnDetails = new();
    internal LoadBulletDetails loadBulletDetails = new();
    internal Template? bulletTemplate;
    internal float bullet_scale = 1f;
    internal bool autoLoadBullet = true;
    internal TransformDirection moveDirection = TransformDirection.BACKWARD;
    internal AudioSource? boltPullSound;
    internal AudioSource? boltReleaseSound;

    /// <summary>Kept with the authored data; the gun, not the carrier, decides when a casing sounds.</summary>
    internal AudioSource? bulletEjectSound;

    private ILinearInteractionDetector? _linearInteractionDetector;
    private TransformCoroutine? _handleMotion;
    private LateCall? _pendingReturn;
    private Bullet? _currentBullet;
    private State _currentState;
    private Action<Vector3>? _moveHandler;
    private TransformCoroutine? _cycleMotion;
    private Vector3 _cycleTarget;
    private Func<bool>? _cycleAtRear;
    private Action? _cycleStep;
    private Action? _cycleEnd;

    public event Action? OnBoltMoveStart;

    public event Action? OnBoltMoveEnd;

    public event Action? OnBoltHandleReachedExitPoint;

    /// <summary>Carries the handle's normalized travel.</summary>
    public event Action<float>? OnBoltHandleMoved;

    /// <summary>Scales automatic motions and throws; the gun sets its shooting speed factor.</summary>
    public float speedFactor { get; set; } = 1f;

    /// <summary>Where new cartridges come from; none during a reload, which takes nothing.</summary>
    public IBulletProvider? bulletProvider { get; set; }

    /// <summary>The current cartridge sits in the chamber or on the bolt face.</summary>
    public bool lockedBullet { get; private set; }

    public bool returnLocked { get; private set; }

    public bool inilized { get; protected set; }

    public bool AutoLoadBullet => autoLoadBullet;

    public ReturnDetails MReturnDetails => returnDetails;

    public LoadBulletDetails MLoadBulletDetails => loadBulletDetails;

    public virtual GameObject touchableGO => _boltHandle!;

    public State currentState
    {
        get => _currentState;
        protected set
        {
            var last = _currentState;
            if (last == value)
                return;
            _currentState = value;
            if (last == State.MOVING && value != State.BULLET_EJECTING)
                OnBoltMoveEnd?.Invoke();
            if (value == State.MOVING && last is State.NONE or State.RETURN_LOCKED)
                OnBoltMoveStart?.Invoke();
        }
    }

    /// <summary>While held it is parented to the carrier; replacing it lets the old one go.</summary>
    public Bullet? currentBullet
    {
        get => _currentBullet;
        private set
        {
            if (_currentBullet == value)
                return;
            if (_currentBullet != null)
                _currentBullet.Transform.SetParent(null, true);
            _currentBullet = value;
            if (value != null)
                value.Transform.SetParent(Transform, true);
        }
    }

    /// <summary>Variants install their own detector here; the carrier moves with whatever it reports.</summary>
    public virtual ILinearInteractionDetector? linearInteractionDetector
    {
        get => _linearInteractionDetector;
        set
        {
            if (ReferenceEquals(_linearInteractionDetector, value))
                return;
            if (_linearInteractionDetector is not null)
                _linearInteractionDetector.OnDetectLinearMove -= _moveHandler;
            _linearInteractionDetector = value;
            DetectorLink.Link(value);
            if (value is null)
                return;
            _moveHandler ??= OnDetectLinearMove;
            value.OnDetectLinearMove += _moveHandler;
        }
    }

    public float length => Vector3.Distance(maxLocalPosition, minLocalPosition);

    public Vector3 direction => VectorMath.NormalizedOrZero(maxLocalPosition - minLocalPosition);

    /// <summary>Handle travel from rest, 0 at rest and 1 fully back; not clamped.</summary>
    public float normalized => Vector3.Distance(boltHandleLocalPosition, minLocalPosition) / length;

    public Vector3 minLocalPosition => Transform.InverseTransformPoint(_minPoint!.Position);

    public Vector3 maxLocalPosition => Transform.InverseTransformPoint(_maxPoint!.Position);

    public Vector3 minPosition => _minPoint!.Position;

    public Vector3 maxPosition => _maxPoint!.Position;

    public Vector3 exitPosition => minLocalPosition + (maxLocalPosition - minLocalPosition) * minExitNormalized;

    public Vector3 returnLockPosition
    {
        get
        {
            if (!returnDetails.lockedIfNoBullet)
                throw new InvalidOperationException(NotLockTypeMessage);
            return minLocalPosition + (maxLocalPosition - minLocalPosition) * returnDetails.lockedNormalizedOfHandle;
        }
    }

    /// <summary>How far forward the handle may go now: short of the exit point while a throw runs, the lock position while locked.</summary>
    public virtual Vector3 currentMinPosition
    {
        get
        {
            if (_currentState == State.BULLET_EJECTING)
                return minLocalPosition + direction * length * (minExitNormalized - EjectHoldBack);
            return returnLocked ? returnLockPosition : minLocalPosition;
        }
    }

    public virtual Vector3 currentMaxPosition => maxLocalPosition;

    /// <summary>The handle position at which the bolt face meets a cartridge waiting at the chamber mouth.</summary>
    public float pushStartNormalizedOfHandle =>
        Vector3.Distance(loadBulletDetails.innerBulletPoint!.Position, loadBulletDetails.wayPath.EnterPoint.Position) / length;

    public Vector3 handleMoveDirection => _linearInteractionDetector?.detectDirection ?? Vector3.Zero;

    /// <summary>A live cartridge is chambered and the bolt is closed.</summary>
    public virtual bool loaded => _currentState == State.NONE && lockedBullet && _currentBullet != null && !_currentBullet.shooted;

    public Vector3 boltHandlePosition => _boltHandle!.Transform.Position;

    /// <summary>
    /// Every movement of the handle, by hand or automatic, goes through here: it is clamped onto
    /// the travel (a point off the line is dropped), carries the cartridge with it, and passing the
    /// exit point starts the throw and the taking of the next cartridge.
    /// </summary>
    public Vector3 boltHandleLocalPosition
    {
        get => Transform.InverseTransformPoint(_boltHandle!.Transform.Position);
        set
        {
            var clamped = Utils.VecClamp(value, currentMinPosition, currentMaxPosition, TravelLineTolerance);
            if (clamped is not { } point)
                return;
            _boltHandle!.Transform.Position = Transform.TransformPoint(point);
            if (_currentBullet != null)
                UpdateBullet();
            var n = normalized;
            if (_currentState != State.BULLET_EJECTING && n > minExitNormalized)
            {
                // A fresh cartridge still on its way from the magazine is left alone.
                if (lockedBullet || _currentBullet == null)
                    LoadBulletAndEjectShellOrBullet(null);
                OnBoltHandleReachedExitPoint?.Invoke();
            }

            OnBoltHandleMoved?.Invoke(n);
        }
    }

    /// <summary>Set when the full-back sound has played; the rest sound is then due.</summary>
    protected bool playSoundOnce { get; set; }

    private TransformCoroutine? handleMotion
    {
        get => _handleMotion;
        set
        {
            if (_handleMotion != null && !ReferenceEquals(_handleMotion, value))
                _handleMotion.StopCoroutineManually();
            _handleMotion = value;
        }
    }

    public virtual void Init()
    {
        playSoundOnce = false;
        if (inilized)
            return;
        linearInteractionDetector = new LinerInteractionDetector(moveDirection, touchableGO, interactionProvider);
        inilized = true;
    }

    /// <summary>Shot: marks the chambered cartridge fired and, on a self-loading carrier, starts the cycle.</summary>
    public Bullet? TakeBulletToShoot()
    {
        if (!loaded)
            return null;
        var bullet = _currentBullet!;
        bullet.shooted = true;
        if (!autoLoadBullet)
            return bullet;
        currentState = State.MOVING;
        var motion = TransformCoroutine.Create(GameObject, true);
        handleMotion = motion;
        // One cycle runs at a time (a new motion stops the old one), so its steps are kept once.
        _cycleMotion = motion;
        _cycleTarget = maxLocalPosition;
        _cycleAtRear ??= CycleAtRear;
        _cycleStep ??= CycleStep;
        _cycleEnd ??= CycleEnd;
        motion.CallCoroutineForEveryFrame(_cycleAtRear, _cycleStep, _cycleEnd);
        return bullet;
    }

    public void AutoMoveHandleTo(Vector3 localPosition, float speed, Action? OnFinished)
    {
        handleMotion = null;
        currentState = State.MOVING;
        var motion = TransformCoroutine.Create(GameObject, true);
        handleMotion = motion;
        var step = autoHandleMoveRate * speed * speedFactor;
        var done = 2e-7f * speedFactor * speedFactor;
        motion.CallCoroutineForEveryFrame(
            () => Vector3.DistanceSquared(boltHandleLocalPosition, localPosition) < done,
            () => boltHandleLocalPosition = TransformCoroutine.MoveTowards(boltHandleLocalPosition, localPosition, Time.DeltaTime * step),
            () =>
            {
                ReleaseMotion(motion);
                boltHandleLocalPosition = localPosition;
                OnFinished?.Invoke();
            });
    }

    /// <summary>Brings the handle forward once any throw is over: to rest, or to the lock position when locked.</summary>
    public void ReturnTheHandle(Action? OnFinished)
    {
        var call = LateCall.Create(GameObject);
        _pendingReturn = call;
        call.Call(
            () => _currentState == State.MOVING,
            () =>
            {
                if (ReferenceEquals(_pendingReturn, call))
                    _pendingReturn = null;
                AutoMoveHandleTo(returnLocked ? returnLockPosition : minLocalPosition, 1f, () =>
                {
                    currentState = returnLocked ? State.RETURN_LOCKED : State.NONE;
                    OnFinished?.Invoke();
                });
            });
    }

    public void UnlockReturnLocked()
    {
        if (!returnDetails.lockedIfNoBullet)
            throw new InvalidOperationException(UnlockNotLockTypeMessage);
        returnLocked = false;
        if (_currentState == State.RETURN_LOCKED && !isInInteraction)
        {
            currentState = State.MOVING;
            ReturnTheHandle(null);
        }
    }

    /// <summary>Moves the handle to a world point while the player holds it.</summary>
    public void SetHandlerPosition(Vector3 worldPosition)
    {
        if (!isInInteraction)
            throw new InvalidOperationException(InteractionNotStartedMessage);
        boltHandleLocalPosition = Transform.InverseTransformPoint(worldPosition);
    }

    protected override void Awake() => Init();

    protected virtual void OnDetectLinearMove(Vector3 delta)
    {
        boltHandleLocalPosition = Transform.InverseTransformPoint(boltHandlePosition + delta);
        var handle = boltHandleLocalPosition;
        if (playSoundOnce && Vector3.Distance(handle, minLocalPosition) < SamePointDistance)
        {
            playSoundOnce = false;
            PartSound.PlayAtTimeScale(boltReleaseSound);
        }

        if (!playSoundOnce && Vector3.Distance(handle, currentMaxPosition) < SamePointDistance)
        {
            playSoundOnce = true;
            PartSound.PlayAtTimeScale(boltPullSound);
        }
    }

    /// <summary>
    /// The hand takes over: a motion under way stops, and so does a return still waiting for a
    /// throw to end, or it would pull the handle out of the fingers. A throw under way keeps the
    /// handle short of the exit point; passing it again then would take a second cartridge.
    /// </summary>
    protected override void OnDetectorInteractionStart(IInteractable interactable)
    {
        if (_currentState != State.BULLET_EJECTING)
            currentState = State.MOVING;
        handleMotion = null;
        if (_pendingReturn != null)
            DestroyImmediate(_pendingReturn);
        _pendingReturn = null;
        RaiseInteractionStart();
    }

    protected override void OnDetectorInteractionEnd(IInteractable interactable)
    {
        if (HasInteractionEndListeners)
        {
            playSoundOnce = false;
            RaiseInteractionEnd();
            if (Vector3.Distance(boltHandleLocalPosition, minLocalPosition) >= SamePointDistance)
                PartSound.PlayAtTimeScale(boltReleaseSound);
        }

        if (_currentState != State.NONE)
            ReturnTheHandle(null);
    }

    private bool CycleAtRear() => Vector3.DistanceSquared(boltHandleLocalPosition, _cycleTarget) < speedFactor * 0.0000001f;

    private void CycleStep() =>
        boltHandleLocalPosition = TransformCoroutine.MoveTowards(boltHandleLocalPosition, _cycleTarget, Time.DeltaTime * autoHandleMoveRate * speedFactor);

    private void CycleEnd()
    {
        ReleaseMotion(_cycleMotion!);
        _cycleMotion = null;
        boltHandleLocalPosition = _cycleTarget;
        ReturnTheHandle(null);
    }

    /// <summary>A finishing motion lets go of itself first, so what its callback starts is not stopped with it.</summary>
    private void ReleaseMotion(TransformCoroutine motion)
    {
        if (ReferenceEquals(_handleMotion, motion))
            _handleMotion = null;
    }
}
