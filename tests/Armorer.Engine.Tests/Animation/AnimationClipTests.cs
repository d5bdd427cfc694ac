/*
 * Checks how the Animation component plays clips: when events fire, how curves reach transforms,
 * cameras and named properties, and how play, stop, wrap modes and time scale act on a clip's
 * state. Each test builds its objects, starts a clip and advances a headless host by fixed frames
 * of 1/30 s, then reads the state or the scene. Animated supplies an object with a Receiver, whose
 * log shows which events arrived and in what order. Panel stands at the receiving end of curves
 * that drive a property by name.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own host and world.
    /// Objects made with new GameObject join that world without being handed to it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Receiver : Behaviour
    {
        public readonly List<string> Log = [];

        public Engine.Animation Anim => GetComponent<Engine.Animation>()!;

        /// <summary>
        /// Logging the clip time shows whether an event came before or after the rewind. The method
        /// is private, so the tests also show that events reach private methods.
        /// </summary>
        private void Hit() => Log.Add($"Hit@{Anim["shot"]!.Time:F3}");

        public void Named(string s) => Log.Add("Named:" + s);

        public void Scaled(float f) => Log.Add("Scaled:" + f);

        public void Counted(int i) => Log.Add("Counted:" + i);

        public void StopIt() => Anim.Stop();

        /// <summary>
        /// Adds the world's first particle system from inside an event.
        /// </summary>
        public void Smoke() => AddComponent<ParticleSystem>();
    }

    private sealed class Panel : Behaviour, IAnimatedProperties
    {
        public float Alpha = 1f;

        /// <summary>
        /// The return value tells the caller whether this component takes the name; a false answer
        /// leaves Alpha untouched.
        /// </summary>
        public bool SetAnimatedProperty(string name, float value)
        {
            if (name != "alpha")
                return false;
            Alpha = value;
            return true;
        }
    }

    /// <summary>
    /// Adds the clip under a name without starting it, so the caller has to call Play. The name
    /// given here, not the clip's own, is the key for Play and the indexer.
    /// </summary>
    private static (Engine.Animation Anim, Receiver Receiver) Animated(AnimationClip clip, string name = "shot")
    {
        var go = new GameObject("gun");
        var anim = go.AddComponent<Engine.Animation>();
        var receiver = go.AddComponent<Receiver>();
        anim.AddClip(clip, name);
        return (anim, receiver);
    }

    private static AnimationClip Clip(float length = 1f) => new("clip") { Length = length };

    [Fact]
    public void EventsFireOnceWhenCrossedIncludingTimeZeroAndTheEnd()
    {
        var clip = Clip().AddEvent(0f, "Hit").AddEvent(0.5f, "Hit").AddEvent(1f, "Hit");
        var (anim, receiver) = Animated(clip);

        Assert.True(anim.Play("shot"));
        // The first frame covers 0 to 1/30 s, so only the event at time zero has been reached.
        _host.Step();
        Assert.Single(receiver.Log);
        _host.StepSeconds(2f);

        Assert.Equal(3, receiver.Log.Count);
        // The mid event fires in the frame whose step crosses 0.5 s, not before.
        var mid = float.Parse(receiver.Log[1][4..], System.Globalization.CultureInfo.InvariantCulture);
        // 0.5 s is 15 frames of 1/30 s, so the crossing falls on that frame or, through rounding,
        // the next. The extra 1e-3 covers the three decimals of the log.
        Assert.InRange(mid, 0.5f, 0.5f + HeadlessHost.DefaultFrameTime + 1e-3f);
        // The last event fires before the clip ends and rewinds.
        Assert.Equal("Hit@1.000", receiver.Log[2]);
        Assert.False(anim.IsPlaying());
        Assert.Equal(0f, anim["shot"]!.Time);
    }

    [Fact]
    public void EventsPassTheArgumentTheReceiverTakes()
    {
        // Each event sets just the parameter that its method takes; the type of the method's
        // argument decides which one is passed.
        var clip = Clip()
            .AddEvent(new AnimationEvent(0.1f, "Named") { StringParameter = "mag" })
            .AddEvent(new AnimationEvent(0.2f, "Scaled") { FloatParameter = 0.5f })
            .AddEvent(new AnimationEvent(0.3f, "Counted") { IntParameter = 7 });
        var (anim, receiver) = Animated(clip);
        anim.Play("shot");
        _host.StepSeconds(1.5f);
        Assert.Equal(["Named:mag", "Scaled:0.5", "Counted:7"], receiver.Log);
    }

    [Fact]
    public void AnEventWithoutAReceiverIsAnError()
    {
        var (anim, _) = Animated(Clip().AddEvent(0f, "Nobody"));
        anim.Play("shot");
        // The missing method is found only when the event fires, so the exception comes out of
        // Step and not out of AddEvent or Play.
        var e = Assert.Throws<InvalidOperationException>(() => _host.Step());
        Assert.Contains("Nobody", e.Message);
    }

    [Fact]
    public void AnEventThatStopsTheClipEndsItsFrame()
    {
        // Both events share one time and fire in the order they were added. StopIt comes first, so
        // the stop has to suppress Hit within the same frame.
        var clip = Clip().AddEvent(0.1f, "StopIt").AddEvent(0.1f, "Hit");
        var (anim, receiver) = Animated(clip);
        anim.Play("shot");
        _host.StepSeconds(1f);
        Assert.Empty(receiver.Log);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void AnEventMayStartAServiceThatDoesNotExistYet()
    {
        // The particle simulation is created while the world walks its systems.
        var (anim, _) = Animated(Clip().AddEvent(0f, "Smoke"));
        anim.Play("shot");
        _host.Step(2);
        Assert.Single(_host.World.GetSystem<ParticleSimulation>().Systems);
    }

    [Theory]
    [InlineData(WrapMode.Once, 1, false)]
    [InlineData(WrapMode.ClampForever, 1, true)]
    [InlineData(WrapMode.Loop, 3, true)]
    // Forward through 0.25, back through 1.75, forward through 2.25.
    [InlineData(WrapMode.PingPong, 3, true)]
    public void WrapModesDecideHowOftenEventsFireAndWhetherTheClipEnds(WrapMode wrap, int hits, bool playing)
    {
        // Over 2.5 s a looping clip passes 0.25 at 0.25, 1.25 and 2.25 s, giving three hits. Once
        // and ClampForever pass it a single time and differ only in whether the clip still counts
        // as playing.
        var clip = Clip().AddEvent(0.25f, "Hit");
        clip.WrapMode = wrap;
        var (anim, receiver) = Animated(clip);
        anim.Play("shot");
        _host.StepSeconds(2.5f);
        Assert.Equal(hits, receiver.Log.Count);
        Assert.Equal(playing, anim.IsPlaying("shot"));
    }

    [Fact]
    public void CurvesMoveTheObjectAtTheirPathAndNothingElse()
    {
        var gun = new GameObject("gun");
        var slide = new GameObject("slide");
        slide.Transform.SetParent(gun.Transform, false);
        var pin = new GameObject("pin");
        pin.Transform.SetParent(slide.Transform, false);
        // X and Y start away from zero to show that a curve on Z leaves the other two axes as they
        // were.
        pin.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var clip = Clip()
            .SetCurve("slide/pin", AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 1f, -2f))
            .SetCurve("slide", AnimatedProperty.LocalEulerAnglesY, AnimationCurve.Linear(0f, 0f, 1f, 90f))
            .SetCurve("", AnimatedProperty.LocalScaleX, AnimationCurve.Constant(0f, 1f, 2f));
        var anim = gun.AddComponent<Engine.Animation>();
        anim.AddClip(clip, "cycle");
        anim.Play("cycle");

        // Fifteen frames bring the clip to about 0.5 s, where the pin is near z -1 and the slide
        // near 45 degrees. The expected values use the state's own time, so rounding in the steps
        // does not matter.
        _host.Step(15);
        var t = anim["cycle"]!.Time;
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, -2f * t), pin.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(90f * t, slide.Transform.LocalEulerAngles.Y, 2);
        // The slide has only a rotation curve, so its position must stay at zero.
        Assert.Equal(Vector3.Zero, slide.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 1f, 1f), gun.Transform.LocalScale);

        // The clip has now run past its 1 s length. The pose stays at the last curve values
        // although the state itself rewinds.
        _host.StepSeconds(1f);
        Assert.Equal(-2f, pin.Transform.LocalPosition.Z, 4);
        Assert.Equal(90f, slide.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void QuaternionCurvesAreNormalisedAndCameraFieldOfViewIsAnimated()
    {
        var go = new GameObject("cam");
        var cam = go.AddComponent<Camera>();
        // Y and W of 2 give a quaternion of length about 2.83. Normalised, both become 0.7071,
        // which is a turn of 90 degrees about Y.
        var clip = Clip()
            .SetCurve("", AnimatedProperty.LocalRotationY, AnimationCurve.Constant(0f, 1f, 2f))
            .SetCurve("", AnimatedProperty.LocalRotationW, AnimationCurve.Constant(0f, 1f, 2f))
            .SetCurve("", AnimatedProperty.CameraFieldOfView, AnimationCurve.Linear(0f, 60f, 1f, 30f));
        var anim = go.AddComponent<Engine.Animation>();
        // Assigning Clip makes it the default, which Play starts when called without a name.
        anim.Clip = clip;
        Assert.True(anim.Play());
        _host.StepSeconds(1.5f);
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(1f, go.Transform.LocalRotation.Length(), 5);
        Assert.Equal(30f, cam.FieldOfView, 4);
    }

    [Fact]
    public void NamedPropertiesReachTheComponentsThatTakeThem()
    {
        var menu = new GameObject("menu");
        var panel = new GameObject("settings");
        panel.Transform.SetParent(menu.Transform, false);
        var p = panel.AddComponent<Panel>();
        var anim = menu.AddComponent<Engine.Animation>();
        // No component takes "unknown", and the clip still has to play without an error. At 1.2 s
        // the alpha curve is past its end, so the value is exactly 0.
        anim.Clip = Clip().SetCurve("settings", "alpha", AnimationCurve.Linear(0f, 1f, 1f, 0f)).SetCurve("settings", "unknown", AnimationCurve.Constant(0f, 1f, 5f));
        anim.Play();
        _host.StepSeconds(1.2f);
        Assert.Equal(0f, p.Alpha);
        // Custom stands for a property addressed by name, so the overload without a name refuses
        // it.
        Assert.Throws<ArgumentException>(() => Clip().SetCurve("", AnimatedProperty.Custom, AnimationCurve.Constant(0f, 1f, 0f)));
    }

    [Fact]
    public void StopRewindsAndASetTimeIsWherePlayContinues()
    {
        var target = new GameObject("gun");
        var clip = Clip().SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var anim = target.AddComponent<Engine.Animation>();
        anim.AddClip(clip, "shot");
        var state = anim["shot"]!;
        anim.Play("shot");
        // Eighteen frames of 1/30 s are 0.6 s, and with a length of 1 s the normalised time is the
        // same number.
        _host.Step(18);
        Assert.Equal(0.6f, state.Time, 3);
        Assert.Equal(0.6f, state.NormalizedTime, 3);

        anim.Stop();
        Assert.Equal(0f, state.Time);
        Assert.False(anim.IsPlaying());
        // Stop rewinds the state but does not sample the clip again, so the object keeps its last
        // pose.
        Assert.Equal(0.6f, target.Transform.LocalPosition.X, 3);

        state.Time = 0.3f;
        Assert.Equal(0.3f, state.Time);
        // Not playing, so the pose waits for the play.
        Assert.Equal(0.6f, target.Transform.LocalPosition.X, 3);
        anim.Play("shot");
        _host.Step();
        // Play keeps the time that was set, so one frame leads from 0.3 to about 0.333.
        Assert.Equal(0.3f + HeadlessHost.DefaultFrameTime, state.Time, 4);
        Assert.Equal(state.Time, target.Transform.LocalPosition.X, 4);

        // Set while playing: the pose jumps at once.
        state.Time = 0.9f;
        Assert.Equal(0.9f, target.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void PlayingByNameStopsTheOthersAndUnknownNamesAreRefused()
    {
        var go = new GameObject("gun");
        var anim = go.AddComponent<Engine.Animation>();
        anim.AddClip(Clip(), "a");
        anim.AddClip(Clip(), "b");
        // An unknown name is reported by the return value, not by an exception.
        Assert.False(anim.Play("missing"));
        anim.Play("a");
        _host.Step(3);
        anim.Play("b");
        Assert.False(anim.IsPlaying("a"));
        Assert.Equal(0f, anim["a"]!.Time);
        Assert.True(anim.IsPlaying("b"));

        // Removing the clip that is playing also stops it; only "a" is left.
        anim.RemoveClip("b");
        Assert.False(anim.IsPlaying());
        Assert.Null(anim.GetClip("b"));
        Assert.Equal(1, anim.ClipCount);
    }

    [Fact]
    public void TheDefaultClipPlaysAutomaticallyWhenEnabled()
    {
        var go = new GameObject("gun");
        // The object is inactive while the clip is assigned, so that activation is the moment when
        // play can start.
        go.SetActive(false);
        var anim = go.AddComponent<Engine.Animation>();
        anim.Clip = Clip();
        go.SetActive(true);
        // A default clip is known under its own name, here "clip".
        Assert.True(anim.IsPlaying("clip"));

        var quiet = new GameObject("other").AddComponent<Engine.Animation>();
        quiet.PlayAutomatically = false;
        quiet.Clip = Clip();
        // Switching off and on repeats the enabling with a clip already set, so only
        // PlayAutomatically can hold it back.
        quiet.Enabled = false;
        quiet.Enabled = true;
        Assert.False(quiet.IsPlaying());
    }

    [Fact]
    public void ClipsFollowScaledTime()
    {
        var (anim, _) = Animated(Clip(2f));
        anim.Play("shot");
        Time.TimeScale = 0.5f;
        // Thirty frames make one real second, which half speed turns into 0.5 s of clip. At scale
        // 0 another second adds nothing.
        _host.Step(30);
        Assert.Equal(0.5f, anim["shot"]!.Time, 3);
        Time.TimeScale = 0f;
        _host.Step(30);
        Assert.Equal(0.5f, anim["shot"]!.Time, 3);
    }
}
