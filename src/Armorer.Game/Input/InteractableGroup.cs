using System.Collections;

namespace Armorer.Game.Interaction;

/// <summary>
/// The operable parts of one gun: relays their interaction start and end through one pair of
/// events and switches their interaction on or off together. Members keep insertion order;
/// a part added twice is relayed twice.
/// </summary>
public sealed class InteractableGroup : ICollection<IInteractable>
{
    private readonly List<IInteractable> _members = [];
    private readonly Action<IInteractable> _relayStart;
    private readonly Action<IInteractable> _relayEnd;

    public InteractableGroup(IInteractable[]? interactables = null)
    {
        _relayStart = member => OnInteractionStart?.Invoke(member);
        _relayEnd = member => OnInteractionEnd?.Invoke(member);
        if (interactables is null)
            return;
        foreach (var member in interactables)
            Add(member);
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    public int Count => _members.Count;

    public bool IsReadOnly { get; private set; }

    /// <summary>Null is ignored.</summary>
    public void Add(IInteractable item)
    {
        if (item is null)
            return;
        item.OnInteractionStart += _relayStart;
        item.OnInteractionEnd += _relayEnd;
        _members.Add(item);
    }

    public bool Remove(IInteractable item)
    {
        if (item is null)
            return false;
        item.OnInteractionStart -= _relayStart;
        item.OnInteractionEnd -= _relayEnd;
        return _members.Remove(item);
    }

    public void Clear()
    {
        foreach (var member in _members)
        {
            member.OnInteractionStart -= _relayStart;
            member.OnInteractionEnd -= _relayEnd;
        }

        _members.Clear();
    }

    public bool Contains(IInteractable item) => _members.Contains(item);

    public void CopyTo(IInteractable[] array, int arrayIndex) => _members.CopyTo(array, arrayIndex);

    /// <summary>
    /// Sets <see cref="IInteractable.enableInteraction"/> on every member but the exceptions, in
    /// insertion order, once per distinct member.
    /// </summary>
    public void SetInteractable(bool enableInteraction, params IInteractable[]? exceptInteractables)
    {
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (IsListedBefore(member, i) || (exceptInteractables is not null && Array.IndexOf(exceptInteractables, member) >= 0))
                continue;
            member.enableInteraction = enableInteraction;
        }
    }

    public List<IInteractable>.Enumerator GetEnumerator() => _members.GetEnumerator();

    IEnumerator<IInteractable> IEnumerable<IInteractable>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsListedBefore(IInteractable member, int index)
    {
        for (var j = 0; j < index; j++)
        {
            if (ReferenceEquals(_members[j], member))
                return true;
        }

        return false;
    }
}
