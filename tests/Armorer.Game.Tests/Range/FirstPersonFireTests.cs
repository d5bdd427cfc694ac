/*
 * Tests firing, dry clicks, reloading and aiming of a gun held in first person. Each test makes a
 * HeldGun with the gun id it needs, drives either the hand or the gun itself, and steps the host
 * until the wanted state comes. The hand decides when a reload or an aim is allowed, while the gun
 * counts rounds and keeps the fire interval, so most checks compare the hand's state with the
 * gun's bullet count.
 */
using Armorer.Game.Range;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class FirstPersonFireTests
{
    [Fact]
    public void Held_on_an_automatic_it_fires_to_empty_clicks_once_and_reloads_by_itself_even_with_the_button_down()
    {
        using var held = new HeldGun("0");
        Assert.IsType<ContinuesFPSGun>(held.Fps);
        var full = held.Fps.MaxBullet;
        Assert.Equal(30, full);
        var shots = 0;
        var clicks = 0;
        held.Fps.Shooted += () => shots++;
        held.Fps.DryShooted += () => clicks++;

        held.Hand.StartAttacking();
        // One round per fire interval: 30 rounds take about 30 intervals of 0.1 s.
        held.Host.StepSeconds(full * held.Fps.FireRate * 0.5f);
        // Half the time should give about half the rounds: 30 * 0.1 * 0.5 = 1.5 s, so 15 shots,
        // with two either way for where the frames fall.
        Assert.InRange(shots, full / 2 - 2, full / 2 + 2);
        held.Host.StepUntil(() => clicks > 0);

        Assert.Equal(full, shots);
        Assert.Equal(0, held.Fps.CurrentBullet);
        Assert.Equal(1, clicks);
        // The gun stops attacking by itself on empty, which is why the click comes once and the
        // hand can go idle and reload.
        Assert.False(held.Fps.Attacking);

        // The button stays down (the panel never lifted it); the hand reloads once idle.
        held.Host.StepUntil(() => held.Hand.Reloading);
        held.Host.StepUntil(() => !held.Hand.Reloading);
        Assert.Equal(full, held.Fps.CurrentBullet);
        // Still one click after the reload: holding the button through it must not bring another.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_single_fire_gun_ignores_a_press_inside_the_interval_and_clicks_on_empty_then_reloads_once_released()
    {
        using var held = new HeldGun("5");
        var fps = Assert.IsType<SingleFireFPSGun>(held.Fps);
        // Starts outside the fire interval, so the first press is sure to fire.
        held.PastFireInterval();

        fps.StartAttacking();
        fps.StopAttacking();
        held.Host.Step();
        fps.StartAttacking();
        fps.StopAttacking();
        // Two presses one frame apart cost one round, because the second falls inside the
        // interval.
        Assert.Equal(fps.MaxBullet - 1, fps.CurrentBullet);

        var clicks = 0;
        fps.DryShooted += () => clicks++;
        // Each pass waits out the interval first, so each press fires a round; without the wait,
        // presses would be ignored.
        while (fps.CurrentBullet > 0)
        {
            held.PastFireInterval();
            fps.StartAttacking();
            fps.StopAttacking();
        }

        held.PastFireInterval();
        fps.StartAttacking();
        Assert.Equal(1, clicks);
        held.Host.StepSeconds(1f);
        // Unlike the automatic above, this gun waits for the release, even a full second after the
        // click.
        Assert.False(held.Hand.Reloading, "reloading with the button still down");

        fps.StopAttacking();
        held.Host.StepUntil(() => held.Hand.Reloading);
        held.Host.StepUntil(() => !held.Hand.Reloading);
        Assert.Equal(fps.MaxBullet, fps.CurrentBullet);
    }

    [Fact]
    public void Reload_is_ignored_when_full_firing_already_reloading_or_busy_and_refills_only_late_in_the_clip()
    {
        using var held = new HeldGun("1");
        var hand = held.Hand;
        hand.Reload();
        Assert.False(hand.Reloading, "a full gun reloaded");

        hand.StartAttacking();
        // A few frames of fire spend at least one round, so the refusals that follow cannot be due
        // to a full magazine.
        held.Host.Step(3);
        hand.Reload();
        Assert.False(hand.Reloading, "reloaded while firing");
        hand.StopAttacking();
        // The trigger is up but the fire move still plays, which is a separate reason to refuse a
        // reload.
        Assert.Equal("Fire", held.HandState);
        hand.Reload();
        Assert.False(hand.Reloading, "reloaded while the fire move played");

        held.Host.StepUntil(() => held.HandState == "Idle");
        var left = held.Fps.CurrentBullet;
        hand.Reload();
        Assert.True(hand.Reloading);
        Assert.False(hand.TryStartAiming(), "aimed during a reload");
        held.Host.StepUntil(() => held.HandState == "Reload");
        held.Host.StepUntil(() => held.Hand._anim.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.8f);
        // At 0.8 of the reload clip the count is still the old one, so a refill at the start of
        // the move would fail here.
        Assert.Equal(left, held.Fps.CurrentBullet);
        held.Host.StepUntil(() => !hand.Reloading);
        Assert.Equal(held.Fps.MaxBullet, held.Fps.CurrentBullet);
    }

    [Fact]
    public void Reloading_while_aimed_first_aims_out_and_shows_the_crosshair()
    {
        using var held = new HeldGun("1");
        var panel = new PanelProbe();
        // Set before the hand is used, so that its crosshair updates reach the probe.
        FirstPersonPanels.Range = panel;
        var hand = held.Hand;
        var aims = new List<bool>();
        hand.AimStateChanged += aims.Add;

        Assert.True(hand.TryStartAiming());
        // Already aiming, so the second try is refused; the event list below shows that it raised
        // nothing.
        Assert.False(hand.TryStartAiming());
        held.Host.Step(30);
        Assert.Equal(hand.AimFieldOfView, held.Player._cam.FieldOfView, 2);
        // Fires while aimed, because a full gun would ignore the reload this test is about.
        held.Hand.StartAttacking();
        held.Host.Step(2);
        held.Hand.StopAttacking();
        // A reload is refused during the fire move, so the hand must be idle first.
        held.Host.StepUntil(() => held.HandState == "Idle");

        hand.Reload();
        held.Host.StepUntil(() => !hand.Reloading);
        // One aim in and one aim out: the reload itself ended the aim, as the test never asks for
        // it.
        Assert.Equal([true, false], aims);
        Assert.Equal(1, panel.Crosshairs);
        Assert.Equal(hand.NormalFieldOfView, held.Player._cam.FieldOfView, 2);
        Assert.Equal(held.Fps.MaxBullet, held.Fps.CurrentBullet);
    }

    /// <summary>
    /// Stands in for the range's panel and counts only crosshair updates; bullet text updates are
    /// accepted and ignored.
    /// </summary>
    private sealed class PanelProbe : IFirstPersonPanel
    {
        public int Crosshairs { get; private set; }

        public bool HasPlayer => true;

        public void UpdateBulletText()
        {
        }

        public void UpdateAimImg() => Crosshairs++;
    }
}
