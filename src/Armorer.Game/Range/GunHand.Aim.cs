/*
 * Moves the hand between hip and sight line, easing its pose and both cameras' fields of view
 * together. TryStartAiming and TryStopAiming choose the end values and what happens on arrival;
 * StartAimMotion replaces any running motion and eases from wherever the hand is now.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Range;

public sealed partial class GunHand
{
    private const float AimInSpeed = 10f;
    private const float AimOutSpeed = 7f;

    /// <summary>Eased past 1 so it arrives in finite time.</summary>
    private const float AimTarget = 1.1f;

    private TransformCoroutine? _aimMotion;

    /// <summary>Eases onto the sight line while both cameras zoom in; refused while aiming or reloading.</summary>
    public bool TryStartAiming()
    {
        if (Aiming || Reloading)
            return false;
        // Set at once, but cleared only when the way back ends, so a new aim is refused until the
        // hand is at the hip.
        Aiming = true;
        var zoom = AimRelativeTransform;
        StartAimMotion(zoom.position, zoom.Rotation, AimFieldOfView, WpnAimCamFOV, AimInSpeed, () =>
        {
            _aimMotion = null;
            if (zoom.isPerspective && wpnCamera != null)
            {
                // Switched on arrival, since an orthographic camera ignores the field of view
                // being eased. Despite its name, isPerspective is what selects this view.
                wpnCamera.Orthographic = true;
                wpnCamera.OrthographicSize = zoom.ortoSize;
            }

            FPSGun.Gun.MAimDetails.ShowSightView(true);
        });
        return true;
    }

    /// <summary>Eases back to the hip while both cameras widen; true at once, though the motion takes a moment.</summary>
    public bool TryStopAiming()
    {
        if (!Aiming)
            return false;
        // Perspective returns before the motion starts, so the widening shows.
        if (AimRelativeTransform.isPerspective && wpnCamera != null)
            wpnCamera.Orthographic = false;
        FPSGun.Gun.MAimDetails.ShowSightView(false);
        var normal = _normalRelativeTransform;
        StartAimMotion(normal.position, normal.Rotation, _normalFieldOfView, _normalFieldOfView, AimOutSpeed, () =>
        {
            _aimMotion = null;
            Aiming = false;
        });
        return true;
    }

    private void StartAimMotion(Vector3 position, Quaternion rotation, float mainFieldOfView, float weaponFieldOfView, float speed, Action onFinished)
    {
        _aimMotion?.StopCoroutineManually();
        _aimMotion = TransformCoroutine.Create(GameObject, true);
        var hand = Transform;
        var fromPosition = hand.LocalPosition;
        var fromRotation = hand.LocalRotation;
        // A missing camera falls back to the end value.
        var fromMain = Camera?.FieldOfView ?? mainFieldOfView;
        var fromWeapon = wpnCamera?.FieldOfView ?? weaponFieldOfView;
        // Each step blends from the captured start, not the last step, so the pose depends on t
        // alone.
        _aimMotion.LerpNormalized(t =>
        {
            hand.LocalPosition = Vector3.Lerp(fromPosition, position, t);
            hand.LocalRotation = QuaternionMath.Lerp(fromRotation, rotation, t);
            if (Camera != null)
                Camera.FieldOfView = Mathf.Lerp(fromMain, mainFieldOfView, t);
            if (wpnCamera != null)
                wpnCamera.FieldOfView = Mathf.Lerp(fromWeapon, weaponFieldOfView, t);
        }, onFinished, speed, 0f, AimTarget);
    }
}
