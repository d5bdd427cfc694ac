namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>
    /// Puts the equipped build's stats on the simulation: its fire rate paces automatic fire. A
    /// build slower than the gun waits between shots; a faster one also works the bolt faster by
    /// as much, since the mechanism alone would hold it to the gun's own pace. The store's capacity
    /// is already the fitted store's (each store alternative sets it when fitted).
    /// </summary>
    public void UseBuildStats()
    {
        if (_gunBuilder is not { } builder || _normalFireRate <= 0f)
            return;
        SecondsBetweenShots = builder.SecondsBetweenShots(_normalFireRate);
        var quicker = _secondsBetweenShots > 0f ? MathF.Max(1f, _normalFireRate / _secondsBetweenShots) : 1f;
        BoltCarrier.speedFactor = shootingSpeedFactor * quicker;
    }
}
