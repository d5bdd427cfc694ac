/*
 * Checks when the engine resumes coroutines, by stepping a headless host frame by frame and
 * comparing a shared string log. xUnit builds a new instance for each test, so host, frame count
 * and log start fresh. A test starts an iterator on a component, advances the host, then reads
 * which entries were added and, for Waits, in which frame.
 */
using System.Collections;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class CoroutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    private Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    /// <summary>
    /// Logs before and after one wait, and stamps the second entry with the frame that resumed it,
    /// so a single log shows both order and timing.
    /// </summary>
    private IEnumerator Waits(object wait, string name)
    {
        _log.Add(name + ":start");
        yield return wait;
        _log.Add(name + ":resumed@" + Time.FrameCount);
    }

    [Fact]
    public void RunsToTheFirstWaitAtOnceThenResumesNextFrame()
    {
        // StartCoroutine runs the body up to its first yield before it returns, so the start entry
        // exists with no step taken. The frame count is 0 here, hence "resumed@1" after one step.
        NewRunner().StartCoroutine(Waits(null!, "null"));
        Assert.Equal(["null:start"], _log);
        _host.Step();
        Assert.Equal(["null:start", "null:resumed@1"], _log);
    }

    [Fact]
    public void ScaledWaitsStopAtTimeScaleZeroButRealWaitsDoNot()
    {
        var r = NewRunner();
        r.StartCoroutine(Waits(new WaitForSeconds(0.5f), "scaled"));
        r.StartCoroutine(Waits(new WaitForSecondsRealtime(0.5f), "real"));
        // With scaled time frozen, one real second passes the 0.5 s realtime wait but adds nothing
        // to the scaled one. Afterwards 0.4 s is still short of 0.5 s, and a further 0.2 s makes
        // 0.6 s.
        Time.TimeScale = 0f;
        _host.StepSeconds(1f);
        Assert.Contains(_log, l => l.StartsWith("real:resumed", StringComparison.Ordinal));
        Assert.DoesNotContain(_log, l => l.StartsWith("scaled:resumed", StringComparison.Ordinal));

        Time.TimeScale = 1f;
        _host.StepSeconds(0.4f);
        Assert.DoesNotContain(_log, l => l.StartsWith("scaled:resumed", StringComparison.Ordinal));
        _host.StepSeconds(0.2f);
        Assert.Contains(_log, l => l.StartsWith("scaled:resumed", StringComparison.Ordinal));
    }

    private sealed class PhaseProbe : Behaviour
    {
        public List<string>? Log;

        protected internal override void FixedUpdate() => Log!.Add("fixed");

        protected internal override void LateUpdate() => Log!.Add("late");
    }

    [Fact]
    public void EndOfFrameAndFixedStepWaitsResumeAtTheirPlaceInTheFrame()
    {
        // Matches the host's default frame of 1/30 s, so a frame holds one fixed step and the log
        // has a single "fixed" entry.
        Time.FixedDeltaTime = 1f / 30f;
        var probe = new GameObject("probe").AddComponent<PhaseProbe>();
        // Must be set before the first step, because the callbacks dereference Log.
        probe.Log = _log;
        _host.Step();
        _log.Clear();
        probe.StartCoroutine(Waits(new WaitForEndOfFrame(), "eof"));
        probe.StartCoroutine(Waits(new WaitForFixedUpdate(), "fixed"));
        _host.Step();
        Assert.Equal(["eof:start", "fixed:start", "fixed", "fixed:resumed@2", "late", "eof:resumed@2"], _log);
    }

    [Fact]
    public void ConditionsAndNestedRoutines()
    {
        var flag = false;
        // The flag is captured by reference, so changing it between steps changes what the waiting
        // predicates see.
        IEnumerator Inner()
        {
            _log.Add("inner");
            yield return new WaitUntil(() => flag);
            _log.Add("inner done");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            _log.Add("outer after inner");
            yield return new WaitWhile(() => flag);
            _log.Add("outer done");
        }

        NewRunner().StartCoroutine(Outer());
        _host.Step(3);
        Assert.Equal(["inner"], _log);
        flag = true;
        _host.Step();
        // Both routines advance in one step: when the inner one ends, the outer one continues in
        // the same frame rather than a frame later. It then waits again, because the flag is still
        // true.
        Assert.Equal(["inner", "inner done", "outer after inner"], _log);
        _host.Step(2);
        flag = false;
        _host.Step();
        Assert.Equal("outer done", _log[^1]);
    }

    [Fact]
    public void RoutinesStopWithTheirObject()
    {
        IEnumerator Forever()
        {
            while (true)
            {
                _log.Add("tick");
                yield return null;
            }
        }

        var r = NewRunner();
        var co = r.StartCoroutine(Forever());
        _host.Step(2);
        r.GameObject.SetActive(false);
        _host.Step(2);
        // One tick comes from StartCoroutine and two from the steps. Deactivation ends the
        // routine, so the next two frames add none.
        Assert.Equal(3, _log.Count);
        Assert.True(co.IsDone);

        r.GameObject.SetActive(true);
        var second = r.StartCoroutine(Forever());
        // Destruction waits for the end of the frame, so the second routine ticks once at its
        // start and once more in the first step, giving 3 + 2 = 5.
        EngineObject.Destroy(r.GameObject);
        _host.Step(3);
        Assert.True(second.IsDone);
        Assert.Equal(5, _log.Count);
    }

    [Fact]
    public void StoppingARoutineNeverResumesIt()
    {
        var r = NewRunner();
        var co = r.StartCoroutine(Waits(new WaitForSeconds(0.1f), "stopped"));
        r.StopCoroutine(co);
        _host.StepSeconds(1f);
        Assert.Equal(["stopped:start"], _log);
    }
}
