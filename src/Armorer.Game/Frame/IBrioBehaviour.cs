using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// Component base of the initialisation handshake: initialises an authored list of components,
/// then itself (<see cref="InitMe"/>), then a second list, each waited for frame by frame.
/// </summary>
public abstract class IBrioBehaviour : Behaviour, IInitializable
{
    internal Behaviour[] _earlierInitializables = [];
    internal Behaviour[] _laterInitializables = [];

    public virtual bool Initialized { get; private set; }

    /// <summary>Starts the sequence. It does not guard against a second call; callers call it once.</summary>
    public virtual void Init() => StartCoroutine(InitSequence());

    /// <summary>The component's own set-up, a frame routine; the base finishes at once.</summary>
    protected virtual IEnumerator InitMe()
    {
        yield break;
    }

    private IEnumerator InitSequence()
    {
        yield return InitializeInOrder.Run(_earlierInitializables);
        yield return InitMe();
        yield return InitializeInOrder.Run(_laterInitializables);
        Initialized = true;
    }
}
