using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Range;

/// <summary>A wall, floor or fitting of the range that keeps the holes shot into it.</summary>
public sealed class BulletHoleSurface : Behaviour, IDamagable
{
    public void Damage(Transform parent, DamageData damage)
    {
        if (damage.DamagePoint is { } point && damage.Normal is { } normal)
            BulletHoles.Instance?.Place(point, normal, Transform);
    }
}
