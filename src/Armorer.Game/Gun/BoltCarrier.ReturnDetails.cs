namespace Armorer.Game.Guns;

public partial class BoltCarrier
{
    /// <summary>Whether the carrier locks back on an empty magazine, and where.</summary>
    public sealed class ReturnDetails
    {
        internal bool lockedIfNoBullet;
        internal float lockedNormalizedOfHandle;

        public bool LockedIfNoBullet => lockedIfNoBullet;

        public float LockedNormalizedOfHandle => lockedNormalizedOfHandle;
    }
}
