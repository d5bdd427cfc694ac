/*
 * Wraps one gun's list of levels for reading by index, count or foreach; indexes start at 0, while
 * level numbers start at 1.
 */
using System.Collections;

namespace Armorer.Game.Range;

/// <summary>The authored levels of one gun, in order.</summary>
public sealed class LevelsGroup : IEnumerable<Level>
{
    internal List<Level> _levels = [];

    public int Count => _levels.Count;

    public Level this[int index] => _levels[index];

    public IEnumerator<Level> GetEnumerator() => _levels.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
