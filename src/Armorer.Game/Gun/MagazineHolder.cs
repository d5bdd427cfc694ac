using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// The magazine well. The player drags the magazine out along a path of three points (seated,
/// leave point, fully out). Let go before the leave point, it slides back and reseats; let go
/// beyond it, it slides out by itself and drops to the drop point, from where the gun reloads it
/// and flies it back into the well. Its active magazine is the gun's bullet provider.
/// </summary>
public sealed class MagazineHolder : BulletProviderHolder, IInteractable
{
    /// <summary>World units per second of the slide back to the seat.</summary>
    private const float ReturnSpeed = 1f;

    /// <summary>Squared world distance at which a slide has arrived.</summary>
    private const float ArrivedSquared = 0.00001f;

    /// <summary>Path position counted as fully out, so a drag can reach the end exactly.</summary>
    private const float FullyOut = 0.999f;

    private const float DropFlightSpeed = 1f;
    private const float ReloadFlightSpeed = 3f;
    private const float LoadFlightSpeed = 5f;
    private const float FlightTolerance = 0.0001f;

    /// <summary>Degrees per second the release button turns, applied as one step per press or release.</summary>
    private const float ButtonTurnSpeed = 1000f;

    public GameObject touchableGO { get; internal set; } = null!;
    internal Transform? moveDirectionTarget;
    internal Transform magazineHandle = null!;
    internal Transform magHandleOriginalPoint = null!;
    internal Transform magHandleLeavePoint = null!;
    internal Transform magHandleMaximumPoint = null!;
    internal Transform magDestroyPoint = null!;
    internal float magLeaveSpeed;
    internal AudioClip? magOutSound;
    internal AudioClip? magInSound;
    internal AudioClip? magDropSound;
    internal GameObject? magButton;
    internal Transform? magStartRotataion;
    internal Transform? magEndRotation;
    internal float whenToPlaySound = 0.8f;

    /// <summary>The way the magazine leaves the well, authored with the gun; the holder itself follows its path.</summary>
    internal TransformDirection direction = TransformDirection.DOWN;

    private readonly TransformPath _transformPath = new();
    private readonly DirectionProviderDelegate _moveDirectionProvider;
    private readonly DetectorLink _link;
    private State _currentState;
    private TransformCoroutine? _slide;
    private Vector3 _seatedLocalPosition;
    private Quaternion _seatedLocalRotation = Quaternion.Identity;

    public MagazineHolder()
    {
        _moveDirectionProvider = MoveDirectionProvider;
        _link = new DetectorLink(OnDetectorInteractionStart, OnDetectorInteractionEnd, () => _currentState is State.AUTO_MOVING or State.LEAVED);
    }

    public enum State
    {
        /// <summary>Seated, idle.</summary>
        NONE = 0,

        /// <summary>Held by the player.</summary>
        INTERACTION = 1,

        /// <summary>Dropped, lying at the drop point.</summary>
        LEAVED = 2,

        /// <summary>Sliding out by itself after the release.</summary>
        AUTO_MOVING = 3,
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    public event Action? OnMagazineLeaved;

    public event Action? OnReturnReturned;

    public event Action? OnMagazineLoaded;

    public bool inilized { get; private set; }

    /// <inheritdoc cref="DetectorLink.provider"/>
    public IInteractionProvider? interactionProvider
    {
        get => _link.provider;
        set => _link.provider = value;
    }

    /// <summary>The holder's own flag; from the slide out until the magazine is seated again its detector stays off whatever this says.</summary>
    public bool enableInteraction
    {
        get => _link.enabled;
        set => _link.enabled = value;
    }

    public bool isInInteraction => _link.isInInteraction;

    /// <summary>From the slide out until the magazine is back in the well, it cannot be grabbed.</summary>
    public State currentState
    {
        get => _currentState;
        set
        {
            _currentState = value;
            _link.Sync();
        }
    }

    public Magazine? magazine => bulletProvider as Magazine;

    public float LeavePointNormalized => Vector3.Distance(magHandleLeavePoint.Position, magHandleOriginalPoint.Position) / _transformPath.TotalLength;

    /// <summary>Whether a release now would drop the magazine: it is out beyond the leave point.</summary>
    public bool ableToDropMagazine
    {
        get
        {
            _transformPath.Calculate(magazineHandle.Position, out _, out var normalized, out _, out _);
            return normalized > LeavePointNormalized;
        }
    }

    /// <summary>The direction of the path at the magazine, from seated towards out.</summary>
    public Vector3 MoveDirectionProvider() => _transformPath.GetDirection(magazineHandle.Position);

    public void Init()
    {
        if (inilized)
            return;
        _transformPath.AddTransform(magHandleOriginalPoint);
        _transformPath.AddTransform(magHandleLeavePoint);
        _transformPath.AddTransform(magHandleMaximumPoint);
        var detector = new MultiLinerInteractionDetector(touchableGO, interactionProvider, _moveDirectionProvider)
        {
            targetTransform = moveDirectionTarget != null ? moveDirectionTarget : touchableGO.Transform,
        };
        detector.OnDetectMove += OnDetectMove;
        _link.Link(detector);
        inilized = true;
    }

    public Quaternion GetMagHandleRotationForProgressPosition(Vector3 position)
    {
        _transformPath.Calculate(position, out _, out _, out var rotation, out _);
        return rotation;
    }

    /// <summary>Refills the dropped magazine and flies it back into the well.</summary>
    public void ReloadMagazine(Action? OnFinished)
    {
        bulletProvider?.Reload(BulletProvider.FULL_RELOAD);
        // Its own component: the flight's completion destroys the one it runs on.
        var sound = TransformCoroutine.Create(GameObject, true);
        sound.Delay(whenToPlaySound, PlayInSound);
        FlyIntoWell(ReloadFlightSpeed, OnFinished);
    }

    /// <summary>Flies the magazine into the well as it is, without refilling it.</summary>
    public void LoadMagazine(Action? OnFinished) => FlyIntoWell(LoadFlightSpeed, () =>
    {
        OnFinished?.Invoke();
        OnMagazineLoaded?.Invoke();
    });

    public void MagButtonPressed() => StepButton(magEndRotation);

    public void MagButtonReleased() => StepButton(magStartRotataion);

    protected override void Awake() => Init();

    protected override void OnDestroy() => _link.Unhook();

    private void OnDetectMove(Vector3 move)
    {
        _transformPath.Calculate(magazineHandle.Position + move, out _, out var normalized, out var rotation, out var onPath);
        if (normalized >= FullyOut)
            magazineHandle.SetPositionAndRotation(magHandleMaximumPoint.Position, magHandleMaximumPoint.Rotation);
        else if (normalized <= 0f)
            magazineHandle.SetPositionAndRotation(magHandleOriginalPoint.Position, magHandleOriginalPoint.Rotation);
        else
            magazineHandle.SetPositionAndRotation(onPath, rotation);
    }

    private void OnDetectorInteractionStart(IInteractable detector)
    {
        // Caught while sliding back: the finger holds it where it is.
        StopSlide();
        currentState = State.INTERACTION;
        if (OnInteractionStart is { } started)
        {
            started(this);
            PartSound.PlayAtCamera(magOutSound);
        }

        MagButtonPressed();
    }

    private void OnDetectorInteractionEnd(IInteractable detector)
    {
        // The slide starts first, so the gun hears the end with the holder already on its way out or back.
        if (ableToDropMagazine)
            Drop();
        else
            Return();
        OnInteractionEnd?.Invoke(this);
        MagButtonReleased();
    }

    private void Return()
    {
        _slide = TransformCoroutine.Create(GameObject, true);
        _slide.CallCoroutineForEveryFrame(IsSeated, SlideTowardsSeat, Reseated);
    }

    private bool IsSeated() => Vector3.DistanceSquared(magazineHandle.Position, magHandleOriginalPoint.Position) < ArrivedSquared;

    private void SlideTowardsSeat()
    {
        var along = MoveDirectionProvider();
        var seat = magHandleOriginalPoint.Position;
        var candidate = magazineHandle.Position - along * (Time.DeltaTime * ReturnSpeed);
        if (VectorMath.Angle(candidate - seat, along) > 90f)
            candidate = seat;
        PlaceOnPath(candidate);
    }

    private void Reseated()
    {
        _slide = null;
        currentState = State.NONE;
        OnReturnReturned?.Invoke();
    }

    private void Drop()
    {
        currentState = State.AUTO_MOVING;
        _slide = TransformCoroutine.Create(GameObject, true);
        _slide.CallCoroutineForEveryFrame(IsFullyOut, SlideOut, FlyToDropPoint);
    }

    private bool IsFullyOut() => Vector3.DistanceSquared(magazineHandle.Position, magHandleMaximumPoint.Position) < ArrivedSquared;

    private void SlideOut()
    {
        var along = MoveDirectionProvider();
        var end = magHandleMaximumPoint.Position;
        var candidate = magazineHandle.Position + along * (Time.DeltaTime * magLeaveSpeed);
        if (VectorMath.Angle(candidate - end, -along) > 95f)
            candidate = end;
        PlaceOnPath(candidate);
    }

    private void FlyToDropPoint()
    {
        _slide = null;
        if (magazine is not { } dropped)
        {
            Dropped();
            return;
        }

        _seatedLocalPosition = dropped.Transform.LocalPosition;
        _seatedLocalRotation = dropped.Transform.LocalRotation;
        dropped.Transform.SetParent(null);
        // The empty handle goes back to the seat, so the refilled magazine flies back into the well.
        magazineHandle.SetPositionAndRotation(magHandleOriginalPoint.Position, magHandleOriginalPoint.Rotation);
        var flight = TransformCoroutine.Create(GameObject, true);
        flight.MoveTransform(dropped.Transform, magDestroyPoint.Position, Dropped, null, DropFlightSpeed, FlightTolerance);
    }

    private void Dropped()
    {
        currentState = State.LEAVED;
        PartSound.PlayAtCamera(magDropSound);
        OnMagazineLeaved?.Invoke();
    }

    private void FlyIntoWell(float speed, Action? arrived)
    {
        if (magazine is not { } incoming)
        {
            currentState = State.NONE;
            arrived?.Invoke();
            return;
        }

        var flight = TransformCoroutine.Create(GameObject, true);
        flight.MoveTransform(incoming.Transform, magazineHandle.TransformPoint(_seatedLocalPosition), () =>
        {
            currentState = State.NONE;
            incoming.Transform.SetParent(magazineHandle);
            incoming.Transform.SetLocalPositionAndRotation(_seatedLocalPosition, _seatedLocalRotation);
            arrived?.Invoke();
        }, null, speed, FlightTolerance);
    }

    private void PlayInSound() => PartSound.PlayAtCamera(magInSound);

    private void PlaceOnPath(Vector3 position) => magazineHandle.SetPositionAndRotation(position, GetMagHandleRotationForProgressPosition(position));

    private void StopSlide()
    {
        if (_slide != null)
            _slide.StopCoroutineManually();
        _slide = null;
    }

    private void StepButton(Transform? towards)
    {
        if (magButton == null || towards == null)
            return;
        var button = magButton.Transform;
        button.LocalRotation = QuaternionMath.RotateTowards(button.LocalRotation, towards.LocalRotation, Time.DeltaTime * ButtonTurnSpeed);
    }
}
