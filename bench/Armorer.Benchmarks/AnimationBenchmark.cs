/*
 * Times one frame of a world full of playing animations and counts the bytes it allocates. Setup
 * shares a single clip and a single controller among the objects and runs the world for a while
 * before Frame is measured. The clip reaches Listener through the event name "Beat" and Trigger
 * reaches the controller through the parameter name "Fire", so each pair of strings must stay
 * equal.
 */
using Armorer.Engine;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// 100 guns, each looping a three-curve clip on a child with an event per pass, and 100 hands
/// running a two-state machine driven by a trigger and exit time, stepped by a world frame of 1/30 s.
/// Allocated bytes in the table are bytes per frame; the goal is 0 (an event's receiver call boxes
/// its argument, so the clip's event takes none).
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private const int Objects = 100;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0 });
        // One pass lasts 0.4 s, or 12 frames of 1/30 s, with the event halfway. The path "slide"
        // must match the name of the child given to each gun below.
        var recoil = new AnimationClip("recoil") { WrapMode = WrapMode.Loop }
            .SetCurve("slide", AnimatedProperty.LocalPositionZ, AnimationCurve.EaseInOut(0f, 0f, 0.4f, -0.1f))
            .SetCurve("slide", AnimatedProperty.LocalEulerAnglesX, AnimationCurve.Linear(0f, 0f, 0.4f, -5f))
            .SetCurve("", AnimatedProperty.LocalScaleY, AnimationCurve.Constant(0f, 0.4f, 1f))
            .AddEvent(0.2f, "Beat");
        var controller = HandController();
        for (var i = 0; i < Objects; i++)
        {
            var gun = new GameObject("gun" + i);
            new GameObject("slide").Transform.SetParent(gun.Transform, false);
            gun.AddComponent<Listener>();
            var anim = gun.AddComponent<Animation>();
            anim.Clip = recoil;

            var hand = new GameObject("hand" + i);
            hand.AddComponent<Trigger>();
            hand.AddComponent<Animator>().Controller = controller;
        }

        // Two seconds of world time cover five passes of the clip and six firings of each hand, so
        // first-use work stays out of the timing.
        for (var i = 0; i < 60; i++)
            _world.Frame(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public void Frame() => _world.Frame(1f / 30f);

    private static AnimatorController HandController()
    {
        var idleClip = new AnimationClip("idle") { Length = 1f, WrapMode = WrapMode.Loop }
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.EaseInOut(0f, 0f, 1f, 0.02f));
        var fireClip = new AnimationClip("fire") { Length = 0.2f }
            .SetCurve("", AnimatedProperty.LocalEulerAnglesX, AnimationCurve.Linear(0f, 0f, 0.2f, -8f));
        var controller = new AnimatorController("hand").AddParameter("Fire", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", idleClip);
        var fire = layer.AddState("Fire", fireClip);
        idle.AddTransition(fire).AddCondition(AnimatorConditionMode.If, 0f, "Fire");
        // The way back needs no condition: the 0.2 s clip plays out in about 6 frames, before the
        // next trigger comes 10 frames after the last.
        fire.AddTransition(idle).WithExitTime(1f);
        return controller;
    }

    internal sealed class Listener : Behaviour
    {
        public int Beats;

        public void Beat() => Beats++;
    }

    internal sealed class Trigger : Behaviour
    {
        /// <summary>
        /// Hashed once, so setting the trigger does not hash the name again.
        /// </summary>
        private static readonly int FireHash = Animator.StringToHash("Fire");

        protected internal override void Update()
        {
            if (Time.FrameCount % 10 == 0)
                GetComponent<Animator>()!.SetTrigger(FireHash);
        }
    }
}
