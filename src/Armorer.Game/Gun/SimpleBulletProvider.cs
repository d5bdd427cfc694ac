namespace Armorer.Game.Guns;

/// <summary>A provider that may take fewer cartridges per reload than it holds, like a tube loaded a few at a time.</summary>
public sealed class SimpleBulletProvider : BulletProvider
{
    internal int _maxReloadableBullet;

    public override int currentBullets { get; set; }

    public override int maxBullets => _maxBullets;

    public override int maxReloadableBullet => _maxReloadableBullet;

    protected override void Start() => currentBullets = maxBullets;
}
