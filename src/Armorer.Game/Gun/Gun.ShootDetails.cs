using System.Numerics;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Recoil timing in the shoot clip, seconds: x is the start and y the end of each phase.</summary>
    public sealed class ShootDetails
    {
        internal Vector2 gunRisingInterval;
        internal Vector2 gunLoweringInterval;

        public Vector2 GunRisingInterval => gunRisingInterval;

        public Vector2 GunLoweringInterval => gunLoweringInterval;
    }
}
