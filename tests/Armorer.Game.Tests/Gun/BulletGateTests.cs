/*
 * Exercises a BulletGate through simulated touches. Gate builds a touchable object that serves as
 * both handle and touch target, then connects it to the scene's controller. The tests send touches
 * through the scene and read back the open flag, the handle's angles and the two interaction
 * events.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class BulletGateTests
{
    private static readonly Vector3 Open = new(0f, 0f, 80f);
    private static readonly Vector3 Closed = Vector3.Zero;

    [Fact]
    public void Each_tap_toggles_the_gate_once_when_the_finger_lifts()
    {
        using var scene = new GunPartScene();
        var gate = Gate(scene);
        var log = new List<string>();
        gate.OnInteractionStart += _ => log.Add("start " + gate.open);
        gate.OnInteractionEnd += _ => log.Add("end " + gate.open);
        Assert.False(gate.open);
        Assert.True(Vector3.Distance(Closed, gate.gateHandle.LocalEulerAngles) < 1e-3f);

        scene.Touch(gate.Transform.Position);
        scene.Move(new Vector2(5f, 0f));
        Assert.False(gate.open);
        scene.Release();
        Assert.True(gate.open);
        Assert.True(Vector3.Distance(Open, gate.gateHandle.LocalEulerAngles) < 1e-3f);

        scene.Tap(gate.Transform.Position);
        Assert.False(gate.open);
        Assert.True(Vector3.Distance(Closed, gate.gateHandle.LocalEulerAngles) < 1e-3f);
        // The start event still sees the old state and the end event the new one, so a first tap
        // logs False then True.
        Assert.Equal(["start False", "end True", "start True", "end False"], log);
    }

    [Fact]
    public void A_disabled_gate_and_drags_elsewhere_leave_it_as_it_is()
    {
        using var scene = new GunPartScene();
        var gate = Gate(scene);
        var other = GunPartScene.AddTouchable("Other", new Vector3(3f, 0f, 10f));

        // This tap comes while the gate is still enabled, so it tests the touched object; the next
        // one tests the flag.
        scene.Tap(other.Transform.Position);
        gate.enableInteraction = false;
        scene.Tap(gate.Transform.Position);

        Assert.False(gate.open);
    }

    private static BulletGate Gate(GunPartScene scene)
    {
        var gate = GunPartScene.Build(() =>
        {
            var cover = GunPartScene.AddTouchable("Gate", new Vector3(0f, 0f, 10f));
            // A 45° start matches neither end angle, so the first closed check passes only if the
            // gate has set the handle itself.
            cover.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            var g = cover.AddComponent<BulletGate>();
            g.gateHandle = cover.Transform;
            g.touchableGO = cover;
            // Order matters: index 0 is the open angle, index 1 the closed one.
            g.openAndCloseEulerAngle = [Open, Closed];
            return g;
        });
        gate.interactionProvider = scene.Controller;
        gate.enableInteraction = true;
        return gate;
    }
}
