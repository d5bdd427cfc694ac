using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>
    /// Aiming in and out, for the inspector panel: authored camera clips, or an eye point behind the
    /// sights from which the clips are made when the player aims, starting wherever the camera is.
    /// </summary>
    public sealed class AimDetails
    {
        /// <summary>How long the camera takes from its view to the point behind the sights.</summary>
        private const float ToLineSeconds = 0.45f;

        /// <summary>How long it then takes along the sight line into the eye point.</summary>
        private const float AlongLineSeconds = 0.3f;

        /// <summary>How far behind the eye point the camera joins the sight line.</summary>
        private const float LineBackOff = 0.45f;

        internal AnimationClip? aimEnter;
        internal AnimationClip? aimExit;

        /// <summary>Where the eye sits when aiming, looking along its forward through the sights.</summary>
        internal Transform? sightPoint;

        internal float aimFieldOfView = 30f;

        /// <summary>A scope's picture of what is ahead; none for open sights.</summary>
        internal SightView? sightView;

        public AnimationClip? AimEnter => aimEnter;

        public AnimationClip? AimExit => aimExit;

        public bool CanAim => sightPoint != null || (aimEnter is not null && aimExit is not null);

        public SightView? SightView => sightView;

        /// <summary>The scope draws what is ahead only from the moment the eye starts coming to it until it has left.</summary>
        public void ShowSightView(bool show)
        {
            if (sightView != null)
                sightView.Show(show);
        }

        /// <summary>
        /// With an eye point, makes the clips from the camera's pose now to the sights and back;
        /// the clips are on the camera object itself, so positions are world positions. The
        /// camera first swings round to a point on the sight line behind the gun, then comes in
        /// along that line: the line the eye looks through is clear of the gun, and a straight
        /// path from the side view to the eye would cut through a stock or receiver on the way.
        /// </summary>
        internal void PrepareFrom(Transform camera, float fieldOfView)
        {
            if (sightPoint == null)
                return;
            var from = camera.Rotation;
            var to = sightPoint.Rotation;
            // Component-wise keys need both ends in one hemisphere, or the turn goes the long way.
            if (Quaternion.Dot(from, to) < 0f)
                to = -to;
            var behind = LineStart;
            aimEnter = Clip("AimEnter", ToLineSeconds, [(camera.Position, from, fieldOfView), (behind, to, fieldOfView), (sightPoint.Position, to, aimFieldOfView)]);
            aimExit = Clip("AimExit", AlongLineSeconds, [(sightPoint.Position, to, aimFieldOfView), (behind, to, fieldOfView), (camera.Position, from, fieldOfView)]);
        }

        /// <summary>The point where the camera joins the sight line, behind the eye point.</summary>
        internal Vector3 LineStart => sightPoint!.Position - sightPoint.Forward * LineBackOff;

        /// <summary>Three poses, the middle one reached at <paramref name="middle"/> seconds.</summary>
        private static AnimationClip Clip(string name, float middle, ReadOnlySpan<(Vector3 Position, Quaternion Rotation, float Fov)> poses)
        {
            ReadOnlySpan<float> times = [0f, middle, ToLineSeconds + AlongLineSeconds];
            var clip = new AnimationClip(name);
            Key(clip, AnimatedProperty.LocalPositionX, times, poses, static p => p.Position.X);
            Key(clip, AnimatedProperty.LocalPositionY, times, poses, static p => p.Position.Y);
            Key(clip, AnimatedProperty.LocalPositionZ, times, poses, static p => p.Position.Z);
            Key(clip, AnimatedProperty.LocalRotationX, times, poses, static p => p.Rotation.X);
            Key(clip, AnimatedProperty.LocalRotationY, times, poses, static p => p.Rotation.Y);
            Key(clip, AnimatedProperty.LocalRotationZ, times, poses, static p => p.Rotation.Z);
            Key(clip, AnimatedProperty.LocalRotationW, times, poses, static p => p.Rotation.W);
            Key(clip, AnimatedProperty.CameraFieldOfView, times, poses, static p => p.Fov);
            return clip;
        }

        private static void Key(AnimationClip clip, AnimatedProperty property, ReadOnlySpan<float> times, ReadOnlySpan<(Vector3 Position, Quaternion Rotation, float Fov)> poses, Func<(Vector3 Position, Quaternion Rotation, float Fov), float> value) =>
            clip.SetCurve(string.Empty, property, new AnimationCurve(
                new Keyframe(times[0], value(poses[0])),
                new Keyframe(times[1], value(poses[1])),
                new Keyframe(times[2], value(poses[2]))));
    }
}
