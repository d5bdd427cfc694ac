/*
 * Puts the inner parts of catalogue guns next to the simulation's own state and checks that they
 * agree. Each theory opens its own GunPartScene, gets an initialised gun and its GunInternals from
 * Ready, works the gun through its manual controls or its bolt, and steps the host until a
 * condition holds before it reads counts, positions or lengths. The safety comes off before the
 * bolt is worked, and resting states are judged only after GunWorkout.WaitIdle.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>The inner parts of every catalogue gun follow the simulation: the store's rounds, the hammer, the springs.</summary>
public sealed class GunInternalsTests
{
    public static TheoryData<string> Ids => new(GunDefinitions.All.Where(static d => d.Internals is not null).Select(static d => d.Id));

    /// <summary>
    /// The null-conditional chain drops guns without internals as well as guns whose internals have
    /// no spring seat, so the spring theory runs only where there is a spring to measure.
    /// </summary>
    public static TheoryData<string> SpringIds => new(GunDefinitions.All.Where(static d => d.Internals?.RecoilSpringSeat is not null).Select(static d => d.Id));

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_rounds_shown_in_the_store_are_its_count_when_full_after_loading_firing_and_reloading(string id)
    {
        using var scene = new GunPartScene();
        var (gun, internals) = Ready(scene, id);
        var provider = gun.BulletProvideHolder!.bulletProvider!;
        AssertStackShows(internals, provider.currentBullets);

        GunWorkout.LoadFireAndReload(scene, gun);
        // Read through the holder again, not from the earlier local, so the count is that of
        // whatever provider the gun holds after the reload.
        AssertStackShows(internals, gun.BulletProvideHolder!.bulletProvider!.currentBullets);

        // Fired down to empty, the store shows nothing and the follower stands at the top.
        var store = gun.BulletProvideHolder!.bulletProvider!;
        store.currentBullets = 0;
        // The count above is written directly, with no shot fired, so the stack gets one step to
        // follow it.
        scene.Step();
        AssertStackShows(internals, 0);
        var stack = internals.Stack!;
        Assert.Equal(stack.followerPositions[0], stack.Follower!.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void The_hammer_or_striker_falls_with_the_shot_and_is_cocked_again_after_the_cycle(string id)
    {
        using var scene = new GunPartScene();
        var (gun, internals) = Ready(scene, id);
        var carrier = gun.BoltCarrier;
        OffSafe(scene, gun);
        gun.LoadManually();
        scene.Host.StepUntil(() => carrier.loaded, 900);
        GunWorkout.WaitIdle(scene, gun);
        Assert.Equal(1f, internals.Cockedness, 3);

        var button = new FireButton();
        // Counted before the trigger is pressed, so the wait ends on this shot.
        var reports = GunWorkout.Reports(scene, gun);
        gun.FireManually(button);
        scene.Host.StepUntil(() => GunWorkout.Reports(scene, gun) > reports);
        button.Release();
        GunWorkout.WaitIdle(scene, gun);
        // A self-loading gun is cocked again by its own cycle and skips this block; a hand-worked
        // one has to be loaded once more.
        if (!carrier.autoLoadBullet)
        {
            // Shut on the fired case, the hammer or striker rests where it fell.
            Assert.Equal(0f, internals.Cockedness, 3);
            gun.LoadManually();
            scene.Host.StepUntil(() => carrier.loaded, 900);
            GunWorkout.WaitIdle(scene, gun);
        }

        Assert.Equal(1f, internals.Cockedness, 3);
        foreach (var part in internals.CockedParts)
        {
            Assert.Equal(part.workedPosition, part.Part.LocalPosition);
            Assert.True(QuaternionMath.Angle(part.workedRotation, part.Part.LocalRotation) < 0.5f, part.Part.GameObject.Name);
        }
    }

    [Theory]
    [MemberData(nameof(SpringIds))]
    public void The_recoil_spring_shortens_as_the_bolt_runs_back_and_is_shortest_fully_back(string id)
    {
        using var scene = new GunPartScene();
        var (gun, internals) = Ready(scene, id);
        var carrier = gun.BoltCarrier;
        var spring = internals.RecoilSpring!;
        var atRest = spring.Length;
        OffSafe(scene, gun);
        var samples = new List<(float Travel, float Length)>();
        var back = false;
        // Drawn slowly, so every stretch of the travel is seen.
        carrier.AutoMoveHandleTo(carrier.maxLocalPosition, 0.01f, () => back = true);
        scene.Host.StepUntil(() =>
        {
            // The wait condition doubles as the probe. It samples before it returns the flag, so
            // the last sample is taken with the bolt already arrived.
            samples.Add((carrier.normalized, spring.Length));
            return back;
        }, 900);

        Assert.True(samples.Count > 8, "the bolt was seen on its way");
        var fullyBack = samples[^1];
        Assert.Equal(1f, fullyBack.Travel, 3);
        Assert.Equal(samples.Min(static s => s.Length), fullyBack.Length, 5);
        // The spring must lose over a fifth of its length: one of 0.10 at rest has to end below
        // 0.08.
        Assert.True(fullyBack.Length < atRest * 0.8f, $"{fullyBack.Length} against {atRest} at rest");
        // Neighbours are compared, and a rise of up to 1e-6 is let through as float noise.
        for (var i = 1; i < samples.Count; i++)
            Assert.True(samples[i].Length <= samples[i - 1].Length + 1e-6f, $"{samples[i].Length} at {samples[i].Travel} after {samples[i - 1].Length}");
    }

    /// <summary>
    /// The order counts: a step after spawning, then Init, then the wait for Initialized, and only
    /// then Interaction. The last step lets the internals settle before the first reading. The id
    /// must belong to a gun with internals, as the component is returned without a null check.
    /// </summary>
    private static (Gun Gun, GunInternals Internals) Ready(GunPartScene scene, string id)
    {
        var gun = CatalogueGunTests.Spawn(id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        scene.Step();
        return (gun, gun.GetComponent<GunInternals>()!);
    }

    private static void OffSafe(GunPartScene scene, Gun gun)
    {
        // The pattern fails for a gun with no safety switch and for one already off safe, so both
        // return at once.
        if (gun.MSafetySwitchDetails.MSafetySwitch is not { safetyMode: SafetySwitch.SafetyMode.LOCK } safety)
            return;
        gun.SwitchFireModeManually();
        scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK);
        GunWorkout.WaitIdle(scene, gun);
    }

    /// <summary>The rounds really shown (the model's top round and the stacked ones) and the stack's own count agree with the store.</summary>
    private static void AssertStackShows(GunInternals internals, int count)
    {
        var stack = internals.Stack!;
        // The top round is counted apart from Rounds and adds 1 or 0: four active stacked rounds
        // and an active top make 5, while a missing or hidden top adds nothing.
        var shown = stack.Rounds.Count(static r => r.ActiveSelf) + (stack.top is { ActiveSelf: true } ? 1 : 0);
        Assert.Equal(count, shown);
        Assert.Equal(count, stack.Shown);
    }
}
