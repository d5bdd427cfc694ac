using System.Numerics;

namespace Armorer.Game.Range;

/// <summary>A floating bar over a target; health is the fraction of the maximum left.</summary>
public interface IHealthBar
{
    void Init(Vector3 position, float health);

    void UpdateHealth(Vector3 position, float health);

    void OnDead();
}
