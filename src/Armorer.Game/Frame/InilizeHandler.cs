/*
 * Awake, Start or an outside caller reaches Init, which starts one coroutine that hands the list
 * to InitializeInOrder and sets Initialized once that run ends.
 */
using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>Initialises an authored list of components strictly one after another, at a chosen moment.</summary>
public sealed class InilizeHandler : Behaviour, IInitializable
{
    internal Behaviour[] initializables = [];
    internal InitMethod initTime = InitMethod.AWAKE;

    public enum InitMethod
    {
        AWAKE = 0,
        START = 1,
        /// <summary>
        /// Neither Awake nor Start reacts to this value, so the list waits until other code calls
        /// Init.
        /// </summary>
        CUSTOM = 2,
    }

    public bool Initialized { get; private set; }

    /// <summary>
    /// Set while the coroutine waits on entries, so a second Init in that time does not start the
    /// list again.
    /// </summary>
    private bool _running;

    public void Init()
    {
        if (Initialized || _running)
            return;
        _running = true;
        StartCoroutine(Sequence());
    }

    protected override void Awake()
    {
        if (initTime == InitMethod.AWAKE)
            Init();
    }

    protected override void Start()
    {
        if (initTime == InitMethod.START)
            Init();
    }

    private IEnumerator Sequence()
    {
        yield return InitializeInOrder.Run(initializables);
        _running = false;
        Initialized = true;
    }
}
