/*
 * Checks how InteractableGroup switches its members on and off, relays their events and guards its
 * contents. The members are Part objects, which count writes to enableInteraction and raise a
 * start and an end whenever Interact is called, so the tests need neither a scene nor a provider.
 */
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

public sealed class InteractableGroupTests
{
    /// <summary>
    /// The group is given b twice. Its write count of 2 is one from the setup line and one from the
    /// group, so the duplicate was stored once; otherwise it would be 3.
    /// </summary>
    [Fact]
    public void SetInteractable_skips_the_exceptions_and_an_empty_list_means_everyone()
    {
        Part a = new("a"), b = new("b"), c = new("c");
        var group = new InteractableGroup([a, b, c, b]);
        a.enableInteraction = b.enableInteraction = c.enableInteraction = true;

        group.SetInteractable(false, a);
        Assert.Equal((true, false, false), (a.enableInteraction, b.enableInteraction, c.enableInteraction));
        Assert.Equal(2, b.Writes);

        group.SetInteractable(true);
        Assert.Equal((true, true, true), (a.enableInteraction, b.enableInteraction, c.enableInteraction));
    }

    /// <summary>
    /// One member comes through the constructor and the other through Add, and both must be
    /// relayed. Interactions after Remove and after Clear add nothing to the list.
    /// </summary>
    [Fact]
    public void Members_relay_their_starts_and_ends_until_removed_or_cleared()
    {
        Part a = new("a"), b = new("b");
        var group = new InteractableGroup([a]);
        group.Add(b);
        var heard = new List<string>();
        group.OnInteractionStart += p => heard.Add("start " + ((Part)p).Name);
        group.OnInteractionEnd += p => heard.Add("end " + ((Part)p).Name);

        a.Interact();
        b.Interact();
        Assert.True(group.Remove(a));
        a.Interact();
        group.Clear();
        b.Interact();

        Assert.Equal(["start a", "end a", "start b", "end b"], heard);
        Assert.Empty(group);
    }

    [Fact]
    public void Null_is_never_stored_and_removing_a_stranger_says_so()
    {
        Part a = new("a"), stranger = new("x");
        // A null list gives an empty group, and the initializer adds a through Add.
        var group = new InteractableGroup(null) { a };
        group.Add(null!);

        Assert.False(group.Remove(stranger));
        Assert.False(group.Remove(null!));
        Assert.Single(group);
        Assert.Contains(a, group);
        var copy = new IInteractable[2];
        group.CopyTo(copy, 1);
        Assert.Same(a, copy[1]);
        Assert.False(group.IsReadOnly);
    }

    private sealed class Part(string name) : IInteractable
    {
        private bool _enabled;

        public event Action<IInteractable>? OnInteractionStart;

        public event Action<IInteractable>? OnInteractionEnd;

        public string Name => name;

        public int Writes { get; private set; }

        public IInteractionProvider? interactionProvider { get; set; }

        public bool isInInteraction { get; private set; }

        public bool enableInteraction
        {
            get => _enabled;
            set
            {
                _enabled = value;
                // Counts every assignment, even of an unchanged value, which is what exposes a
                // member being written twice.
                Writes++;
            }
        }

        public void Interact()
        {
            // The flag changes before each event, so a handler reads the new state.
            isInInteraction = true;
            OnInteractionStart?.Invoke(this);
            isInInteraction = false;
            OnInteractionEnd?.Invoke(this);
        }
    }
}
