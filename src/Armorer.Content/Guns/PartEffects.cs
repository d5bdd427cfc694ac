using Armorer.Game.Build;

namespace Armorer.Content.Guns;

/// <summary>
/// What each kind of part does to a gun's stats, and the gun's own stats from its definition:
/// a silencer costs a little damage and handling, a longer store holds more and handles worse,
/// an optic aims truer, a fore grip steadies.
/// </summary>
internal static class PartEffects
{
    public static StatGroup Base(GunDefinition definition) => new(
    [
        new(StatsType.FireRate, StatsType.FireRate.GetStatValue(definition.FireRate)),
        new(StatsType.ReloadTime, 50f),
        new(StatsType.Damage, 50f),
        new(StatsType.Handling, 60f),
        new(StatsType.MagazineSize, StatsType.MagazineSize.GetStatValue(definition.Store.Capacity)),
        new(StatsType.Accuracy, 50f),
    ]);

    public static StatGroup Of(AlternativeDefinition part, int storeCapacity)
    {
        var store = part.Capacity > 0 ? StatsType.MagazineSize.GetStatValue(part.Capacity) - StatsType.MagazineSize.GetStatValue(storeCapacity) : 0f;
        return new(part.Shape switch
        {
            AlternativeShape.FlashHider => [new(StatsType.Accuracy, 3f)],
            AlternativeShape.Compensator => [new(StatsType.Accuracy, 6f), new(StatsType.Handling, -3f)],
            AlternativeShape.Silencer => [new(StatsType.Damage, -8f), new(StatsType.Handling, -8f)],
            AlternativeShape.RedDot => [new(StatsType.Accuracy, 10f)],
            AlternativeShape.Holographic => [new(StatsType.Accuracy, 14f), new(StatsType.Handling, -2f)],
            AlternativeShape.Scope => [new(StatsType.Accuracy, 22f), new(StatsType.Handling, -6f)],
            AlternativeShape.LongScope => [new(StatsType.Accuracy, 30f), new(StatsType.Handling, -10f)],
            AlternativeShape.Store => [new(StatsType.MagazineSize, store), new(StatsType.Handling, -store * 0.5f), new(StatsType.ReloadTime, -store * 0.3f)],
            AlternativeShape.Drum => [new(StatsType.MagazineSize, store), new(StatsType.Handling, -12f), new(StatsType.ReloadTime, -15f)],
            AlternativeShape.VerticalGrip => [new(StatsType.Handling, 12f), new(StatsType.Accuracy, 5f)],
            AlternativeShape.AngledGrip => [new(StatsType.Handling, 8f), new(StatsType.Accuracy, 8f)],
            AlternativeShape.Laser => [new(StatsType.Accuracy, 6f)],
            AlternativeShape.Flashlight => [new(StatsType.Handling, -2f)],
            _ => [],
        });
    }
}
