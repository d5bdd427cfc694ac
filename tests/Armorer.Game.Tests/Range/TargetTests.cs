/*
 * Checks how a single target takes hits, times out and travels, with no manager involved. Spawn
 * instantiates a content template, sets its health fields and steps once; Zone then finds a part
 * by its type and Hit damages it directly, without a gun or a ray. The tests wait on CurrentState,
 * Animating or the target's events, because clips and timeouts move on only as the host steps.
 */
using System.Numerics;
using Armorer.Content.Range;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

/// <summary>The content's silhouette targets, played by their own clips in a bare world.</summary>
public sealed class TargetTests
{
    /// <summary>
    /// Health is written after instantiation but before the first step, so the target's first frame
    /// already sees it. The defaults give a target that dies on any hit.
    /// </summary>
    private static T Spawn<T>(HeadlessHost host, Template template, bool health = false, float hp = 0f)
        where T : Target
    {
        var target = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<T>()!;
        target._haveHealth = health;
        target._health = hp;
        host.Step();
        return target;
    }

    /// <summary>
    /// Passing true includes inactive children, since zones are switched off once a target is shot
    /// or going down.
    /// </summary>
    private static Part Zone(Target target, PartType type) =>
        Array.Find(target.GetComponentsInChildren<Part>(true), p => p.PartType == type)!;

    private static void Hit(Part part) => part.Damage(part.Transform, new DamageData(part.Transform.Position, -Vector3.UnitZ));

    [Theory]
    [InlineData(PartType.Head, "HeadShot")]
    [InlineData(PartType.Center, "Shot")]
    [InlineData(PartType.Other, "Shot")]
    public void A_target_without_health_dies_on_its_first_hit_scoring_the_zone_and_plays_the_clip_of_the_zone(PartType zone, string clip)
    {
        using var host = new HeadlessHost();
        var target = Spawn<TimeoutTarget>(host, RangeTargets.Timeout);
        // Long enough that the target cannot time out while the test waits for its clip and
        // shoots.
        target._timeOut = 10f;
        host.StepUntil(() => !target.Animating);
        var scored = new List<float>();
        target.Damaged += (_, p) => scored.Add(p.Points);
        var shotDown = 0;
        target.ShootedDown += _ => shotDown++;

        Hit(Zone(target, zone));
        host.Step();

        // Comparing the whole list also proves that the hit scored once only.
        Assert.Equal([Zone(target, zone).Points], scored);
        Assert.True(target.IsShooted);
        Assert.True(target.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(clip));
        Assert.All(target.GetComponentsInChildren<Part>(true), p => Assert.False(p.Active));
        host.StepUntil(() => shotDown > 0);
        Assert.False(target.Animating);
        host.StepSeconds(0.6f);
        // The variable still holds the object, so this relies on the engine's own equality, by
        // which a destroyed object equals null. That is why Assert.Null is not used.
        Assert.True(target == null);
    }

    [Fact]
    public void A_health_100_target_hit_on_a_40_point_zone_dies_on_the_third_hit_and_every_hit_scores()
    {
        using var host = new HeadlessHost();
        var target = Spawn<TimeoutTarget>(host, RangeTargets.Timeout, health: true, hp: 100f);
        target._timeOut = 10f;
        host.StepUntil(() => !target.Animating);
        var centre = Zone(target, PartType.Center);
        Assert.Equal(40f, centre.Points);
        var hits = 0;
        var deaths = 0;
        target.Damaged += (_, _) => hits++;
        target.Died += (_, _) => deaths++;

        // Health runs 100, 60, 20 over two hits, so the target still stands. The third takes it to
        // -20 and kills; the fourth must neither score nor change health.
        Hit(centre);
        Hit(centre);
        Assert.False(target.IsShooted);
        Assert.Equal(20f, target.Health);
        Hit(centre);
        Hit(centre);

        Assert.Equal(3, hits);
        Assert.Equal(1, deaths);
        // Health is not clamped at zero: 100 - 3 * 40 = -20.
        Assert.Equal(-20f, target.Health);
    }

    [Fact]
    public void A_timed_out_target_goes_down_with_its_head_and_centre_off_at_once_but_its_body_still_takes_a_hit()
    {
        using var host = new HeadlessHost();
        var target = Spawn<TimeoutTarget>(host, RangeTargets.Timeout);
        target._timeOut = 1f;
        // Stops on the first step in which the target is going down, so the zone checks see the
        // state at that moment and not after the clip.
        host.StepUntil(() => target.CurrentState == Target.State.WakeDown);
        Assert.False(Zone(target, PartType.Head).Active);
        Assert.False(Zone(target, PartType.Center).Active);
        Assert.True(Zone(target, PartType.Other).Active);

        var wentDown = 0;
        target.WakedDown += _ => wentDown++;
        host.StepUntil(() => wentDown > 0);
        Assert.False(target.Animating);
    }

    [Fact]
    public void A_moving_target_that_is_never_shot_goes_down_within_the_root_of_a_tenth_of_its_end()
    {
        using var host = new HeadlessHost();
        var target = Spawn<MoveTarget>(host, RangeTargets.Moving);
        target.EndPoint = new Vector3(2f, 0f, 0f);
        target._speed = 1f;
        host.StepUntil(() => target.CurrentState == Target.State.WakeDown, 200);

        var left = Vector3.Distance(target.Transform.Position, target.EndPoint);
        // The target starts at the origin, 2 from its end, and turns down once the squared
        // distance falls below 0.1, which is about 0.316 away.
        Assert.InRange(left, 0f, MathF.Sqrt(0.1f));
        // At speed 1 a step covers 1/30, so it can pass the threshold by one step at most. The
        // distance left is therefore above about 0.283, which shows that it did not go down late.
        Assert.True(left > MathF.Sqrt(0.1f) - (1f / 30f) - 1e-4f);
    }
}
