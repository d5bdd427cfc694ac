using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Activity;

public sealed partial class CameraController
{
    /// <summary>
    /// One automatic move: swings the camera on an arc around the centre from where it is to the
    /// target, easing the radius and the field of view along, and lands exactly on the target.
    /// </summary>
    public sealed class CamAutoRotator
    {
        private readonly Transform _transform;
        private readonly Vector3 _centerPosition;
        private readonly Vector3 _moveToPos;
        private readonly float _targetFieldOfView;
        private readonly float _startFieldOfView;
        private readonly Action _onFinished;
        private readonly float _endRadius;
        private readonly float _startRadius;
        private readonly Vector3 _crossDirection;
        private readonly Camera _mCamera;
        private readonly float _targetRotAngle;
        private readonly float _speed;
        private float _normalized;

        public CamAutoRotator(Transform transform, Vector3 center, Vector3 moveTo, float targetFieldOfView, Camera camera, float speed, Action onFinished)
        {
            _transform = transform;
            _centerPosition = center;
            _moveToPos = moveTo;
            _targetFieldOfView = targetFieldOfView;
            _mCamera = camera;
            _speed = speed;
            _onFinished = onFinished;
            var from = transform.Position - center;
            var to = moveTo - center;
            _startRadius = from.Length();
            _endRadius = to.Length();
            _targetRotAngle = VectorMath.Angle(to, from);
            _crossDirection = ArcAxis(from, to);
            _startFieldOfView = camera.FieldOfView;
        }

        public bool Finished { get; private set; }

        public void Advance(float step)
        {
            if (Finished)
                return;
            // Easing towards 1.5 rather than 1 reaches 1 in a finite number of steps.
            var next = Mathf.Clamp01(Mathf.Lerp(_normalized, 1.5f, _speed * 2f * step));
            var offset = _transform.Position - _centerPosition;
            var direction = offset == Vector3.Zero ? -Vector3.UnitZ : Vector3.Normalize(offset);
            var turn = (next - _normalized) * _targetRotAngle;
            direction = Vector3.Transform(direction, QuaternionMath.AngleAxis(turn, _crossDirection));
            _transform.Position = _centerPosition + direction * Mathf.Lerp(_startRadius, _endRadius, next);
            if (_targetFieldOfView > 0f)
                _mCamera.FieldOfView = Mathf.Lerp(_startFieldOfView, _targetFieldOfView, _normalized);
            _normalized = next;
            if (next < 1f)
                return;
            if (_targetFieldOfView > 0f)
                _mCamera.FieldOfView = _targetFieldOfView;
            _transform.Position = _moveToPos;
            Finished = true;
            _onFinished();
        }

        /// <summary>
        /// The axis the arc turns about. Offsets on one line (straight in or out, or to the
        /// opposite side) have no cross product; they turn about the axis across them that is
        /// nearest to upright, so a move to the far side goes round the centre, not over it.
        /// </summary>
        private static Vector3 ArcAxis(Vector3 from, Vector3 to)
        {
            var axis = VectorMath.NormalizedOrZero(Vector3.Cross(from, to));
            if (axis != Vector3.Zero)
                return axis;
            var along = from != Vector3.Zero ? from : to;
            axis = VectorMath.NormalizedOrZero(VectorMath.ProjectOnPlane(Vector3.UnitY, along));
            return axis != Vector3.Zero ? axis : Vector3.UnitX;
        }
    }
}
