using System.Numerics;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>The bolt and the tilt of the whole gun while it is worked, between two world orientations (Euler degrees).</summary>
    public sealed class BoltCarrierDetails
    {
        internal BoltCarrier? boltCarrier;
        internal Vector2 rotateStartAndEndNormalizedForPull;
        internal Vector2 rotateStartAndEndNormalizedForPush;
        internal Vector3 startRotation;
        internal Vector3 endRotation;
        internal PullWithPushSmoother? _pullWithPushSmoother;

        public BoltCarrier? MBoltCarrier => boltCarrier;

        public Vector3 StartRotation => startRotation;

        public Vector3 EndRotation => endRotation;

        /// <summary>The stored smoother, made from the pull and push ranges the first time it is asked for.</summary>
        public PullWithPushSmoother pullWithPushSmoother =>
            _pullWithPushSmoother ??= new PullWithPushSmoother(rotateStartAndEndNormalizedForPull, rotateStartAndEndNormalizedForPush);
    }
}
