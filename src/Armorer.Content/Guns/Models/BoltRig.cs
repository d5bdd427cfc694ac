using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The bolt, slide or pump. <paramref name="Handle"/> (the part the hand works, moving with the bolt)
/// slides in <paramref name="Carrier"/>'s space from <paramref name="Rest"/> to <paramref name="Far"/>.
/// <paramref name="ExitNormalized"/> is the travel past which the bolt face clears the ejection port,
/// <paramref name="LockNormalized"/> where a hold-open catch stops it on an empty magazine
/// (none when the gun has no catch).
/// </summary>
public sealed record BoltRig(Transform Carrier, Transform Handle, Transform Rest, Transform Far, float ExitNormalized, float? LockNormalized)
{
    public float Travel => System.Numerics.Vector3.Distance(Rest.LocalPosition, Far.LocalPosition);
}
