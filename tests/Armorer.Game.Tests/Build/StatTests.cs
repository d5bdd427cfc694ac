/*
 * Checks the arithmetic of stat groups and the conversion between a stat value and the real
 * quantity it stands for. Groups are added and subtracted with operators that give a new group, so
 * the operands are compared again afterwards. The conversion is driven from a table of values
 * inside and outside 0 to 100, and turned back where that is possible.
 */
using Armorer.Game.Build;

namespace Armorer.Game.Tests.Build;

/// <summary>Stat groups added and subtracted type by type, and what a stat means in real terms.</summary>
public sealed class StatTests
{
    [Fact]
    public void Adding_and_subtracting_combine_matching_types_and_append_missing_ones_leaving_the_operands_alone()
    {
        var gun = new StatGroup([new(StatsType.Damage, 50f), new(StatsType.Handling, 60f)]);
        var silencer = new StatGroup([new(StatsType.Handling, 10f), new(StatsType.Accuracy, 5f)]);

        // Accuracy is missing from the gun, so it goes at the end; subtraction appends it negated,
        // 0 - 5 = -5.
        Assert.Equal([new(StatsType.Damage, 50f), new(StatsType.Handling, 70f), new(StatsType.Accuracy, 5f)], gun + silencer);
        Assert.Equal([new(StatsType.Damage, 50f), new(StatsType.Handling, 50f), new(StatsType.Accuracy, -5f)], gun - silencer);
        Assert.Equal([new(StatsType.Damage, 50f), new(StatsType.Handling, 60f)], gun);
        // Asking for a type the group lacks gives this zero stat instead of throwing.
        Assert.Equal(new Stat(StatsType.FireRate, 0f), gun[StatsType.MagazineSize]);
    }

    [Theory]
    [InlineData(StatsType.FireRate, 0f, 0.5f)]
    [InlineData(StatsType.FireRate, 50f, 0.3f)]
    [InlineData(StatsType.FireRate, 100f, 0.1f)]
    [InlineData(StatsType.ReloadTime, 0f, 5f)]
    [InlineData(StatsType.ReloadTime, 100f, 1f)]
    [InlineData(StatsType.Damage, 50f, 7.5f)]
    [InlineData(StatsType.Damage, 250f, 10f)]
    [InlineData(StatsType.MagazineSize, -20f, 5f)]
    [InlineData(StatsType.MagazineSize, 100f, 100f)]
    [InlineData(StatsType.Accuracy, 0f, 5f)]
    [InlineData(StatsType.Accuracy, 100f, 0f)]
    [InlineData(StatsType.Handling, 0f, 0f)]
    [InlineData(StatsType.Handling, 80f, 0f)]
    public void A_stat_maps_linearly_to_its_real_range_clamped_at_both_ends(StatsType type, float value, float real)
    {
        // FireRate runs from 0.5 down to 0.1, so 50 gives 0.5 - 0.4 * 0.5 = 0.3. Damage 250 is
        // held at the top end, 10.
        Assert.Equal(real, type.GetRealValue(value), 4);
        // Clamped values cannot be turned back, and Handling gives 0 for different inputs, so
        // neither has an inverse to compare.
        if (type != StatsType.Handling && value is >= 0f and <= 100f)
            Assert.Equal(value, type.GetStatValue(real), 3);
    }

    [Fact]
    public void An_unknown_stat_type_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((StatsType)9).GetRealValue(10f));
}
