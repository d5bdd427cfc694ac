using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>A detachable magazine: full when it first appears, refilled whole by a reload, with its top cartridge showing while any is left.</summary>
public sealed class Magazine : BulletProvider
{
    internal GameObject? dummyBullet;

    public override int currentBullets { get; set; }

    public override int maxBullets => _maxBullets;

    public override int maxReloadableBullet => _maxBullets;

    public override bool TakeBullet()
    {
        var taken = base.TakeBullet();
        if (currentBullets == 0 && dummyBullet != null)
            dummyBullet.SetActive(false);
        return taken;
    }

    public override void Reload(int bulletsCount)
    {
        base.Reload(bulletsCount);
        if (currentBullets > 0 && dummyBullet != null)
            dummyBullet.SetActive(true);
    }

    protected override void Start() => currentBullets = maxBullets;

    // A magazine put away is an empty one; enabling it again does not refill it.
    protected override void OnDisable() => currentBullets = 0;
}
