using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>The last shot cycle of every catalogue gun, recorded as it is fired and worked (inner parts included where the gun has them), and played back on the gun.</summary>
public sealed class ShotCycleReplayTests
{
    private static readonly ShotCycleStep[] AfterTheShot =
        [ShotCycleStep.Fire, ShotCycleStep.Unlock, ShotCycleStep.Extraction, ShotCycleStep.Ejection, ShotCycleStep.Feed, ShotCycleStep.Chambering, ShotCycleStep.Lock];

    /// <summary>A gas rifle, the submachine gun, the pistol (hammer), the pump and the turn bolt (both worked by hand), the self-loading shotgun and the carbine.</summary>
    public static TheoryData<string> Ids => new("0", "1", "2", "3", "4", "5", "6");

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_cycle_from_the_break_to_the_lock_is_recorded_in_order_and_scrubbing_puts_every_part_where_it_was(string id)
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, id);
        var recorder = gun.GetComponent<ShotCycleRecorder>()!;
        var seen = new Seen(gun);
        ShotCycle? first = null;
        recorder.OnCycleRecorded += cycle => first ??= cycle;

        var button = new FireButton();
        gun.FireManually(button);
        seen.NoteStart(recorder);
        seen.StepUntil(scene, recorder, () => GunWorkout.Reports(scene, gun) > 0);
        button.Release();
        if (!gun.BoltCarrier.autoLoadBullet)
        {
            // Worked by hand: the cycle stays open on the spent case until the action is worked.
            GunWorkout.WaitIdle(scene, gun);
            Assert.Null(first);
            gun.LoadManually();
        }

        seen.StepUntil(scene, recorder, () => first is not null);
        GunWorkout.WaitIdle(scene, gun);

        var steps = first!.Events.Select(e => e.Step).ToArray();
        Assert.Equal(ShotCycleStep.TriggerBreak, steps[0]);
        Assert.Equal(id == "2" ? ShotCycleStep.HammerFall : steps[1], steps[1]);
        Assert.Contains(steps[1], new[] { ShotCycleStep.HammerFall, ShotCycleStep.StrikerRelease });
        Assert.Equal(AfterTheShot, steps[2..]);
        for (var i = 1; i < first.Events.Count; i++)
            Assert.True(first.Events[i].Time >= first.Events[i - 1].Time, $"{steps[i]} comes after {steps[i - 1]}");
        Assert.True(first.Events[^1].Time > first.Events[2].Time, "the bolt takes time to cycle");
        Assert.Equal(first.Events[^1].Time, first.Duration);

        // The parts that moved include the trigger, the bolt and both rounds, found by themselves.
        var tracked = first.Tracks.Select(t => t.Transform).ToHashSet();
        Assert.Contains(gun.MTriggerHolder.Transform, tracked);
        Assert.Contains(gun.BoltCarrier._boltHandle!.Transform, tracked);
        Assert.Contains(first.Events.Single(e => e.Step == ShotCycleStep.Ejection).Part, tracked);
        Assert.Contains(first.Events.Single(e => e.Step == ShotCycleStep.Feed).Part, tracked);
        if (gun.GetComponent<GunInternals>() is { RecoilSpring: { } spring })
            Assert.Contains(spring.Coil, tracked);

        var live = Snapshot(first);
        var replay = new ShotReplay(gun, first);
        replay.Open();
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(gun.Interaction);
        foreach (var (time, poses) in seen.Frames)
        {
            replay.Seek(time);
            foreach (var track in first.Tracks)
            {
                if (!poses.TryGetValue(track.Transform, out var pose))
                    continue;
                var at = track.Transform;
                Assert.True(Vector3.Distance(pose.Position, at.Position) < 1e-4f, $"{at.GetPath()} at {time:0.000} s: {at.Position} not {pose.Position}");
                Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, at.Rotation)) > 0.99999f, $"{at.GetPath()} turned at {time:0.000} s");
                Assert.True(Vector3.Distance(pose.Scale, at.LocalScale) < 1e-4f, $"{at.GetPath()} stretched at {time:0.000} s");
            }
        }

        // Before it was taken the fed round was not in the gun: it is switched off, and on again on closing.
        var fed = first.Events.Single(e => e.Step == ShotCycleStep.Feed).Part.GameObject;
        replay.Seek(0f);
        Assert.False(fed.ActiveSelf);
        scene.Step(3);
        replay.Close();
        Assert.True(fed.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(gun.Interaction);
        Assert.Equal(live, Snapshot(first));
        Assert.True(gun.CanShoot || !gun.BoltCarrier.loaded, "the gun goes on from where it was");
    }

    [Fact]
    public void A_break_that_fires_nothing_is_no_cycle_a_replay_waits_for_the_gun_at_rest_and_a_later_cycle_leaves_it_alone()
    {
        using var scene = new GunPartScene();
        var gun = Ready(scene, "1", load: false);
        var recorder = gun.GetComponent<ShotCycleRecorder>()!;

        var button = new FireButton();
        gun.FireManually(button);
        scene.Host.StepUntil(() => gun.CurrentMode == Gun.Mode.SHOOTING);
        Assert.True(recorder.Recording);
        button.Release();
        GunWorkout.WaitIdle(scene, gun);
        Assert.False(recorder.Recording);
        Assert.Null(recorder.LastCycle);
        Assert.False(ShotReplay.CanOpen(gun));

        gun.LoadManually();
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        GunWorkout.WaitIdle(scene, gun);
        gun.FireManually(button);
        scene.Host.StepUntil(() => recorder.LastCycle is not null, 900);
        Assert.False(ShotReplay.CanOpen(gun), "the trigger is still held");
        button.Release();
        GunWorkout.WaitIdle(scene, gun);
        Assert.True(ShotReplay.CanOpen(gun));

        // The next shot's cycle is recorded afresh: the one handed out before keeps its poses.
        var first = recorder.LastCycle!;
        var times = first.Events.Select(e => e.Time).ToArray();
        var before = first.Tracks.Select(t => times.Select(t.At).ToArray()).ToArray();
        gun.FireManually(button);
        scene.Host.StepUntil(() => !ReferenceEquals(recorder.LastCycle, first), 900);
        button.Release();
        GunWorkout.WaitIdle(scene, gun);
        Assert.Empty(recorder.LastCycle!.Tracks.Intersect(first.Tracks));
        Assert.Equal(before, first.Tracks.Select(t => times.Select(t.At).ToArray()).ToArray());
    }

    private static Gun Ready(GunPartScene scene, string id, bool load = true)
    {
        var gun = CatalogueGunTests.Spawn(id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        if (gun.MSafetySwitchDetails.MSafetySwitch is { } safety)
        {
            // Off safe, on single fire where the selector has it; a burst's first cycle is the one looked at.
            for (var turns = 0; turns < 3 && safety.safetyMode != SafetySwitch.SafetyMode.SINGLE; turns++)
            {
                var from = safety.safetyMode;
                gun.SwitchFireModeManually();
                scene.Host.StepUntil(() => safety.safetyMode != from);
                GunWorkout.WaitIdle(scene, gun);
            }

            if (safety.safetyMode == SafetySwitch.SafetyMode.LOCK)
            {
                gun.SwitchFireModeManually();
                scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK);
                GunWorkout.WaitIdle(scene, gun);
            }
        }

        if (!load)
            return gun;
        gun.LoadManually();
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        GunWorkout.WaitIdle(scene, gun);
        return gun;
    }

    private static Dictionary<Transform, (Vector3, Quaternion, Vector3, bool)> Snapshot(ShotCycle cycle) =>
        cycle.Tracks.Where(t => t.Transform != null).ToDictionary(t => t.Transform, t => (t.Transform.LocalPosition, t.Transform.LocalRotation, t.Transform.LocalScale, t.Transform.GameObject.ActiveSelf));

    /// <summary>What the live gun looked like on every frame of the cycle: every transform it holds, and every one it has held, while shown.</summary>
    private sealed class Seen(Gun gun)
    {
        private readonly HashSet<Transform> _ever = [];
        private float _start = float.NaN;

        public List<(float Time, Dictionary<Transform, (Vector3 Position, Quaternion Rotation, Vector3 Scale)> Poses)> Frames { get; } = [];

        /// <summary>The trigger may break at once, before the next frame.</summary>
        public void NoteStart(ShotCycleRecorder recorder)
        {
            if (recorder.Recording)
                _start = Time.GameTime;
        }

        /// <summary>Looks right after each frame: a button pressed or let go between frames moves parts at once.</summary>
        public void StepUntil(GunPartScene scene, ShotCycleRecorder recorder, Func<bool> done)
        {
            for (var frame = 0; frame < 900; frame++)
            {
                scene.Step();
                Look(recorder);
                if (done())
                    return;
            }

            Assert.Fail("the cycle did not end");
        }

        private void Look(ShotCycleRecorder recorder)
        {
            if (!recorder.Recording)
                return;
            if (float.IsNaN(_start))
                _start = Time.GameTime;
            foreach (var t in gun.GetComponentsInChildren<Transform>(true))
                _ever.Add(t);
            var poses = new Dictionary<Transform, (Vector3, Quaternion, Vector3)>();
            foreach (var t in _ever)
            {
                // The x-ray view hides the inner parts by their own flags; they are there all the same.
                if (t != null && (t.GameObject.ActiveSelf || gun.GetComponent<GunInternals>() is { } inner && inner.Parts.Contains(t.GameObject)))
                    poses[t] = (t.Position, t.Rotation, t.LocalScale);
            }

            Frames.Add((Time.GameTime - _start, poses));
        }
    }
}
