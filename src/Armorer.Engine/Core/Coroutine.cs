using System.Collections;

namespace Armorer.Engine;

/// <summary>Handle of a running frame routine.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    internal CoroutineWait Wait { get; set; }

    /// <summary>First frame in which a frame-based wait may resume; stops a wait from completing in the frame it began.</summary>
    internal int ReadyFrame { get; set; }

    internal int ReadyFixedStep { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    /// <summary>Routine waiting for this one to finish.</summary>
    internal Coroutine? Waiter { get; set; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; internal set; }
}

internal enum CoroutineWait
{
    Frame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Until,
    While,
    Routine,
}
