using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

public partial class BoltCarrier
{
    /// <summary>How long a throw holds the handle back, before the speed factor.</summary>
    private const float ThrowPause = 0.3f;

    /// <summary>Starts the throw routine alone.</summary>
    public void EjectShellOrBullet(Action? OnFinished) => StartCoroutine(Throw(OnFinished));

    /// <summary>
    /// A shell thrown from the way path's start for a gun whose bolt is not worked (the
    /// first-person gun). The clone is thrown on its own: the carrier's chambered cartridge stays
    /// where it is, and the next bolt move cannot drag the flying shell back.
    /// </summary>
    public void EjectShellOrBulletCorFPS()
    {
        var start = loadBulletDetails.wayPath.startPoint!;
        var shell = CloneCartridge(start.Position, start.Rotation);
        shell.shooted = true;
        Fling(shell);
    }

    /// <summary>Throws what the bolt face holds, if anything, then takes the next cartridge; reports whether one was taken.</summary>
    protected void LoadBulletAndEjectShellOrBullet(Action<bool>? OnFinished)
    {
        _currentState = State.BULLET_EJECTING;
        if (lockedBullet && _currentBullet != null)
            StartCoroutine(Throw(() => TakeNextBullet(OnFinished)));
        else
            TakeNextBullet(OnFinished);
    }

    private void TakeNextBullet(Action<bool>? onFinished)
    {
        returnLocked = false;
        if (bulletProvider is not null && bulletProvider.TakeBullet())
        {
            var start = loadBulletDetails.wayPath.startPoint!;
            currentBullet = CloneCartridge(start.Position, start.Rotation);
            lockedBullet = false;
        }
        else
        {
            returnLocked = returnDetails.lockedIfNoBullet;
        }

        currentState = State.MOVING;
        onFinished?.Invoke(_currentBullet != null);
    }

    private IEnumerator Throw(Action? onFinished)
    {
        if (!lockedBullet || _currentBullet == null)
            throw new InvalidOperationException(NothingToEjectMessage);
        _currentState = State.BULLET_EJECTING;
        var bullet = _currentBullet;
        currentBullet = null;
        lockedBullet = false;
        Fling(bullet);
        yield return new WaitForSeconds(ThrowPause / speedFactor);
        onFinished?.Invoke();
    }

    /// <summary>
    /// Makes the cartridge a free body flying to one of the throw points, tumbling; the world's
    /// thrown cartridges take it from there (it lands, lies a while and goes back to their pool).
    /// Without throw points it has nowhere to fly and just drops.
    /// </summary>
    private void Fling(Bullet bullet)
    {
        var way = Vector3.Zero;
        if (throwToPoints.Length > 0)
        {
            var target = throwToPoints[GameRandom.Range(0, throwToPoints.Length)].Position;
            way = VectorMath.NormalizedOrZero(target - bullet.Transform.Position);
        }

        var speed = GameRandom.Range(throwMinAndMaxSpeed.X, throwMinAndMaxSpeed.Y) * speedFactor;
        GameObject.World.GetSystem<ThrownCartridges>().Throw(bullet, bulletTemplate!, way * speed, bulletAngSpeed);
    }

    private Bullet CloneCartridge(Vector3 position, Quaternion rotation)
    {
        var clone = GameObject.World.GetSystem<ThrownCartridges>().Take(bulletTemplate!, position, rotation);
        clone.Transform.LocalScale = new Vector3(bullet_scale);
        return clone;
    }

    /// <summary>A held cartridge follows the bolt out of the chamber; a fed one rides the way path.</summary>
    private void UpdateBullet()
    {
        var d = boltHandleLocalPosition - minLocalPosition;
        var details = loadBulletDetails;
        var bullet = _currentBullet!.Transform;
        if (lockedBullet)
        {
            var inner = Transform.InverseTransformPoint(details.innerBulletPoint!.Position);
            var outer = Transform.InverseTransformPoint(details.outerBulletPoint!.Position);
            if (d.Length() <= Vector3.Distance(outer, inner))
                bullet.Position = Transform.TransformPoint(inner + d);
            return;
        }

        var n = d.Length() / length;
        var (position, rotation) = FeedPoint(Mathf.Clamp01(n));
        bullet.SetPositionAndRotation(position, rotation);
        if (n < details.maxLockNormalized)
            lockedBullet = true;
    }

    /// <summary>Where a cartridge being fed is for handle travel <paramref name="n"/> (world).</summary>
    private (Vector3 Position, Quaternion Rotation) FeedPoint(float n)
    {
        var details = loadBulletDetails;
        var path = details.wayPath;
        var loadStart = details.loadStartAndEndNormalizedOfHandle.X;
        var loadEnd = details.loadStartAndEndNormalizedOfHandle.Y;
        if (n > loadStart)
            return (path.startPoint!.Position, path.startPoint.Rotation);
        if (n >= loadEnd)
            return path.Evaluate(1f - (n - loadEnd) / (loadStart - loadEnd));
        var enter = path.EnterPoint;
        var pushStart = pushStartNormalizedOfHandle;
        if (n >= pushStart)
            return (enter.Position, enter.Rotation);
        var pushed = TransformCoroutine.MoveTowards(enter.Position, details.innerBulletPoint!.Position, (pushStart - n) * length);
        return (pushed, enter.Rotation);
    }
}
