using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public sealed partial class Pistol
{
    /// <summary>The hammer, its down and fully cocked world rotations, and the slide travel over which the slide cocks it.</summary>
    public sealed class HammerDetails
    {
        internal Transform? hammerTrans;
        internal Transform? minPoint;
        internal Transform? maxPoint;
        internal Vector2 startAndEndNormalizedOfBoltCarrier;

        public Transform? HammerTrans => hammerTrans;
    }
}
