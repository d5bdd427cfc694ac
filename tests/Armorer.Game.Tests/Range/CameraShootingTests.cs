/*
 * Opens the camera shooting mode through GameManager, as the game does, and drives it by pressing
 * its on-screen buttons. Open registers the scenes, starts the run-wide objects, asks for a gun
 * and slot and waits until the level is playing; the caller owns the returned host and disposes
 * it. One test empties and reloads the magazine in front of a target that must stay unhurt, the
 * other pauses and goes home.
 */
using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Tests.Range;

/// <summary>The camera shooting mode opened the way the activity opens it: the gun build in the hand over the camera's picture.</summary>
public sealed class CameraShootingTests
{
    /// <summary>
    /// Counts the damage calls that reach the target, so a shot that did hit would show up.
    /// </summary>
    private sealed class DamageProbe : Behaviour, IDamagable
    {
        public int Hits { get; private set; }

        public void Damage(Transform parent, DamageData damage) => Hits++;
    }

    private static HeadlessHost Open(string gunId, int slot)
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.World);
        // An empty scene under this name gives the home button somewhere to go without building
        // the real activity.
        host.World.Scenes.Register(GameManager.GUN_ACTIVITY, static () => { });
        RunWideObjects.Start(host.World);
        GameManager.LoadTheShootingCamera(gunId, slot);
        // Loading is spread over frames, so both conditions are awaited; buttons pressed earlier
        // would meet a level that is not ready.
        host.StepUntil(() => LevelManagerCamera.Instance is { IsGameLoaded: true, CurrentState: LevelManagerCamera.State.Playing });
        host.Step(2);
        return host;
    }

    private static void Tap(HeadlessHost host, string control)
    {
        var corners = new Vector3[4];
        ((RectTransform)host.FindObject(control)!.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        host.Tap(new Vector2(centre.X, centre.Y));
    }

    [Fact]
    public void The_build_fires_its_magazine_empty_and_reloads_without_hitting_what_it_points_at()
    {
        using var host = Open("6", 2);
        var level = LevelManagerCamera.Instance!;
        var fps = level.GunHand!.FPSGun;
        // The name carries the gun id and slot, which shows that the requested build was loaded.
        Assert.Equal("Gun_6_2", fps.GameObject.Name);
        Assert.True(fps.isCamera);
        var text = host.FindObject("BulletText")!.GetComponent<Text>()!;
        Assert.Equal($"{fps.MaxBullet}/{fps.MaxBullet}", text.Value);

        var eye = level.Player._cam.Transform;
        var target = new GameObject("Target") { Layer = (int)Layer.Target };
        // Five units straight ahead of the eye, on the target layer and with a box three units
        // wide and high, so it fills the line of fire. Without that, zero hits would prove
        // nothing.
        target.Transform.Position = eye.Position + (eye.Forward * 5f);
        target.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.5f);
        var probe = target.AddComponent<DamageProbe>();
        host.Step();

        var fire = host.FindObject("FireButton")!;
        var corners = new Vector3[4];
        ((RectTransform)fire.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        // The finger goes down and stays down, unlike in Tap, so the gun keeps firing until the
        // magazine is empty. The limit of 900 keeps the wait from running for ever.
        host.Input.Begin(0, new Vector2(centre.X, centre.Y));
        host.StepUntil(() => fps.CurrentBullet == 0, 900);
        host.Input.End(0);
        host.Step(2);

        Assert.Equal($"0/{fps.MaxBullet}", text.Value);
        // The whole magazine was fired at the target, yet no damage call may have arrived.
        Assert.Equal(0, probe.Hits);
        // Once the hand has settled from the last shot, as a player's next tap comes.
        host.StepSeconds(1f);
        Tap(host, "ReloadButton");
        host.StepUntil(() => fps.CurrentBullet == fps.MaxBullet, 900);
        Assert.Equal($"{fps.MaxBullet}/{fps.MaxBullet}", text.Value);
    }

    [Fact]
    public void Pause_stops_the_game_and_home_goes_back_to_the_same_build_at_full_speed()
    {
        using var host = Open("2", 3);

        Tap(host, "PauseButton");
        host.Step();
        // A time scale of 0 is what stops the game; the interface must still answer, as the next
        // tap shows.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(host.FindObject("PausePanel")!.ActiveSelf);

        Tap(host, "PauseHomeButton");
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == GameManager.GUN_ACTIVITY);
        // The time scale outlives the scene, so leaving from pause must set it back to 1 or the
        // next scene would stand still.
        Assert.Equal(1f, Time.TimeScale);
        // Gun 2 in slot 3 is what Open was given, so the activity returns to the same build.
        Assert.Equal(new BuildLoadGunDetails("2", 3, null), GameManager.loadedGunDetails);
    }
}
