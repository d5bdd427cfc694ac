using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Aiming in and out, for the inspector panel.</summary>
    public sealed class AimDetails
    {
        internal AnimationClip? aimEnter;
        internal AnimationClip? aimExit;

        public AnimationClip? AimEnter => aimEnter;

        public AnimationClip? AimExit => aimExit;
    }
}
