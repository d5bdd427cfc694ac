using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>The counting shared by every provider; subclasses decide where the count and the limits live.</summary>
public abstract class BulletProvider : Behaviour, IBulletProvider
{
    /// <summary>Value meaning "as many as one reload can add".</summary>
    public const int FULL_RELOAD = -1;

    internal int _maxBullets;

    public abstract int currentBullets { get; set; }

    public abstract int maxBullets { get; }

    public abstract int maxReloadableBullet { get; }

    public virtual void Reload(int bulletsCount)
    {
        var amount = bulletsCount == FULL_RELOAD ? maxReloadableBullet : Mathf.Clamp(bulletsCount, 0, maxReloadableBullet);
        currentBullets = Mathf.Clamp(currentBullets + amount, 0, maxBullets);
    }

    public virtual bool TakeBullet()
    {
        if (currentBullets <= 0)
            return false;
        currentBullets--;
        return true;
    }
}
