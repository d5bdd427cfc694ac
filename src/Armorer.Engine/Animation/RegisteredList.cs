namespace Armorer.Engine;

/// <summary>
/// The components a system steps. Removal during a walk only clears the slot; the list is
/// compacted after the walk, so systems iterate by index without copying and allocate nothing.
/// </summary>
internal sealed class RegisteredList<T> where T : class
{
    private readonly List<T?> _items = [];
    private int _walking;
    private bool _holes;

    public int Count => _items.Count;

    /// <summary>May be null for an item removed during the current walk.</summary>
    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (!_items.Contains(item))
            _items.Add(item);
    }

    public void Remove(T item)
    {
        var i = _items.IndexOf(item);
        if (i < 0)
            return;
        if (_walking > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0 || !_holes)
            return;
        _holes = false;
        _items.RemoveAll(static x => x is null);
    }
}
