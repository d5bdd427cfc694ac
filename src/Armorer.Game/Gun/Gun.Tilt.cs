using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Below this share of the tilt a released bolt leaves the gun where it is.</summary>
    private const float TiltReturnThreshold = 0.03f;

    /// <summary>A stroke starting beyond this travel starts from the rear end.</summary>
    private const float RearStartNormalized = 0.98f;

    private const float TowardEndRate = 10f;
    private const float TowardStartRate = 20f;
    private const float TiltSettledDegrees = 0.1f;

    private TransformCoroutine? _towardEnd;
    private Action<PullWithPushSmoother>? _onPullingOrPushingChanged;

    /// <summary>How far the gun is turned from its start orientation towards its end orientation.</summary>
    public float TiltFraction
    {
        get
        {
            var start = QuaternionMath.Euler(_boltCarrierDetails.startRotation);
            var end = QuaternionMath.Euler(_boltCarrierDetails.endRotation);
            var span = QuaternionMath.Angle(end, start);
            return span > 0f ? QuaternionMath.Angle(Transform.Rotation, start) / span : 0f;
        }
    }

    /// <summary>
    /// A stroke begins: the smoother picks up the real tilt. Grabbed at the rear end, the gun
    /// keeps turning towards the end orientation until the player starts pushing. A turn still
    /// under way from a stroke whose end the gun missed (it was disabled then) stops first, or
    /// the two would fight and the old one would hold its subscription for ever.
    /// </summary>
    private void OnBoltHandleStart()
    {
        var smoother = _pullWithPushSmoother;
        if (smoother is null)
            return;
        StopTurningTowardsEnd();
        smoother.resultNormalized = TiltFraction;
        if (BoltCarrier.normalized <= RearStartNormalized)
            return;
        var end = QuaternionMath.Euler(_boltCarrierDetails.endRotation);
        var motion = TransformCoroutine.Create(GameObject, true);
        _towardEnd = motion;
        motion.CallCoroutineForEveryFrame(
            static () => false,
            () =>
            {
                Transform.Rotation = QuaternionMath.Lerp(Transform.Rotation, end, TowardEndRate * Time.DeltaTime);
                smoother.resultNormalized = TiltFraction;
            },
            null);
        _onPullingOrPushingChanged ??= OnPullingOrPushingChanged;
        smoother.OnPullingOrPushingStateChanged += _onPullingOrPushingChanged;
    }

    private void OnPullingOrPushingChanged(PullWithPushSmoother smoother)
    {
        if (smoother.pulling == false)
            StopTurningTowardsEnd();
    }

    private void StopTurningTowardsEnd()
    {
        _pullWithPushSmoother!.OnPullingOrPushingStateChanged -= _onPullingOrPushingChanged;
        if (_towardEnd != null)
            _towardEnd.StopCoroutineManually();
        _towardEnd = null;
    }

    /// <summary>While the bolt is worked by hand the gun follows the smoothed stroke.</summary>
    private void OnBoltHandleMoved(float normalized)
    {
        if (CurrentMode != Mode.LOADING || _pullWithPushSmoother is null)
            return;
        _pullWithPushSmoother.Update(normalized);
        Transform.EulerAngles = System.Numerics.Vector3.Lerp(_boltCarrierDetails.startRotation, _boltCarrierDetails.endRotation, _pullWithPushSmoother.resultNormalized);
    }

    /// <summary>
    /// The stroke is over: a gun tilted more than a little turns back to its start orientation.
    /// A stroke that ends without a push (a bolt let go where it is locked) also ends the turn
    /// towards the end orientation, which would otherwise hold the gun half-way for ever.
    /// </summary>
    private void OnBoltHandleEnd()
    {
        if (_pullWithPushSmoother is not null)
            StopTurningTowardsEnd();
        if (MathF.Abs(TiltFraction) <= TiltReturnThreshold)
            return;
        var start = QuaternionMath.Euler(_boltCarrierDetails.startRotation);
        TransformCoroutine.Create(GameObject, true).CallCoroutineForEveryFrame(
            () => QuaternionMath.Angle(Transform.Rotation, start) < TiltSettledDegrees,
            () => Transform.Rotation = QuaternionMath.Lerp(Transform.Rotation, start, TowardStartRate * Time.DeltaTime),
            null);
    }
}
