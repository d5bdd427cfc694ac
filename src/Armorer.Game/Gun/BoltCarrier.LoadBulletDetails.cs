using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class BoltCarrier
{
    /// <summary>Where cartridges sit and how a new one rides into the chamber as the handle comes forward.</summary>
    public sealed class LoadBulletDetails
    {
        /// <summary>The chambered position.</summary>
        internal Transform? innerBulletPoint;

        /// <summary>As far as an extracted cartridge or shell follows the bolt back.</summary>
        internal Transform? outerBulletPoint;

        internal WayPath wayPath = new();

        /// <summary>Kept with the authored data; the carrier does not read it.</summary>
        internal float enterNormalizedOfBulletLoad;

        /// <summary>x: handle travel at which a new cartridge leaves the magazine; y: where it reaches the chamber mouth (x &gt; y).</summary>
        internal Vector2 loadStartAndEndNormalizedOfHandle;

        /// <summary>Handle travel below which a fed cartridge counts as chambered.</summary>
        internal float maxLockNormalized;

        public Transform? InnerBulletPoint => innerBulletPoint;

        public Transform? OuterBulletPoint => outerBulletPoint;

        public WayPath WayPath => wayPath;

        public Vector2 LoadStartAndEndNormalizedOfHandle => loadStartAndEndNormalizedOfHandle;

        public float MaxLockNormalized => maxLockNormalized;
    }
}
