using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>Every catalogue gun worked through its buttons, headless, as the activity scene's simulation panel does.</summary>
public sealed class CatalogueGunTests
{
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
        var carrier = gun.BoltCarrier;
        var provider = gun.BulletProvideHolder!.bulletProvider!;
        var full = provider.maxBullets;
        Assert.Equal(full, provider.currentBullets);
        Assert.False(carrier.loaded);

        if (gun.MSafetySwitchDetails.MSafetySwitch is { } safety)
        {
            Assert.False(gun.CanShoot);
            gun.SwitchFireModeManually();
            scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK);
        }

        Assert.True(gun.CanLoad);
        gun.LoadManually();
        // A pump is worked by two taps with a pause between them, so idle alone is not the end.
        scene.Host.StepUntil(() => carrier.loaded, 900);
        WaitIdle(scene, gun);
        Assert.Equal(full - 1, provider.currentBullets);

        Assert.True(gun.CanShoot);
        var shot = gun.shootSound!.Clip!;
        var button = new FireButton();
        gun.FireManually(button);
        scene.Host.StepUntil(() => scene.Played(shot) > 0);
        button.Release();
        WaitIdle(scene, gun);
        if (!carrier.autoLoadBullet)
        {
            // A hand-worked action stays shut on the spent case until it is worked again.
            Assert.False(carrier.loaded);
            Assert.Equal(full - 1, provider.currentBullets);
            gun.LoadManually();
            scene.Host.StepUntil(() => carrier.loaded, 900);
            WaitIdle(scene, gun);
        }

        var left = provider.currentBullets;
        Assert.True(carrier.loaded, "the next round is chambered");
        Assert.True(left < full - 1, "the next round came from the store");

        var reloaded = false;
        gun.OnReloadFinished += () => reloaded = true;
        gun.ReloadManually();
        scene.Host.StepUntil(() => reloaded, 900);
        WaitIdle(scene, gun);

        var store = gun.BulletProvideHolder!.bulletProvider!;
        var expected = gun is GunWithMagazine ? full : Math.Min(full, left + store.maxReloadableBullet);
        Assert.Equal(expected, store.currentBullets);
        Assert.Equal(Gun.Mode.NONE, gun.CurrentMode);
        Assert.Same(InputController.instance, carrier.interactionProvider);
    }

    [Fact]
    public void The_pistol_fitted_with_its_silencer_fires_the_silenced_report_from_the_can_and_bare_again_without_it()
    {
        using var scene = new GunPartScene();
        var gun = Spawn(Pistol9.Definition.Id);
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        gun.Interaction = true;
        var can = gun.GetComponentInChildren<Silencer>(true)!;
        var front = gun.GetComponentInChildren<PositionerDependObject>()!.Transform;
        Assert.False(Gun.IsSilencer);

        can.GameObject.SetActive(true);
        Assert.True(Gun.IsSilencer);
        Assert.True(Vector3.Distance(can.thisSilencerSmokePos!.Position, front.Position) < 1e-5f);
        gun.LoadManually();
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        WaitIdle(scene, gun);
        var button = new FireButton();
        gun.FireManually(button);
        scene.Host.StepUntil(() => scene.Played(gun.silencerShoot!.Clip!) > 0);
        button.Release();
        WaitIdle(scene, gun);
        Assert.Equal(0, scene.Played(gun.shootSound!.Clip!));

        // The build swaps the can for the bare muzzle.
        can.GameObject.SetActive(false);
        front.Parent!.Find("BareMuzzle")!.GameObject.SetActive(false);
        front.Parent.Find("BareMuzzle")!.GameObject.SetActive(true);
        Assert.False(Gun.IsSilencer);
        Assert.True(Vector3.Distance(front.Parent.Position, front.Position) < 1e-5f);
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
        Assert.True(Vector3.Distance(rest, follower.Transform.Position) > 0.03f);
        scene.Host.StepUntil(() => gun.BoltCarrier.loaded, 900);
        Assert.Equal(rest.X, follower.Transform.Position.X, 3);
    }

    private static Gun Spawn(string id)
    {
        GunCatalogue.Register(World.Current.Resources);
        var catalogue = GunCatalogue.Create();
        catalogue.Init();
        var record = catalogue.gunDetailsCollection.First(d => d.Id == id);
        return EngineObject.Instantiate(record.gunPrefab!, new Vector3(0f, 0f, 1.2f), QuaternionMath.Euler(0f, 90f, 0f)).GetComponent<Gun>()!;
    }

    private static void WaitIdle(GunPartScene scene, Gun gun) =>
        scene.Host.StepUntil(() => gun.CurrentMode == Gun.Mode.NONE && gun.BoltCarrier.currentState is BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED, 900);
}
