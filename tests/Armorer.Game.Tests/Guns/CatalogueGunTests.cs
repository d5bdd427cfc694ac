/*
 * Spawns guns from the catalogue and works them through the manual calls for loading, firing and
 * switching modes. Each test brings its gun up in the same order: one step after spawning, Init, a
 * wait until Initialized is set, and only then Interaction. Spawn and Ids also serve other test
 * classes here.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>Every catalogue gun worked through its buttons, headless, as the activity scene's simulation panel does.</summary>
public sealed class CatalogueGunTests
{
    /// <summary>
    /// One row for each definition, so a gun added to GunDefinitions.All is picked up by every
    /// theory that uses this list.
    /// </summary>
    public static TheoryData<string> Ids => new(GunDefinitions.All.Select(static d => d.Id));

    [Theory]
    [MemberData(nameof(Ids))]
    public void Each_gun_initialises_loads_fires_and_reloads_through_its_automatic_providers(string id)
    {
        using var scene = new GunPartScene();
        var gun = Spawn(id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        var provider = gun.BulletProvideHolder!.bulletProvider!;
        Assert.Equal(provider.maxBullets, provider.currentBullets);
        Assert.False(gun.BoltCarrier.loaded);
        if (gun.MSafetySwitchDetails.MSafetySwitch is not null)
            Assert.False(gun.CanShoot);

        GunWorkout.LoadFireAndReload(scene, gun);
    }

    [Fact]
    public void The_eastern_rifles_safety_stops_its_handle_short_of_ejecting_and_off_safe_the_full_travel_is_back()
    {
        using var scene = new GunPartScene();
        var gun = Spawn(AkRifle.Definition.Id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        var carrier = gun.BoltCarrier;
        var travel = Vector3.Distance(carrier.minLocalPosition, carrier.maxLocalPosition);

        // The safe stop as a share of the full travel, to compare with the exit point. An exit
        // point of 0.7, say, would allow 0.1 to 0.65.
        var safeStop = Vector3.Distance(carrier.minLocalPosition, carrier.currentMaxPosition) / travel;
        Assert.InRange(safeStop, 0.1f, carrier.minExitNormalized - 0.05f);

        gun.SwitchFireModeManually();
        scene.Host.StepUntil(() => gun.MSafetySwitchDetails.MSafetySwitch!.safetyMode != SafetySwitch.SafetyMode.LOCK);
        Assert.Equal(carrier.maxLocalPosition, carrier.currentMaxPosition);
    }

    [Fact]
    public void The_pump_guns_action_bolt_rides_with_the_pump()
    {
        using var scene = new GunPartScene();
        var gun = Spawn(PumpShotgun.Definition.Id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        var follower = gun.GetComponentInChildren<BoltHandleFollower>()!;
        var rest = follower.Transform.Position;

        gun.LoadManually();
        scene.Host.StepUntil(() => gun.BoltCarrier.normalized > 0.5f);
        Assert.True(Vector3.Distance(follower.targetTransform.Position, follower.Transform.Position) < 1e-5f);
        // Shows that the follower has really travelled; the check above would also pass if target
        // and follower had both stood still.
        Assert.True(Vector3.Distance(rest, follower.Transform.Position) > 0.03f);
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        // Spawn turns the gun 90 degrees about Y, which lays its local Z axis along world X, the
        // axis compared here.
        Assert.Equal(rest.X, follower.Transform.Position.X, 3);
    }

    internal static Gun Spawn(string id)
    {
        // Needs a current world, so the caller opens a scene first. The templates are registered
        // and the catalogue initialised before the clone is made, which is how the clone comes to
        // know its record.
        GunCatalogue.Register(World.Current.Resources);
        var catalogue = GunCatalogue.Create();
        catalogue.Init();
        var record = catalogue.gunDetailsCollection.First(d => d.Id == id);
        return EngineObject.Instantiate(record.gunPrefab!, new Vector3(0f, 0f, 1.2f), QuaternionMath.Euler(0f, 90f, 0f)).GetComponent<Gun>()!;
    }
}
