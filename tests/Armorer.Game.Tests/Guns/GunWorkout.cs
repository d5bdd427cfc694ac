using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>A catalogue gun worked through its buttons as the simulation panel does: off safe, loaded, fired, worked again where the hand works it, and reloaded.</summary>
internal static class GunWorkout
{
    public static void LoadFireAndReload(GunPartScene scene, Gun gun)
    {
        var carrier = gun.BoltCarrier;
        if (gun.MSafetySwitchDetails.MSafetySwitch is { safetyMode: SafetySwitch.SafetyMode.LOCK } safety)
        {
            gun.SwitchFireModeManually();
            scene.Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK);
            WaitIdle(scene, gun);
        }

        var provider = gun.BulletProvideHolder!.bulletProvider!;
        var before = provider.currentBullets;
        Assert.True(gun.CanLoad);
        gun.LoadManually();
        // A pump is worked by two taps with a pause between them, so idle alone is not the end.
        scene.Host.StepUntil(() => carrier.loaded && provider.currentBullets < before, 900);
        WaitIdle(scene, gun);
        Assert.Equal(before - 1, provider.currentBullets);

        Assert.True(gun.CanShoot);
        var reports = Reports(scene, gun);
        var button = new FireButton();
        gun.FireManually(button);
        scene.Host.StepUntil(() => Reports(scene, gun) > reports);
        button.Release();
        WaitIdle(scene, gun);
        if (!carrier.autoLoadBullet)
        {
            // A hand-worked action stays shut on the spent case until it is worked again.
            Assert.False(carrier.loaded);
            gun.LoadManually();
            scene.Host.StepUntil(() => carrier.loaded, 900);
            WaitIdle(scene, gun);
        }

        var left = provider.currentBullets;
        Assert.True(carrier.loaded, "the next round is chambered");
        Assert.True(left < before - 1, "the next round came from the store");

        var reloaded = false;
        void Finished() => reloaded = true;
        gun.OnReloadFinished += Finished;
        gun.ReloadManually();
        scene.Host.StepUntil(() => reloaded, 900);
        gun.OnReloadFinished -= Finished;
        WaitIdle(scene, gun);

        var store = gun.BulletProvideHolder!.bulletProvider!;
        var expected = gun is GunWithMagazine ? store.maxBullets : Math.Min(store.maxBullets, left + store.maxReloadableBullet);
        Assert.Equal(expected, store.currentBullets);
        Assert.Equal(Gun.Mode.NONE, gun.CurrentMode);
        Assert.Same(InputController.instance, carrier.interactionProvider);
    }

    /// <summary>Reports heard so far, loud or silenced.</summary>
    public static int Reports(GunPartScene scene, Gun gun) => scene.Played(gun.shootSound!.Clip!) + scene.Played(gun.silencerShoot!.Clip!);

    public static void WaitIdle(GunPartScene scene, Gun gun) =>
        scene.Host.StepUntil(() => gun.CurrentMode == Gun.Mode.NONE && gun.BoltCarrier.currentState is BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED, 900);
}
