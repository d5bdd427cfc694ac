/*
 * Plays through one continuous session on the bench scene, so each stage depends on the state the
 * last one left: charging chambers a cartridge, the selector frees the trigger, the shot cycles
 * the bolt, and the magazine is swapped. Input goes through screen positions from OnScreen, and
 * waits are made on the gun's state rather than on fixed times.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Kit;
using Armorer.Content.Scenes;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>Gun "1" on its bench, worked with the mouse as a player would: bolt, selector, trigger, magazine.</summary>
public sealed class GunBenchTests
{
    [Fact]
    public void The_submachine_gun_is_charged_switched_fired_and_reloaded_by_mouse()
    {
        using var host = new HeadlessHost();
        GunBenchScene.Register(host.World);
        host.LoadScene(GunBenchScene.Name);
        var gun = (GunWithMagazine)host.Find<Gun>()!;
        host.StepUntil(() => gun.Initialized && gun.Interaction);
        var carrier = gun.BoltCarrier;
        var magazine = gun.MagazineHolder.bulletProvider!;
        var sounds = SoundBank.Shared;
        Assert.Equal(Smg.Definition.Store.Capacity, magazine.currentBullets);
        Assert.False(carrier.loaded);

        // Charging handle: drawn back past its travel and let go.
        host.Drag(OnScreen(carrier.touchableGO), new Vector2(-160f, 0f), 8);
        host.StepUntil(() => gun.CurrentMode == Gun.Mode.NONE && carrier.currentState == BoltCarrier.State.NONE);
        Assert.True(carrier.loaded);
        // The chambered cartridge came out of the magazine, hence one less.
        Assert.Equal(Smg.Definition.Store.Capacity - 1, magazine.currentBullets);
        Assert.True(Played(host, sounds.BoltPull) >= 1);

        // Selector: safe, then single fire after two clicks.
        var selector = gun.MSafetySwitchDetails.MSafetySwitch!;
        // A cartridge is chambered by now, so it is the selector that holds the shot back.
        Assert.False(gun.CanShoot);
        host.Tap(OnScreen(selector.touchableGO));
        // The lever passes through CONTINUES on its way to SINGLE; waiting here lets the first
        // turn finish before the second tap.
        host.StepUntil(() => selector.safetyMode == SafetySwitch.SafetyMode.CONTINUES);
        host.Tap(OnScreen(selector.touchableGO));
        host.StepUntil(() => selector.safetyMode == SafetySwitch.SafetyMode.SINGLE);
        Assert.True(gun.CanShoot);

        // Trigger: the blade drawn back towards the grip (screen left).
        var chambered = carrier.currentBullet!;
        var trigger = OnScreen(gun.MTriggerHolder.touchableGo);
        host.Input.Begin(0, trigger);
        host.Step();
        // Four moves of 6 pixels, one per frame, draw the blade back 24 pixels in all.
        for (var i = 0; i < 4; i++)
        {
            host.Input.Move(0, new Vector2(-6f, 0f));
            host.Step();
        }

        Assert.Equal(1, Played(host, sounds.GetShot(ShotCharacter.Submachine, false)));
        host.StepUntil(() => carrier.loaded);
        Assert.True(chambered.shooted);
        Assert.False(chambered.rigid!.IsKinematic);
        Assert.True(chambered.rigid.Velocity.LengthSquared() > 0f);
        host.Input.End(0);
        host.StepUntil(() => gun.CurrentMode == Gun.Mode.NONE);
        // Charging took one cartridge and the reload after the shot took another.
        Assert.Equal(Smg.Definition.Store.Capacity - 2, magazine.currentBullets);

        // Magazine: pulled down out of the well; it drops and comes back full.
        var reloaded = false;
        // Subscribed before the drag, so that the event cannot be missed.
        gun.OnReloadFinished += () => reloaded = true;
        host.Drag(OnScreen(gun.MagazineHolder.touchableGO), new Vector2(0f, -150f), 8);
        host.StepUntil(() => reloaded, 900);
        Assert.Equal(Smg.Definition.Store.Capacity, magazine.currentBullets);
        // The same magazine object returns, refilled, and the chambered cartridge stays in place
        // throughout.
        Assert.Same(magazine, carrier.bulletProvider);
        Assert.True(carrier.loaded);
    }

    private static Vector2 OnScreen(GameObject part)
    {
        // Aims at the centre of the touch box, which may lie away from the part's own origin.
        var box = part.GetComponent<BoxCollider>()!;
        var p = Camera.Main!.WorldToScreenPoint(part.Transform.TransformPoint(box.Center));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Compares clips by reference and counts over the whole session, not since the last call.
    /// </summary>
    private static int Played(HeadlessHost host, AudioClip clip) => host.Audio.Plays.Count(p => ReferenceEquals(p.Clip, clip));
}
