/*
 * Exercises the coroutine-based motions, delays and condition polling, together with the enable
 * and disable events of an emitter. Tests start a motion through TransformCoroutine.Create or
 * LateCall.Create and then advance the host by frames or seconds. A motion does its first work
 * inside the starting call, so expected counts include that frame as well as the steps after it.
 * The flag given to TransformCoroutine.Create decides whether the component destroys itself on
 * completion, and the tests check this along with the callbacks. Frames last 1/30 s, from which
 * the per-frame distances, angles and factors follow.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Runs one frame first, so that a test's own calls fall in a frame that has already begun.
    /// </summary>
    public MotionTests() => _host.Step();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tolerance is 0.01: 0.09 squared is 0.0081 and ends the motion, while 0.11 squared is
    /// 0.0121 and doesn't. Compared with the plain distance, even 0.05 would be too far.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.09f, true)]
    [InlineData(0.11f, false)]
    public void ToleranceIsComparedWithTheSquaredDistance(float distance, bool doneInTheCallFrame)
    {
        var moved = new GameObject("moved").Transform;
        moved.Position = new Vector3(0, 0, distance);
        var finished = 0;

        var motion = TransformCoroutine.Create(null, true);
        // Speed 0: nothing moves, so only the tolerance can end the motion.
        motion.MoveTransform(moved, Vector3.Zero, () => finished++, null, 0f, 0.01f);

        Assert.Equal(doneInTheCallFrame ? 1 : 0, finished);
        Assert.Equal(doneInTheCallFrame, motion.IsDestroyed);
        // Ending within the tolerance still puts the object exactly on the target, even though the
        // speed is 0.
        if (doneInTheCallFrame)
            Assert.Equal(Vector3.Zero, moved.Position);
    }

    [Fact]
    public void MoveRunsAtConstantSpeedAndSnapsExactlyOntoTheTarget()
    {
        var moved = new GameObject("moved").Transform;
        var target = new Vector3(1, 2, 2);
        var ticks = 0;
        var finished = 0;

        TransformCoroutine.Create(moved.GameObject, false).MoveTransformLocal(moved, target, () => finished++, () => ticks++, 30f, 0f);
        _host.Step(2);

        // Distance 3 at 1 a frame, starting in the frame of the call: three ticks, then the snap.
        Assert.Equal(0, finished);
        _host.Step();
        Assert.Equal(1, finished);
        Assert.Equal(3, ticks);
        Assert.Equal(target, moved.LocalPosition);
        // Created without self-destruction, the component stays on its object after completion and
        // can be used again.
        Assert.NotNull(moved.GetComponent<TransformCoroutine>());
    }

    [Fact]
    public void EulerTurnFrom350To10GoesTheLongWayRound()
    {
        var turned = new GameObject("turned").Transform;
        turned.LocalEulerAngles = new Vector3(0, 350, 0);
        var seen = new List<float>();
        var finished = false;

        // The angles are interpolated as plain numbers, so the turn covers 340 degrees downwards
        // instead of 20 through zero. At 300 a second that is 10 a frame, about 34 frames, well
        // inside the limit of 60.
        TransformCoroutine.Create(null, true).RotateTransform(turned, new Vector3(0, 10, 0), () => finished = true, () => seen.Add(turned.LocalEulerAngles.Y), 300f, TransformCoroutine.Space.Local);
        _host.StepUntil(() => finished, 60);

        // Steps of 10 degrees can't jump over this window, which lies on the long way. The next
        // check excludes the angles around zero that the short way would cross.
        Assert.Contains(seen, y => y is > 170f and < 190f);
        Assert.DoesNotContain(seen, y => y is > 355f or < 5f);
        Assert.Equal(10f, turned.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void OrientationTurnIsLimitedBySpeedAndSnaps()
    {
        var turned = new GameObject("turned").Transform;
        var target = QuaternionMath.Euler(0, 90, 0);
        var finished = false;

        TransformCoroutine.Create(null, true).RotateTransform(turned, target, () => finished = true, null, 90f, TransformCoroutine.Space.World);
        // 90 degrees a second is 3 a frame. The tick in the call and 14 steps make 15 ticks, or 45
        // degrees; the extra 0.01 below allows for rounding.
        _host.Step(14);

        Assert.False(finished);
        Assert.True(QuaternionMath.Angle(Quaternion.Identity, turned.Rotation) <= 45.01f);
        _host.StepUntil(() => finished, 30);
        Assert.True(QuaternionMath.Angle(target, turned.Rotation) < 1e-3f);
    }

    /// <summary>
    /// A target of 1.5 is passed on as 1, because reported values are limited to the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void LerpThatReachesTheTargetInOneFrameReportsOneLast(float target)
    {
        var values = new List<float>();
        var finished = false;

        // 60 a second at 1/30 s frames: an interpolation factor of 2, clamped to 1.
        TransformCoroutine.Create(null, true).LerpNormalized(values.Add, () => finished = true, 60f, 0f, target);

        Assert.True(finished);
        Assert.Equal([1f], values);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void LerpThatOnlyEasesTowardZeroOrOneStillFinishesOnTheTarget(float start, float target)
    {
        var values = new List<float>();
        var finished = false;

        // A factor of 0.1 a frame: toward 1 the value settles on the float just below it.
        TransformCoroutine.Create(null, true).LerpNormalized(values.Add, () => finished = true, 3f, start, target);
        // Ten seconds are 300 frames. Easing toward 0 leaves about 0.9 to the power 300, which is
        // tiny but still not 0, so completion can't depend on the eased value becoming equal to
        // the target.
        _host.StepSeconds(10f);

        Assert.True(finished);
        // The last report must be the target itself, not the nearly equal value that easing
        // arrives at.
        Assert.Equal(target, values[^1]);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void LerpEasesTowardTheTargetFrameByFrame()
    {
        var values = new List<float>();
        // A factor of 0.5 a frame toward 1.2: 0.6, 0.9, then 1.05, reported as 1.
        TransformCoroutine.Create(null, true).LerpNormalized(values.Add, null, 15f, 0f, 1.2f);
        // The first value is reported within the call, so two steps bring the count to three.
        _host.Step(2);

        Assert.Equal(3, values.Count);
        Assert.Equal(0.6f, values[0], 5);
        Assert.Equal(0.9f, values[1], 5);
        Assert.Equal(1f, values[2]);
    }

    [Fact]
    public void DelayWaitsInScaledGameTime()
    {
        var finished = false;
        TransformCoroutine.Create(null, true).Delay(0.5f, () => finished = true);

        Time.TimeScale = 0f;
        // Two seconds of frames are four times the delay, yet with a time scale of 0 none of it
        // counts. The 0.6 s after the scale is restored must cover the whole 0.5.
        _host.StepSeconds(2f);
        Assert.False(finished);
        Time.TimeScale = 1f;
        _host.StepSeconds(0.6f);
        Assert.True(finished);
    }

    [Fact]
    public void StoppingManuallyNeverCallsBackAndKeepsAComponentWithoutAutoDestruct()
    {
        var host = new GameObject("host");
        var reusable = TransformCoroutine.Create(host, false);
        var disposable = TransformCoroutine.Create(null, true);
        var called = 0;
        reusable.Delay(0.1f, () => called++);
        disposable.Delay(0.1f, () => called++);

        // Stopping treats the two differently: the one created with self-destruction goes at once,
        // the other stays usable. No object named LateCall may be left waiting either.
        reusable.StopCoroutineManually();
        disposable.StopCoroutineManually();
        _host.StepSeconds(0.5f);

        Assert.Equal(0, called);
        Assert.False(reusable.IsDestroyed);
        Assert.True(disposable.IsDestroyed);
        Assert.Null(GameObject.Find("LateCall"));

        // A stopped component accepts a new delay, and only this one calls back, so the count is 1
        // and not 2.
        reusable.Delay(0.1f, () => called++);
        _host.StepSeconds(0.2f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void FirstCompletionDestroysTheSharedComponentAndEndsTheOthersSilently()
    {
        // Both delays run on one self-destroying component. The one of 0.1 s completes and removes
        // it, and the one of 0.5 s ends with it, unreported. Motions that must all complete need a
        // component each.
        var motion = TransformCoroutine.Create(null, true);
        var log = new List<string>();
        motion.Delay(0.1f, () => log.Add("short"));
        motion.Delay(0.5f, () => log.Add("long"));

        _host.StepSeconds(1f);

        Assert.Equal(["short"], log);
        Assert.True(motion.IsDestroyed);
    }

    [Fact]
    public void DestroyingTheHostEndsAMotionWithoutItsCallback()
    {
        var moved = new GameObject("moved");
        var finished = false;
        TransformCoroutine.Create(moved, true).MoveTransform(moved.Transform, new Vector3(10, 0, 0), () => finished = true, null, 1f, 0f);

        EngineObject.Destroy(moved);
        _host.StepSeconds(1f);

        Assert.False(finished);
    }

    [Fact]
    public void EveryFrameCallRunsUntilItsTestHoldsAndNeedsATest()
    {
        var frames = 0;
        var finished = false;
        TransformCoroutine.Create(null, true).CallCoroutineForEveryFrame(() => frames == 3, () => frames++, () => finished = true);

        _host.Step(2);
        Assert.False(finished);
        // The completion callback arrives in the third step, with the action run exactly three
        // times.
        _host.Step();
        Assert.True(finished);
        Assert.Equal(3, frames);

        // Without a termination test the motion would have no end, so the call throws immediately
        // instead of starting it.
        var e = Assert.Throws<InvalidOperationException>(() => TransformCoroutine.Create(null, true).CallCoroutineForEveryFrame(null, null, null));
        Assert.Equal("Terminate Action important to Call this Coroutine", e.Message);
    }

    [Fact]
    public void LateCallWhoseConditionHoldsCallsBackAtOnceAndGoesAtTheEndOfTheFrame()
    {
        var called = 0;
        var call = LateCall.Create(null);
        call.Call(() => true, () => called++);

        // The condition is tested inside Call, so the callback has run before Call returns. Only
        // the removal of the object waits for the frame to end.
        Assert.Equal(1, called);
        Assert.False(call.GameObject.IsDestroyed);
        _host.Step();
        Assert.True(call.GameObject.IsDestroyed);
        _host.Step(3);
        Assert.Equal(1, called);
    }

    [Fact]
    public void LateCallPollsOncePerFrameAndWithoutAConditionNeverCallsBack()
    {
        var host = new GameObject("host");
        var ready = false;
        var called = 0;
        var call = LateCall.Create(host);
        call.Call(() => ready, () => called++);
        // Adds 100 rather than 1, so that a wrong callback from this call couldn't be mistaken for
        // the expected one.
        LateCall.Create(null).Call(null, () => called += 100);

        _host.Step(5);
        Assert.Equal(0, called);
        ready = true;
        _host.Step();
        Assert.Equal(1, called);
        Assert.True(call.IsDestroyed);
        // When a host object is supplied, only the LateCall component is removed. Created with
        // null, as in the test above, it takes its own object with it.
        Assert.False(host.IsDestroyed);
    }

    [Fact]
    public void EmitterReportsEnableAndDisableWithItsObject()
    {
        var go = new GameObject("accessory");
        var emitter = go.AddComponent<VestaEventEmitter>();
        var log = new List<string>();
        // The handlers are attached after AddComponent, so an enable at creation wouldn't show up
        // in the log.
        emitter.ObjectEnabled += o => log.Add("on " + o.Name);
        emitter.ObjectDisabled += o => log.Add("off " + o.Name);

        go.SetActive(false);
        go.SetActive(true);

        Assert.Equal(["off accessory", "on accessory"], log);
    }
}
