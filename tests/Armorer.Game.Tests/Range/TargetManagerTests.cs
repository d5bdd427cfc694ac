/*
 * Drives a TargetManagerScript without any level around it, to pin when it puts up targets and how
 * many. Each test makes a HeadlessHost first, because the manager is instantiated into its world,
 * then gets an initialised manager from the Manager helper and calls StartCreating where targets
 * are wanted. Time passes only when the host is stepped, so delays and clips are waited for with
 * StepUntil or StepSeconds. The tests then read Targets, SpawnPoints and the events passed on by
 * the manager.
 */
using Armorer.Content.Range;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

public sealed class TargetManagerTests
{
    /// <summary>
    /// Two plain posts, one point whose targets have health, and one rail given by its two ends.
    /// Spawn points come out in this order, which the health check in the first test relies on.
    /// </summary>
    private static readonly TargetLayout PostsAndRail = new(
        [new(-2f, 0f, 10f), new(2f, 0f, 10f)],
        [new(0f, 0f, 15f)],
        [(new(-5f, 0f, 12f), new(5f, 0f, 12f))]);

    /// <summary>
    /// A single post without health, so the one target is known in kind and dies on its first hit.
    /// </summary>
    private static readonly TargetLayout OnePost = new([new(0f, 0f, 10f)], [], []);

    private static TargetManagerScript Manager(int atATime, float moveChance, float upFor = 1f, TargetLayout? layout = null)
    {
        // The 80 health and the speed of 2 are fixed here, and the first test expects them back
        // from the spawn points.
        var settings = new TargetSettings { _maxTargetsAtATime = atATime, _timeOutForTarget = upFor, _speedOfTarget = 2f, _targetHp = 80f, _selectableProForMove = moveChance };
        var manager = EngineObject.Instantiate(TargetSets.Create("Test targets", settings, layout ?? PostsAndRail)).GetComponent<TargetManagerScript>()!;
        manager.Init();
        return manager;
    }

    [Fact]
    public void Init_hands_the_settings_to_the_spawn_points_and_health_only_to_those_that_have_it()
    {
        using var host = new HeadlessHost();
        var manager = Manager(2, 0.5f, upFor: 2.5f);

        Assert.Equal(4, manager.SpawnPoints.Count);
        Assert.All(manager.SpawnPoints.OfType<TimeOutTargetSpawnnerPoint>(), p => Assert.Equal(2.5f, p.TimeOut));
        Assert.Equal(2f, manager.SpawnPoints.OfType<MoveTargetSpawnnerPoint>().Single().Speed);
        // Only the third point, the one from the layout's second list, takes the 80; the posts and
        // the rail stay at 0.
        Assert.Equal([0f, 0f, 80f, 0f], manager.SpawnPoints.Select(p => p.Health));
    }

    [Fact]
    public void The_first_target_of_a_level_always_comes_from_a_timeout_point_even_when_every_pick_would_be_a_runner()
    {
        // A move chance of 1 would choose the runner on any pick, and 20 seeds keep one lucky draw
        // from passing the test.
        for (var seed = 1; seed <= 20; seed++)
        {
            using var host = new HeadlessHost(seed);
            var manager = Manager(3, moveChance: 1f);
            manager.StartCreating();

            Assert.IsType<TimeoutTarget>(Assert.Single(manager.Targets));
        }
    }

    [Fact]
    public void With_one_target_at_a_time_the_next_stands_up_half_a_second_after_the_last_clip_and_never_two_at_once()
    {
        using var host = new HeadlessHost();
        var manager = Manager(1, moveChance: 0.5f);
        manager.StartCreating();
        var first = manager.Targets[0];
        // Minus one marks "not yet". Had the first target never gone down, the difference below
        // would be at least 1 and fall outside the range.
        var goneAt = -1f;
        first.WakedDown += _ => goneAt = Time.GameTime;
        var most = 0;
        var replacedAt = -1f;
        // The condition also samples: it records the highest target count seen and the time at
        // which a different target first stands alone.
        host.StepUntil(() =>
        {
            most = Math.Max(most, manager.Targets.Count);
            if (manager.Targets.Count == 1 && manager.Targets[0] != first && replacedAt < 0f)
                replacedAt = Time.GameTime;
            return replacedAt >= 0f;
        });

        Assert.Equal(1, most);
        // The allowance of two frames at 30 a second covers stepping, so the gap may be 0.5 to
        // about 0.567 seconds.
        Assert.InRange(replacedAt - goneAt, 0.5f, 0.5f + (2f / 30f));

        // A kill is replaced the same way.
        var second = manager.Targets[0];
        // The shot waits until the target is up and its clip has ended.
        host.StepUntil(() => second.CurrentState == Target.State.WakeUp && !second.Animating);
        var body = second.GetComponentsInChildren<Part>().First(p => p.PartType == PartType.Other);
        body.Damage(body.Transform, default);
        host.StepUntil(() => manager.Targets.Count == 1 && manager.Targets[0] != second);
    }

    [Fact]
    public void After_stop_creating_a_pending_delayed_creation_makes_nothing_and_targets_up_stay_up()
    {
        using var host = new HeadlessHost();
        var manager = Manager(2, moveChance: 0f, upFor: 30f);
        manager.StartCreating();
        var first = manager.Targets[0];
        // One target is up and two are allowed, so this call would add another if it were not
        // stopped. The 1.5 seconds stepped run past its delay, while the 30 second timeout keeps
        // the first target standing.
        manager.InstantiateTargetWithDelay(0.5f);
        manager.StopCreating();
        host.StepSeconds(1.5f);

        Assert.Equal([first], manager.Targets);
        Assert.Equal(Target.State.WakeUp, first.CurrentState);
    }

    [Fact]
    public void Hits_and_kills_of_live_targets_are_passed_on_with_the_zone()
    {
        using var host = new HeadlessHost();
        var manager = Manager(1, moveChance: 0f, upFor: 30f, OnePost);
        var damaged = new List<PartType>();
        var died = new List<PartType>();
        manager.TargetDamaged += (_, p) => damaged.Add(p.PartType);
        manager.TargetDied += (_, p) => died.Add(p.PartType);
        manager.StartCreating();
        var target = manager.Targets[0];
        host.StepUntil(() => target.CurrentState == Target.State.WakeUp && !target.Animating);
        var head = target.GetComponentsInChildren<Part>().First(p => p.PartType == PartType.Head);
        head.Damage(head.Transform, new DamageData(head.Transform.Position, null));

        // One head hit raises both events once, since a target without health is killed by the hit
        // that damages it.
        Assert.Equal([PartType.Head], damaged);
        Assert.Equal([PartType.Head], died);
    }

    [Fact]
    public void A_full_range_makes_no_more_targets_when_several_delayed_calls_fall_due_together()
    {
        using var host = new HeadlessHost();
        var manager = Manager(2, moveChance: 0f, upFor: 30f);
        manager.StartCreating();
        // One target already stands and the limit is two, so at most one of these four calls may
        // succeed.
        for (var i = 0; i < 4; i++)
            manager.InstantiateTargetWithDelay(0.1f);
        host.StepSeconds(0.5f);

        Assert.InRange(manager.Targets.Count, 1, 2);
        // Each live target must hold exactly one spawn point, so taken points and targets have to
        // match in number.
        Assert.True(manager.SpawnPoints.Count(p => !p.Available) == manager.Targets.Count);
    }
}
