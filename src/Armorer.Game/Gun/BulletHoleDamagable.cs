using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>A surface that shows a bullet hole where it was hit.</summary>
public sealed class BulletHoleDamagable : Behaviour, IDamagable
{
    /// <summary>World units the decal floats above the surface, so it does not flicker into it.</summary>
    private const float SurfaceLift = 0.02f;

    internal Template? _holeEffect;

    public void Damage(Transform parent, DamageData damage)
    {
        if (damage.DamagePoint is not { } point || damage.Normal is not { } normal || _holeEffect is null)
            return;
        var hole = Instantiate(_holeEffect, point + normal * SurfaceLift, Quaternion.Identity);
        hole.Transform.Rotation = QuaternionMath.LookRotation(normal);
        // The hit transform is often one piece of an assembly that moves as a whole.
        hole.Transform.SetParent(parent.Parent);
        if (!hole.ActiveSelf)
            hole.SetActive(true);
    }
}
