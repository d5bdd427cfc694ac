using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// The safety and fire-mode selector. Each tap turns it to the next position of its cycle; the new
/// mode counts only once the turn has finished, so the gun reads the old mode until then, and a tap
/// while it turns reckons from that old mode: it clicks and sends the lever to the same position
/// again. Each tap's interaction lasts until its turn ends: a gun idle in mid-turn would let the
/// bolt start under a lever about to stop it.
/// </summary>
public sealed class SafetySwitch : TapPart
{
    public const string UnknownModeMessage = "This Safety Mode Doesn't exist";

    /// <summary>Degrees per second of the turn for each unit of <see cref="speed"/>.</summary>
    private const float DegreesPerSpeed = 100f;

    internal Transform?[] positionPoints = [];
    internal AudioClip? saftySwitchSound;
    internal float speed = 1f;

    public enum SafetyMode
    {
        LOCK = 0,
        CONTINUES = 1,
        SINGLE = 2,
    }

    public enum SwitchType
    {
        /// <summary>Three positions: lock, automatic, single.</summary>
        SINGLE_AND_CONTINUES = 0,

        /// <summary>Two positions: lock, single.</summary>
        SINGLE = 1,

        /// <summary>Two positions: lock, automatic.</summary>
        CONTINUES = 2,
    }

    /// <summary>Carries the mode the switch has just reached.</summary>
    public event Action<SafetyMode>? OnSafetyModeChanged;

    public SwitchType switchType { get; internal set; } = SwitchType.SINGLE_AND_CONTINUES;

    public SafetyMode safetyMode { get; private set; } = SafetyMode.LOCK;

    /// <summary>The position after <paramref name="mode"/> in the cycle of <paramref name="type"/>.</summary>
    public static SafetyMode NextMode(SwitchType type, SafetyMode mode) => (type, mode) switch
    {
        (SwitchType.SINGLE_AND_CONTINUES, SafetyMode.LOCK) => SafetyMode.CONTINUES,
        (SwitchType.SINGLE_AND_CONTINUES, SafetyMode.CONTINUES) => SafetyMode.SINGLE,
        (SwitchType.SINGLE_AND_CONTINUES, SafetyMode.SINGLE) => SafetyMode.LOCK,
        (SwitchType.SINGLE, SafetyMode.LOCK or SafetyMode.CONTINUES) => SafetyMode.SINGLE,
        (SwitchType.SINGLE, SafetyMode.SINGLE) => SafetyMode.LOCK,
        (SwitchType.CONTINUES, SafetyMode.LOCK) => SafetyMode.CONTINUES,
        (SwitchType.CONTINUES, SafetyMode.CONTINUES) => SafetyMode.LOCK,
        (SwitchType.CONTINUES, SafetyMode.SINGLE) => SafetyMode.SINGLE,
        _ => throw new InvalidOperationException(UnknownModeMessage),
    };

    /// <summary>The world rotation of the switch in <paramref name="mode"/>; two-position switches share point 1.</summary>
    public Quaternion GetRotationForMode(SafetyMode mode)
    {
        var index = (switchType, mode) switch
        {
            (SwitchType.SINGLE_AND_CONTINUES or SwitchType.SINGLE or SwitchType.CONTINUES, SafetyMode.LOCK) => 0,
            (SwitchType.SINGLE_AND_CONTINUES, SafetyMode.CONTINUES) => 1,
            (SwitchType.SINGLE_AND_CONTINUES, SafetyMode.SINGLE) => 2,
            (SwitchType.SINGLE or SwitchType.CONTINUES, SafetyMode.CONTINUES or SafetyMode.SINGLE) => 1,
            _ => -1,
        };
        if (index < 0 || index >= positionPoints.Length || positionPoints[index] is not { } point || point == null)
            throw new InvalidOperationException(UnknownModeMessage);
        return point.Rotation;
    }

    /// <summary>Turns to the next position; <paramref name="OnFinished"/> hears the new mode when the turn ends.</summary>
    public void MoveToNextMode(Action<SafetyMode>? OnFinished)
    {
        PartSound.PlayAtCamera(saftySwitchSound);
        SetMode(NextMode(switchType, safetyMode), () => OnFinished?.Invoke(safetyMode));
    }

    public void SetMode(SafetyMode mode, Action? OnFinished)
    {
        var target = GetRotationForMode(mode);
        TransformCoroutine.Create(GameObject, true).RotateTransform(Transform, target, () =>
        {
            safetyMode = mode;
            OnFinished?.Invoke();
        }, null, speed * DegreesPerSpeed, TransformCoroutine.Space.World);
    }

    protected override void OnDetectorInteractionStart(IInteractable detector)
    {
        RaiseInteractionStart();
        // Those listening now hear the mode this tap leads to, when the turn ends, and only then is the gun free again.
        var heard = OnSafetyModeChanged;
        MoveToNextMode(mode =>
        {
            heard?.Invoke(mode);
            RaiseInteractionEnd();
        });
    }

    /// <summary>The finger lifting ends nothing: the tap's interaction ends with its turn.</summary>
    protected override void OnDetectorInteractionEnd(IInteractable detector)
    {
    }
}
