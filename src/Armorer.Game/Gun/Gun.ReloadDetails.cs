/*
 * Holds the clip ReloadAnimation plays; when null, the reload finishes at once.
 */
using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    public sealed class ReloadDetails
    {
        internal AnimationClip? reloadClip;

        public AnimationClip? ReloadClip => reloadClip;
    }
}
