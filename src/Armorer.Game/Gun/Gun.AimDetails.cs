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
        /// <summary>How long the camera takes to come to the sights.</summary>
        private const float AIM_SECONDS = 0.6f;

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
        /// the clips are on the camera object itself, so positions are world positions.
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
            aimEnter = Clip("AimEnter", camera.Position, sightPoint.Position, from, to, fieldOfView, aimFieldOfView);
            aimExit = Clip("AimExit", sightPoint.Position, camera.Position, to, from, aimFieldOfView, fieldOfView);
        }

        private static AnimationClip Clip(string name, Vector3 p0, Vector3 p1, Quaternion r0, Quaternion r1, float fov0, float fov1)
        {
            var clip = new AnimationClip(name);
            Key(clip, AnimatedProperty.LocalPositionX, p0.X, p1.X);
            Key(clip, AnimatedProperty.LocalPositionY, p0.Y, p1.Y);
            Key(clip, AnimatedProperty.LocalPositionZ, p0.Z, p1.Z);
            Key(clip, AnimatedProperty.LocalRotationX, r0.X, r1.X);
            Key(clip, AnimatedProperty.LocalRotationY, r0.Y, r1.Y);
            Key(clip, AnimatedProperty.LocalRotationZ, r0.Z, r1.Z);
            Key(clip, AnimatedProperty.LocalRotationW, r0.W, r1.W);
            Key(clip, AnimatedProperty.CameraFieldOfView, fov0, fov1);
            return clip;
        }

        private static void Key(AnimationClip clip, AnimatedProperty property, float from, float to) =>
            clip.SetCurve(string.Empty, property, AnimationCurve.EaseInOut(0f, from, AIM_SECONDS, to));
    }
}
