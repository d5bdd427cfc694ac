using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Activity;

/// <summary>Drags into orbit steps and spin, pinches into field of view.</summary>
public sealed partial class CameraController
{
    private void OnDragStart(GameObject? touched)
    {
        if (!IgnoreObjects && touched != null)
            return;
        _isDragging = true;
        InputController._OnDrag += _onDrag;
        InputController._OnDragEnd += _onDragEnd;
    }

    private void OnDragEnd(Vector2 velocity)
    {
        // A finger that came to rest before lifting leaves no flick behind; its last move's speed is stale.
        if (velocity.X == 0f)
            StopMovement();
        EndDrag();
    }

    private void EndDrag()
    {
        if (!_isDragging)
            return;
        _isDragging = false;
        InputController._OnDrag -= _onDrag;
        InputController._OnDragEnd -= _onDragEnd;
    }

    private void OnDrag(Vector2 delta)
    {
        // A mostly vertical drag tilts; anything flatter than 2:1 only turns, so a sideways flick does not wobble.
        var vertical = MDirection == Direction.XOnly || MathF.Abs(delta.Y) < 2f * MathF.Abs(delta.X) ? 0f : -delta.Y;
        var horizontal = MDirection == Direction.YOnly || 4f * MathF.Abs(delta.X) < MathF.Abs(vertical) ? 0f : delta.X;
        Orbit(sensitivityFactor * horizontal, sensitivityFactor * vertical);
        if (MDirection == Direction.YOnly)
            return;
        var now = Time.GameTime;
        var elapsed = now - _lastDraggedTime;
        // Frozen time (a time scale of 0) gives no interval to measure a speed over.
        if (elapsed <= 0f)
            return;
        var velocity = sensitivityFactor * horizontal / elapsed;
        _horizontalRotSpeed = MathF.CopySign(MathF.Min(MathF.Abs(velocity), _maxHorizontalVelocity), velocity);
        _lastDraggedTime = now;
    }

    private void OnZoomStart() => StopMovement();

    /// <summary>A positive rate (fingers spreading, or Z) narrows the view.</summary>
    private void Zoom(float rate) =>
        MainCamera.FieldOfView = Mathf.Clamp(MainCamera.FieldOfView - ZoomPerRate * rate, minAndMaxFieldView.X, minAndMaxFieldView.Y);

    /// <summary>Turns the camera around the centre by degrees: <paramref name="dx"/> about world up, <paramref name="dy"/> up or down.</summary>
    private void Orbit(float dx, float dy)
    {
        var t = Transform;
        var offset = Vector3.Transform(t.Position - Center, QuaternionMath.AngleAxis(dx, Vector3.UnitY));
        var tilt = LimitTilt(offset, dy);
        if (tilt != 0f)
        {
            var axis = VectorMath.NormalizedOrZero(Vector3.Cross(offset, Vector3.UnitY));
            offset = Vector3.Transform(offset, QuaternionMath.AngleAxis(tilt, axis));
        }

        t.Position = Center + offset;
        t.LookAt(Center);
    }

    /// <summary>
    /// The part of a tilt of <paramref name="dy"/> degrees that keeps the camera within 0.7 radius
    /// above or below the centre: none once it is at the limit in that direction, and never a step
    /// that carries it past the limit.
    /// </summary>
    private float LimitTilt(Vector3 offset, float dy)
    {
        var height = offset.Y;
        var distance = offset.Length();
        var limit = VerticalLimit * Radius;
        if (dy == 0f || distance < 1e-5f || !(limit > (dy > 0f ? height : -height)))
            return 0f;
        // Straight above or below the centre there is no axis to tilt about.
        if (new Vector2(offset.X, offset.Z).LengthSquared() < 1e-10f)
            return 0f;
        var elevation = MathF.Asin(Mathf.Clamp(height / distance, -1f, 1f)) * Mathf.Rad2Deg;
        var maxElevation = (float)(Math.Asin(Math.Min(1.0, limit / distance)) * Mathf.Rad2Deg);
        return dy > 0f ? MathF.Min(dy, maxElevation - elevation) : MathF.Max(dy, -maxElevation - elevation);
    }
}
