/*
 * Steps enumerators through the frame: Start runs a routine to its first wait, Classify turns what
 * it yielded into a wait on its Coroutine, and the three Run phases call Advance once that wait is
 * over. Ended routines are only flagged IsDone, so the list keeps its indexes while a phase loops
 * over it; RunEndOfFrame drops them at the end of its pass.
 */
using System.Collections;

namespace Armorer.Engine;

/// <summary>Runs the frame routines of one world; the world calls each phase at its place in the frame.</summary>
internal sealed class CoroutineScheduler(World world)
{
    private readonly List<Coroutine> _running = [];
    private int _fixedSteps;
    private bool _inEndOfFrame;
    private bool _warnedInactive;

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            // Matches the behaviour game code was written against: the call is refused, the game goes on.
            if (!_warnedInactive)
            {
                _warnedInactive = true;
                Console.Error.WriteLine($"A routine could not be started because '{owner.GameObject.Name}' is inactive.");
            }

            // The handle comes back already done, so a routine that yields a refused one goes on
            // at once instead of waiting.
            co.IsDone = true;
            return co;
        }

        // Listed before its first step, so a StopAll made from inside that step finds it. The step
        // runs before Start returns, so the handle may already be done.
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (var co in _running)
        {
            if (ReferenceEquals(co.Owner, owner))
                co.IsDone = true;
        }
    }

    /// <summary>Resumes routines whose frame, time or condition waits are over; runs after the updates.</summary>
    public void RunFrameWaits()
    {
        var frame = Time.FrameCount;
        // Index loop: routines started while resuming are appended and wait at least a frame.
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.IsDone || co.ReadyFrame > frame)
                continue;
            // End-of-frame and fixed-step waits fall to the last arm because their own phases
            // resume them; a routine wait is resumed by Finish.
            var ready = co.Wait switch
            {
                CoroutineWait.Frame => true,
                CoroutineWait.ScaledSeconds => Time.FrameTime >= co.ResumeAt,
                CoroutineWait.RealSeconds => Time.RealtimeSinceStartup >= co.ResumeAt,
                CoroutineWait.Until => co.Condition!(),
                CoroutineWait.While => !co.Condition!(),
                _ => false,
            };
            if (ready)
                Advance(co);
        }
    }

    public void RunFixedWaits()
    {
        // Counted before the loop: a wait recorded after step 5 is ready at 6 and resumes in the
        // next call, while one recorded during this pass needs 7.
        _fixedSteps++;
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Wait == CoroutineWait.FixedStep && co.ReadyFixedStep <= _fixedSteps)
                Advance(co);
        }
    }

    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        var frame = Time.FrameCount;
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && co.Wait == CoroutineWait.EndOfFrame && co.ReadyFrame <= frame)
                Advance(co);
        }

        _inEndOfFrame = false;
        _running.RemoveAll(static c => c.IsDone);
    }

    private void Advance(Coroutine co)
    {
        // Loops only when the yielded routine is already done; any other yield leaves through
        // Classify returning false.
        while (true)
        {
            bool more;
            try
            {
                more = co.Routine.MoveNext();
            }
            catch (Exception e)
            {
                // An exception ends this routine alone and goes to the world, so the phase carries
                // on with the others.
                co.IsDone = true;
                world.ReportError(e);
                return;
            }

            // The routine may have stopped itself or its object while it ran.
            if (co.IsDone)
                return;
            if (!more)
            {
                Finish(co);
                return;
            }

            if (!Classify(co, co.Routine.Current))
                return;
        }
    }

    /// <summary>Records what the routine waits for; true when it may go on at once.</summary>
    private bool Classify(Coroutine co, object? current)
    {
        var frame = Time.FrameCount;
        co.ReadyFrame = frame + 1;
        co.Condition = null;
        switch (current)
        {
            case WaitForSeconds s:
                co.Wait = CoroutineWait.ScaledSeconds;
                // At frame time 12.0 a wait of 0.5 ends in the first pass at 12.5 or later.
                // ReadyFrame still applies, so a wait of 0 lasts until the next frame.
                co.ResumeAt = Time.FrameTime + s.Seconds;
                return false;
            case WaitForSecondsRealtime r:
                co.Wait = CoroutineWait.RealSeconds;
                co.ResumeAt = Time.RealtimeSinceStartup + r.Seconds;
                return false;
            case WaitForEndOfFrame:
                co.Wait = CoroutineWait.EndOfFrame;
                // Yielded during the updates of frame 10 it resumes at the end of frame 10;
                // yielded inside the end-of-frame pass it waits for frame 11, or a routine
                // appended in that pass would be resumed again by the same loop.
                co.ReadyFrame = _inEndOfFrame ? frame + 1 : frame;
                return false;
            case WaitForFixedUpdate:
                co.Wait = CoroutineWait.FixedStep;
                co.ReadyFixedStep = _fixedSteps + 1;
                return false;
            case WaitUntil u:
                co.Wait = CoroutineWait.Until;
                co.Condition = u.Condition;
                return false;
            case WaitWhile w:
                co.Wait = CoroutineWait.While;
                co.Condition = w.Condition;
                return false;
            case IEnumerator nested:
                // The nested routine gets the same owner, so StopAll on that owner ends both.
                return WaitFor(co, Start(co.Owner, nested));
            case Coroutine other:
                return WaitFor(co, other);
            default:
                // Null and any unrecognised value wait one frame.
                co.Wait = CoroutineWait.Frame;
                return false;
        }
    }

    private static bool WaitFor(Coroutine co, Coroutine other)
    {
        if (other.IsDone)
            return true;
        co.Wait = CoroutineWait.Routine;
        other.Waiter = co;
        return false;
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        var waiter = co.Waiter;
        co.Waiter = null;
        // The waiter goes on in the phase where the awaited routine ended, without waiting a
        // frame. It may have been stopped meanwhile, hence the checks.
        if (waiter is not null && !waiter.IsDone && waiter.Wait == CoroutineWait.Routine)
            Advance(waiter);
    }

    internal void Clear() => _running.Clear();
}
