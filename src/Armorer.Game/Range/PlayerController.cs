using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Frame;

namespace Armorer.Game.Range;

/// <summary>
/// Turns the shooter by the look area's drags: yaw on this object within an arc, pitch on the
/// pivot within bounds; every shot kicks the view up a little.
/// </summary>
public class PlayerController : Behaviour
{
    /// <summary>Degrees the view climbs per shot.</summary>
    public const float RECOIL_PITCH = 0.3f;

    internal Transform _pivotTransform = null!;
    internal DragPanel? _dragPanel;

    /// <summary>Start and end of the allowed yaw arc, clockwise, degrees.</summary>
    internal Vector2 _yawBound = new(300f, 60f);

    /// <summary>Lowest and highest signed pitch, degrees (positive looks down).</summary>
    internal Vector2 _pitchBound = new(-30f, 40f);

    [field: ResetPerWorld]
    public static PlayerController? Instance { get; private set; }

    /// <summary>The look input; only the range's own drag area is taken, anything else detaches it.</summary>
    public IDragPanel? DragPanel
    {
        get => _dragPanel;
        set => _dragPanel = value as DragPanel;
    }

    /// <summary>The pivot's local x angle, 0..360.</summary>
    public float Pitch
    {
        get => Utils.ConvertToZeroToThreeSixty(_pivotTransform.LocalEulerAngles.X);
        set
        {
            var e = _pivotTransform.LocalEulerAngles;
            _pivotTransform.LocalEulerAngles = new Vector3(value, e.Y, e.Z);
        }
    }

    /// <summary>This object's world y angle, 0..360.</summary>
    public float Yaw
    {
        get => Utils.ConvertToZeroToThreeSixty(Transform.EulerAngles.Y);
        set
        {
            var e = Transform.EulerAngles;
            Transform.EulerAngles = new Vector3(e.X, value, e.Z);
        }
    }

    public Vector3 LookDirection
    {
        get => Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(Pitch, Yaw, 0f));
        set => (Pitch, Yaw) = Utils.DirectionToPitchAndYaw(value);
    }

    /// <summary>
    /// The look after a drag of <paramref name="delta"/> (degrees of yaw, pitch) from
    /// <paramref name="yaw"/> and <paramref name="pitch"/> (0..360), kept inside the bounds: a yaw
    /// outside the arc goes to its nearer end.
    /// </summary>
    public static (float Yaw, float Pitch) Clamp(float yaw, float pitch, Vector2 delta, Vector2 yawBound, Vector2 pitchBound)
    {
        var (x0, x1) = (yawBound.X, yawBound.Y);
        var length = (x0 < x1 ? x1 : x1 + 360f) - x0;
        var forbiddenMiddle = Utils.ConvertToZeroToThreeSixty(x1 + (360f - length) * 0.5f);

        var q = Utils.ConvertToZeroToThreeSixty(pitch + delta.Y);
        var signed = q > 180f ? q - 360f : q;
        var newPitch = Math.Clamp(signed, pitchBound.X, pitchBound.Y);

        var low = x0 < x1 ? x0 : x0 - 360f;
        var a = x0 >= x1 && yaw > forbiddenMiddle ? yaw - 360f : yaw;
        var newYaw = Math.Clamp(a + delta.X, low, x1);
        return (newYaw, newPitch);
    }

    /// <summary>The kick of one shot: the view pitches up; the bounds apply again at the next look step.</summary>
    public void OnShooted()
    {
        var e = _pivotTransform.LocalEulerAngles + new Vector3(-RECOIL_PITCH, 0f, 0f);
        _pivotTransform.LocalRotation = QuaternionMath.Euler(
            Utils.ConvertToZeroToThreeSixty(e.X), Utils.ConvertToZeroToThreeSixty(e.Y), Utils.ConvertToZeroToThreeSixty(e.Z));
    }

    protected override void Awake()
    {
        Instance = this;
        _yawBound = new Vector2(Utils.ConvertToZeroToThreeSixty(_yawBound.X), Utils.ConvertToZeroToThreeSixty(_yawBound.Y));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        if (_dragPanel != null)
            UpdateInput();
    }

    protected virtual void UpdateInput()
    {
        var (yaw, pitch) = Clamp(Yaw, Pitch, _dragPanel!.Delta, _yawBound, _pitchBound);
        Pitch = pitch;
        Yaw = yaw;
    }
}
