using Armorer.Game.Range;

namespace Armorer.Game.Frame;

/// <summary>What the range opens: a gun build and the level to play (none in the camera shooting mode).</summary>
public sealed record ShootingRangeLoadDetails(string gunId, int loadIndex, Level? level)
{
    /// <summary>The name the build's object carries, under which its snapshot is stored.</summary>
    public string GunName => Build.BuildUtils.GetGunName(gunId, loadIndex);
}
