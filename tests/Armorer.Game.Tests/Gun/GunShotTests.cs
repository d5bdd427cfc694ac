/*
 * Checks what a trigger pull does to the cartridge, the bolt, the sounds, the effects and the
 * gun's mode, in single fire, at lock and in continuous fire. The tests build a fixture, call Load
 * to chamber a cartridge, pull or hold the trigger, and then read the results. Load has to come
 * before the pull, since the shot uses the chambered cartridge and the bolt then takes the next
 * one from the provider. The silencer flag, the smoke settings and the time scale are static, so
 * they reach beyond the fixture of the test that sets them.
 */
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class GunShotTests
{
    [Fact]
    public void A_pull_past_the_point_fires_the_chambered_round_and_the_bolt_chambers_the_next()
    {
        using var f = new GunFixture();
        var modes = new List<Gun.Mode>();
        f.Gun.OnModeChanged += modes.Add;
        f.Load();
        // Drops whatever modes Load reported, so that the list starts with the pull.
        modes.Clear();
        // Kept before the shot, because the carrier holds a different cartridge once the bolt has
        // cycled.
        var fired = f.Carrier.currentBullet!;

        f.PullTrigger(15f);

        Assert.Equal([Gun.Mode.READING_FOR_SHOOTING, Gun.Mode.SHOOTING], modes);
        Assert.True(fired.shooted);
        Assert.Equal(1, f.Played(f.Shot));
        Assert.Equal(1, f.Played(f.TriggerBack));
        Assert.True(f.Flash.IsPlaying);
        Assert.True(f.Smoke.IsPlaying);
        Assert.True(f.Gun.mAnimation!.IsPlaying("Recoil"));
        Assert.False(f.Carrier.enableInteraction);

        f.Scene.Host.StepUntil(() => f.Carrier.loaded);
        Assert.Null(fired.Transform.Parent);
        Assert.False(fired.rigid!.IsKinematic);
        Assert.NotSame(fired, f.Carrier.currentBullet);
        Assert.Equal(3, f.Provider.currentBullets);

        f.LetGo();
        // Letting go passes back through READING_FOR_SHOOTING on the way to NONE, and that second
        // pass must not fire, so the shot count below is still 1.
        Assert.Equal([Gun.Mode.READING_FOR_SHOOTING, Gun.Mode.SHOOTING, Gun.Mode.READING_FOR_SHOOTING, Gun.Mode.NONE], modes);
        Assert.Equal(1, f.Played(f.TriggerRelease));
        Assert.Equal(1, f.Played(f.Shot));
        Assert.True(f.Trigger.enableInteraction && f.Carrier.enableInteraction);
        Assert.True(f.Gun.CanShoot);
    }

    [Fact]
    public void With_the_safety_at_lock_a_pull_fires_nothing_and_the_gun_comes_back_to_idle()
    {
        using var f = new GunFixture(new GunOptions { Safety = true });
        // Loading is refused at LOCK, so the cartridge has to be chambered in SINGLE before the
        // safety is set.
        f.SwitchTo(SafetySwitch.SafetyMode.SINGLE);
        f.Load();
        f.SwitchTo(SafetySwitch.SafetyMode.LOCK);
        Assert.False(f.Gun.CanShoot);
        Assert.False(f.Gun.CanLoad);
        Assert.True(f.Gun.CanSwitch);
        var chambered = f.Carrier.currentBullet!;

        f.PullTrigger(15f);
        // The mode reaches SHOOTING even at lock, so the mode alone does not show that a shot was
        // fired.
        Assert.Equal(Gun.Mode.SHOOTING, f.Gun.CurrentMode);
        f.LetGo();

        Assert.Equal(0, f.Played(f.Shot));
        Assert.False(chambered.shooted);
        Assert.True(f.Carrier.loaded);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void Held_on_automatic_the_gun_fires_until_the_magazine_is_empty_and_the_bolt_stays_back()
    {
        using var f = new GunFixture(new GunOptions { Safety = true, Cartridges = 5 });
        f.SwitchTo(SafetySwitch.SafetyMode.CONTINUES);
        f.Load();
        var lockedBack = 0;
        // The state is read when the move ends, so bolt strokes that finish elsewhere add 0 and
        // the count is that of strokes ending locked back.
        f.Carrier.OnBoltMoveEnd += () => lockedBack += f.Carrier.currentState == BoltCarrier.State.RETURN_LOCKED ? 1 : 0;

        f.HoldFire(300);

        // Load chambers one of the five and leaves 4. Four shots are each followed by a fresh
        // cartridge, and after the fifth there is none to take, so the bolt stays back.
        Assert.Equal(5, f.Played(f.Shot));
        Assert.Equal(0, f.Provider.currentBullets);
        Assert.False(f.Carrier.loaded);
        Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);
        Assert.Equal(0.8f, f.Carrier.normalized, 0.001f);
        Assert.Equal(1, lockedBack);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void Letting_go_stops_continuous_fire_after_the_shot_under_way()
    {
        using var f = new GunFixture(new GunOptions { NonSafety = Gun.NonSafetyType.CONTINUES, Cartridges = 20 });
        f.Load();

        f.HoldFire(20);
        var shots = f.Played(f.Shot);
        f.Scene.Step(60);

        // The lower bound matters: with no shots at all, the equality check that follows would
        // pass without proving anything.
        Assert.InRange(shots, 1, 5);
        Assert.Equal(shots, f.Played(f.Shot));
        Assert.True(f.Carrier.loaded);
        // One of the 20 went to the chamber on loading and each shot draws one more, so 3 shots
        // would leave 16.
        Assert.Equal(19 - shots, f.Provider.currentBullets);
    }

    /// <summary>
    /// Recoil rises over 0–0.06 s and comes down over 0.06–0.3 s; the clip is held still at the
    /// given time. Coming down, the restart is Lerp(0, 0.06, 1 − InverseLerp(0.06, 0.3, t)); still
    /// rising, the clip keeps its time.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0.03f)]
    [InlineData(0.06f, 0.06f)]
    [InlineData(0.12f, 0.045f)]
    [InlineData(0.18f, 0.03f)]
    [InlineData(0.3f, 0f)]
    public void A_shot_while_the_gun_comes_down_restarts_the_recoil_from_the_height_it_has_come_down_to(float clipTime, float restartTime)
    {
        using var f = new GunFixture();
        f.Load();
        var recoil = f.Recoil;
        recoil.Speed = 0f;
        f.Gun.mAnimation!.Play("Recoil");
        recoil.Time = clipTime;

        f.PullTrigger(15f);

        Assert.Equal(1, f.Played(f.Shot));
        Assert.True(recoil.Enabled);
        // For 0.12 the clip is a quarter of the way down, (0.12 − 0.06) / 0.24 = 0.25, so it
        // restarts at 0.75 × 0.06 = 0.045. Times 0.03 and 0.18 both give 0.03, the first by being
        // kept and the second by being half-way down.
        Assert.Equal(restartTime, recoil.Time, 0.0001f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_silencer_swaps_the_shot_sound_and_hides_the_flash_while_smoke_follows_its_setting(bool silencer, bool smoke)
    {
        using var f = new GunFixture();
        Gun.IsSilencer = silencer;
        Gun.SmokeSettings = new SmokeToggle(smoke);
        f.Load();

        f.PullTrigger(15f);

        Assert.Equal(silencer ? 0 : 1, f.Played(f.Shot));
        Assert.Equal(silencer ? 1 : 0, f.Played(f.Silenced));
        Assert.Equal(!silencer, f.Flash.IsPlaying);
        Assert.Equal(smoke, f.Smoke.IsPlaying);
        f.LetGo();
    }

    [Fact]
    public void In_slow_motion_every_gun_sound_plays_at_the_time_scale()
    {
        using var f = new GunFixture();
        f.Load();
        // Set after Load, so that loading still runs at the normal time scale.
        Time.TimeScale = 0.5f;

        f.PullTrigger(15f);
        f.LetGo();

        var plays = f.Scene.Audio.Plays.Where(p => p.Clip == f.Shot || p.Clip == f.TriggerBack || p.Clip == f.TriggerRelease).ToList();
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(3, plays.Count);
        Assert.All(plays, p => Assert.Equal(0.5f, p.Pitch));
    }

    private sealed class SmokeToggle(bool on) : ISmokeSettings
    {
        public bool smokeFx => on;
    }
}
