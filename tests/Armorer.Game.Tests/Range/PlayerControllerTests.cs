/*
 * Checks how the player's view is limited and moved, first through the pure Clamp function and
 * then on a live controller. Clamp takes the current angles, a drag and the two ranges, and gives
 * back signed angles, while the controller's own properties read back on the circle from 0 to 360.
 * The last two tests hold a gun in a scene, to cover recoil and drags that arrive through the
 * host's input.
 */
using System.Numerics;
using Armorer.Game.Range;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// A start greater than the end means the arc wraps: from 300 up through 0 to 60.
    /// </summary>
    private static readonly Vector2 ThroughNorth = new(300f, 60f);
    private static readonly Vector2 Pitches = new(-30f, 40f);

    /// <summary>
    /// Results are signed: 350 + 20 passes north to 10, and 310 - 5 = 305 comes back as -55.
    /// </summary>
    [Theory]
    // Inside the arc a drag moves freely, across north both ways.
    [InlineData(350f, 20f, 10f)]
    [InlineData(10f, -30f, -20f)]
    [InlineData(310f, -5f, -55f)]
    // Outside it, the nearer end: 90 lies before the forbidden arc's middle (180), 200 after it.
    [InlineData(90f, 0f, 60f)]
    [InlineData(200f, 0f, -60f)]
    // Drags past either end stop there.
    [InlineData(50f, 40f, 60f)]
    [InlineData(310f, -40f, -60f)]
    public void Yaw_stays_on_the_arc_through_north(float yaw, float drag, float expected)
    {
        var (newYaw, _) = PlayerController.Clamp(yaw, 0f, new Vector2(drag, 0f), ThroughNorth, Pitches);
        Assert.Equal(expected, newYaw, 3);
    }

    [Fact]
    public void An_arc_that_does_not_cross_north_clamps_plainly()
    {
        // Here the start is below the end, so an ordinary clamp is enough: 140 + 30 = 170 stops at
        // 150.
        var east = new Vector2(30f, 150f);
        Assert.Equal(150f, PlayerController.Clamp(140f, 0f, new Vector2(30f, 0f), east, Pitches).Yaw, 3);
        Assert.Equal(30f, PlayerController.Clamp(40f, 0f, new Vector2(-30f, 0f), east, Pitches).Yaw, 3);
        Assert.Equal(100f, PlayerController.Clamp(90f, 0f, new Vector2(10f, 0f), east, Pitches).Yaw, 3);
    }

    /// <summary>
    /// A pitch above 180 counts as negative, so 350 is -10 and a drag of 5 gives -5 instead of
    /// hitting the upper bound.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 40f)]
    [InlineData(0f, -500f, -30f)]
    [InlineData(350f, 5f, -5f)]
    [InlineData(20f, 5f, 25f)]
    public void Pitch_stays_within_its_bounds(float pitch, float drag, float expected)
    {
        var (_, newPitch) = PlayerController.Clamp(0f, pitch, new Vector2(0f, drag), ThroughNorth, Pitches);
        Assert.Equal(expected, newPitch, 3);
    }

    [Fact]
    public void A_yaw_clamped_below_north_is_kept_as_its_angle_on_the_circle_and_ten_shots_raise_the_view_three_degrees()
    {
        using var held = new HeldGun("1");
        var controller = held.Player.Controller;
        controller.DragPanel = null;
        controller.Yaw = -60f;
        Assert.Equal(300f, controller.Yaw, 3);

        controller.Pitch = 10f;
        // Each shot lowers the pitch by 0.3, and a smaller pitch looks higher. The second round
        // shows that the rise goes on at the same rate.
        for (var i = 0; i < 10; i++)
            controller.OnShooted();
        Assert.Equal(7f, controller.Pitch, 3);
        for (var i = 0; i < 10; i++)
            controller.OnShooted();
        Assert.Equal(4f, controller.Pitch, 3);
    }

    [Fact]
    public void A_drag_anywhere_on_the_screen_turns_the_view_right_and_up_and_stops_at_the_arc_and_the_bounds()
    {
        using var held = new HeldGun("1");
        var controller = held.Player.Controller;
        var centre = new Vector2(640f, 360f);
        held.Host.Input.Begin(0, centre);
        held.Host.Step();
        for (var i = 0; i < 10; i++)
        {
            held.Host.Input.Move(0, centre + new Vector2(20f * (i + 1), 10f * (i + 1)));
            held.Host.Step();
        }

        Assert.InRange(controller.Yaw, 5f, 60f);
        // Looking up goes below zero, which reads back as an angle just under 360.
        Assert.True(controller.Pitch > 300f, $"the view looks up after a drag up: pitch {controller.Pitch}");

        held.Host.Input.End(0);
        held.Host.Step(5);
        // Each stroke covers 1100 by 600, and five of them are meant to run well past both limits.
        // The finger is lifted between strokes, so the jump back to the start is not part of a
        // drag.
        for (var stroke = 0; stroke < 5; stroke++)
        {
            var from = new Vector2(100f, 100f);
            held.Host.Input.Begin(0, from);
            held.Host.Step();
            for (var i = 1; i <= 20; i++)
            {
                held.Host.Input.Move(0, from + new Vector2(55f, 30f) * i);
                held.Host.Step();
            }

            held.Host.Input.End(0);
            held.Host.Step(5);
        }

        Assert.Equal(60f, controller.Yaw, 2);
        // 335 on the circle is 25 degrees upward.
        Assert.Equal(335f, controller.Pitch, 2);
    }
}
