namespace Armorer.Game.Guns;

/// <summary>A counted supply of cartridges the bolt carrier draws from (a magazine, a tube).</summary>
public interface IBulletProvider
{
    int currentBullets { get; }

    int maxBullets { get; }

    /// <summary>The most one reload can add.</summary>
    int maxReloadableBullet { get; }

    /// <summary>Adds up to <paramref name="bulletsCount"/> cartridges; −1 adds as many as one reload can.</summary>
    void Reload(int bulletsCount);

    /// <summary>Takes one cartridge; false when none is left.</summary>
    bool TakeBullet();
}
