using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

/// <summary>
/// A pistol with an exposed hammer: the slide cocks it on its way back, and before each shot it
/// falls, then the gun fires. The slide can cock the hammer but, with a round in, never lower it.
/// </summary>
public sealed partial class Pistol : GunWithMagazine
{
    /// <summary>Degrees per second of the falling hammer for each unit of shooting speed.</summary>
    private const float HammerFallRate = 400f;

    internal HammerDetails hammerDetails = new();

    private Action<float>? _onSlideMoved;

    public HammerDetails MHammerDetails => hammerDetails;

    protected override void OnEnable()
    {
        base.OnEnable();
        _onSlideMoved ??= OnSlideMoved;
        BoltCarrier.OnBoltHandleMoved += _onSlideMoved;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        BoltCarrier.OnBoltHandleMoved -= _onSlideMoved;
    }

    /// <summary>The hammer falls first; the shot follows when it is down.</summary>
    protected override void ShootTheBullet(Action? onFinished)
    {
        if (!BoltCarrier.loaded)
        {
            onFinished?.Invoke();
            return;
        }

        var details = hammerDetails;
        TransformCoroutine.Create(GameObject, true).RotateTransform(
            details.hammerTrans!,
            details.minPoint!.Rotation,
            () => base.ShootTheBullet(onFinished),
            null,
            shootingSpeedFactor * HammerFallRate,
            TransformCoroutine.Space.World);
    }

    private void OnSlideMoved(float n)
    {
        var details = hammerDetails;
        var hammer = details.hammerTrans!;
        var down = details.minPoint!.Rotation;
        var start = details.startAndEndNormalizedOfBoltCarrier.X;
        var end = details.startAndEndNormalizedOfBoltCarrier.Y;
        if (n > end)
        {
            hammer.Rotation = details.maxPoint!.Rotation;
            return;
        }

        if (n < start)
            return;
        var target = QuaternionMath.Lerp(down, details.maxPoint!.Rotation, (n - start) / (end - start));
        // The sear holds whatever cock the slide has given the hammer while a round is in.
        if (BoltCarrier.currentBullet == null || QuaternionMath.Angle(down, target) > QuaternionMath.Angle(down, hammer.Rotation))
            hammer.Rotation = target;
    }
}
