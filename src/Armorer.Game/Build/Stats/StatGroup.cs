using System.Collections;

namespace Armorer.Game.Build;

/// <summary>A set of stats, added and subtracted type by type (a gun's base plus its parts' effects).</summary>
public sealed class StatGroup(IEnumerable<Stat> stats) : IEnumerable<Stat>
{
    private readonly List<Stat> _stats = [.. stats];

    /// <summary>The first stat of that type, or the default stat when there is none.</summary>
    public Stat this[StatsType type] => _stats.Find(stat => stat.type == type);

    public static StatGroup operator +(StatGroup first, StatGroup second) => Combine(first, second, 1f);

    public static StatGroup operator -(StatGroup first, StatGroup second) => Combine(first, second, -1f);

    public IEnumerator<Stat> GetEnumerator() => _stats.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static StatGroup Combine(StatGroup first, StatGroup second, float sign)
    {
        var result = new StatGroup(first._stats);
        foreach (var stat in second._stats)
        {
            var index = result._stats.FindIndex(s => s.type == stat.type);
            if (index >= 0)
                result._stats[index] = stat with { value = result._stats[index].value + sign * stat.value };
            else
                result._stats.Add(stat with { value = sign * stat.value });
        }

        return result;
    }
}
