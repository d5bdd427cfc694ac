/*
 * Checks how bodies move under gravity, forces, drag and spin, and how they come to rest on the
 * optional floor. Tests create bodies with Body, set their state and advance the host, which runs
 * physics in fixed steps of Time.FixedDeltaTime. Impulses and velocity changes show in the
 * velocity at once, while continuous forces and the kinematic move calls wait for the next fixed
 * step. Expected values are worked out from the step size and count.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using static Armorer.Engine.Tests.Physics.Shapes;

namespace Armorer.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With withBox false the body has no collider of its own, which the resting test needs in
    /// order to supply child colliders or none.
    /// </summary>
    private static Rigidbody Body(Vector3 position, bool withBox = true)
    {
        var go = new GameObject("body");
        go.Transform.Position = position;
        if (withBox)
            go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Rounded because the float quotient can fall just under a whole number, and a plain cast
    /// would then lose a step.
    /// </summary>
    private static int FixedSteps => (int)MathF.Round(Time.FixedTime / Time.FixedDeltaTime);

    [Fact]
    public void A_dynamic_body_falls_under_gravity_in_fixed_steps()
    {
        var body = Body(new Vector3(0, 100, 0));
        _host.StepSeconds(1f);
        var n = FixedSteps;
        var dt = Time.FixedDeltaTime;
        Assert.Equal(50, n);
        Assert.Equal(-9.81f * n * dt, body.Velocity.Y, 3);
        // Velocity first, then position: each step falls by the new speed.
        Assert.Equal(100f - 9.81f * dt * dt * n * (n + 1) / 2f, body.Position.Y, 3);
        Assert.False(body.IsResting);
    }

    [Fact]
    public void Gravity_is_settable_and_bodies_may_ignore_it()
    {
        Assert.Equal(new Vector3(0, -9.81f, 0), Engine.Physics.Gravity);
        // Gravity along X with size 1 gives a speed of 1 after one second. The floating body keeps
        // its own velocity and travels 2 along Z.
        Engine.Physics.Gravity = new Vector3(1, 0, 0);
        var body = Body(Vector3.Zero);
        var floating = Body(Vector3.Zero);
        floating.UseGravity = false;
        floating.Velocity = new Vector3(0, 0, 2);
        _host.StepSeconds(1f);
        Assert.Equal(1f, body.Velocity.X, 3);
        AssertNear(new Vector3(0, 0, 2), floating.Velocity);
        AssertNear(new Vector3(0, 0, 2), floating.Position, 1e-3f);
    }

    /// <summary>
    /// Gravity is static, so a value set in one test could leak into the next. Creating a host puts
    /// the default back.
    /// </summary>
    [Fact]
    public void A_fresh_world_has_default_gravity_again()
    {
        Engine.Physics.Gravity = Vector3.Zero;
        using var next = new HeadlessHost();
        Assert.Equal(new Vector3(0, -9.81f, 0), Engine.Physics.Gravity);
    }

    [Fact]
    public void Kinematic_bodies_do_not_fall_and_move_only_when_told_at_the_next_fixed_step()
    {
        var body = Body(new Vector3(0, 5, 0));
        body.IsKinematic = true;
        // A kinematic body ignores its velocity, so this must not move it during the following
        // second.
        body.Velocity = new Vector3(0, -3, 0);
        _host.StepSeconds(1f);
        AssertNear(new Vector3(0, 5, 0), body.Position);

        var turn = QuaternionMath.Euler(0, 90, 0);
        body.MovePosition(new Vector3(1, 2, 3));
        body.MoveRotation(turn);
        // Still the old position: MovePosition and MoveRotation only record a target, which the
        // next fixed step applies.
        AssertNear(new Vector3(0, 5, 0), body.Position);
        _host.Step();
        AssertNear(new Vector3(1, 2, 3), body.Position);
        Assert.True(QuaternionMath.Angle(turn, body.Rotation) < 0.01f);
    }

    [Fact]
    public void A_body_that_turns_dynamic_falls_from_where_it_was()
    {
        var holder = new GameObject("bolt");
        holder.Transform.Position = new Vector3(0, 3, 0);
        var shell = Body(Vector3.Zero);
        shell.IsKinematic = true;
        // Passing false keeps the local pose, so the shell goes to its holder at y = 3. Its world
        // position now differs from the one it was created at.
        shell.Transform.SetParent(holder.Transform, false);
        _host.Step(5);
        AssertNear(new Vector3(0, 3, 0), shell.Position);

        // Detaching keeps the world pose, so the fall has to start from y = 3 and not from a
        // position stored before the shell was attached.
        shell.Transform.SetParent(null);
        shell.IsKinematic = false;
        shell.Velocity = new Vector3(2, 0, 0);
        _host.Step();
        Assert.True(shell.Position.Y < 3f);
        Assert.True(shell.Position.X > 0f);
    }

    [Fact]
    public void Forces_honour_their_modes_and_the_mass()
    {
        var body = Body(Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        // An impulse is divided by the mass, 4 / 2 = 2, whereas the velocity change below adds its
        // full value whatever the mass.
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        AssertNear(new Vector3(2, 0, 0), body.Velocity);
        body.AddForce(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        AssertNear(new Vector3(2, 1, 0), body.Velocity);

        body.AddForce(new Vector3(0, 0, 100), ForceMode.Force);
        body.AddForce(new Vector3(0, 0, 10), ForceMode.Acceleration);
        _host.Step();
        var dt = Time.FixedDeltaTime;
        // Continuous forces last one fixed step.
        AssertNear(new Vector3(2, 1, (100f / 2f + 10f) * dt), body.Velocity);

        // Torque follows the same pattern with inertia in place of mass: 1 / 0.5 = 2, then the
        // velocity change adds 1 to make 3.
        body.Inertia = 0.5f;
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        AssertNear(new Vector3(0, 2, 0), body.AngularVelocity);
        body.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        AssertNear(new Vector3(0, 3, 0), body.AngularVelocity);
    }

    [Fact]
    public void Angular_velocity_is_in_radians_per_second_about_world_axes()
    {
        var body = Body(Vector3.Zero);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.Transform.EulerAngles = new Vector3(90, 0, 0);
        body.AngularVelocity = new Vector3(0, MathF.PI, 0);
        _host.StepSeconds(0.5f);
        // Pitched down 90 degrees, the body's up points forward; a quarter turn about world up swings forward to the right.
        AssertNear(Vector3.UnitX, body.Transform.Up, 1e-3f);
    }

    [Fact]
    public void Drag_slows_a_body()
    {
        var body = Body(Vector3.Zero);
        body.UseGravity = false;
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);
        _host.StepSeconds(1f);
        // Losing 2% a step leaves 10 x 0.98^50 = 3.64, and continuous decay would leave 3.68. The
        // range allows for either form of integration.
        Assert.InRange(body.Velocity.X, 3.5f, 3.8f);
    }

    [Fact]
    public void A_thrown_body_lands_on_the_floor_stops_and_stops_spinning()
    {
        _host.World.GetSystem<PhysicsWorld>().FloorHeight = 0f;
        var shell = Body(new Vector3(0, 2, 0));
        // Uneven scale makes the height of the lowest point depend on how the shell is turned when
        // it lands, so the bounds are checked and not the position.
        shell.Transform.LocalScale = new Vector3(0.2f, 0.2f, 0.6f);
        shell.Velocity = new Vector3(3, 2, 0);
        shell.AngularVelocity = new Vector3(20, 0, 5);

        _host.StepUntil(() => shell.IsResting, 120);
        Assert.True(shell.Position.X > 1f);
        Assert.Equal(0f, shell.Bounds().Min.Y, 3);

        // More steps after landing show that rest is stable: the velocities are exactly zero and
        // the shell neither sinks nor slides.
        _host.StepSeconds(3f);
        Assert.True(shell.IsResting);
        Assert.Equal(Vector3.Zero, shell.Velocity);
        Assert.Equal(Vector3.Zero, shell.AngularVelocity);
        Assert.Equal(0f, shell.Bounds().Min.Y, 3);
        var resting = shell.Position;
        _host.StepSeconds(1f);
        AssertNear(resting, shell.Position);
    }

    [Fact]
    public void A_body_rests_on_its_lowest_solid_collider_or_its_own_position()
    {
        var physics = _host.World.GetSystem<PhysicsWorld>();
        physics.FloorHeight = -1f;
        var body = Body(new Vector3(0, 3, 0), withBox: false);
        var foot = Box(new Vector3(0, 2, 0));
        // The foot's bottom is at 1.5, which is 1.5 below the body, so a floor at -1 stops the
        // body at y = 0.5. The sensor hangs lower, but as a trigger it must not hold the body up.
        foot.Transform.SetParent(body.Transform);
        var sensor = Box(new Vector3(0, 0, 0));
        sensor.IsTrigger = true;
        sensor.Transform.SetParent(body.Transform);
        var bare = Body(new Vector3(5, 3, 0), withBox: false);

        _host.StepSeconds(3f);
        Assert.True(body.IsResting);
        Assert.Equal(-1f, foot.Bounds.Min.Y, 3);
        // With no collider at all, the body's own position is what meets the floor.
        Assert.Equal(-1f, bare.Position.Y, 3);

        // Null removes the floor. The resting body has to wake and drop below 0.5 within one host
        // step.
        physics.FloorHeight = null;
        _host.Step();
        Assert.False(body.IsResting);
        Assert.True(body.Position.Y < 0.5f);
    }

    /// <summary>
    /// With the time scale at zero, gravity must not build up speed either, since that would show
    /// as a jump once time resumed.
    /// </summary>
    [Fact]
    public void Bodies_stand_still_while_time_is_stopped()
    {
        var body = Body(new Vector3(0, 5, 0));
        Time.TimeScale = 0f;
        _host.StepSeconds(1f);
        AssertNear(new Vector3(0, 5, 0), body.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }
}

internal static class RigidbodyTestExtensions
{
    /// <summary>
    /// Needs a box collider on the body, so use it only for bodies made with withBox left true.
    /// </summary>
    public static Bounds Bounds(this Rigidbody body) => body.GetComponent<BoxCollider>()!.Bounds;
}
