using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>Anything a shot can hit: targets, and surfaces that keep bullet holes.</summary>
public interface IDamagable
{
    /// <param name="parent">The transform that was hit.</param>
    void Damage(Transform parent, DamageData damage);
}
