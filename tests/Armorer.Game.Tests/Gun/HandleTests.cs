/*
 * Checks the three kinds of extra handle a gun can carry: one that is just held, a lever that
 * flips and a rest that slides. WithHandles supplies fixture options whose Author callback builds
 * the three parts under the gun's model and stores them in _handle. The tests then fetch them by
 * index, 0 for the carrying handle, 1 for the lever and 2 for the rest, so the order of that array
 * must match the casts. Parts are operated by screen touches, and frames are stepped until a turn
 * is complete.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class HandleTests
{
    /// <summary>
    /// The lever's second end rotation, a quarter turn about X from its rest at zero.
    /// </summary>
    private static readonly Vector3 Flipped = new(90f, 0f, 0f);

    [Fact]
    public void Held_the_gun_is_busy_with_the_handle_alone_and_let_go_it_is_idle_again()
    {
        using var f = new GunFixture(WithHandles());
        var carry = (Handle)f.Gun._handle[0];
        var modes = new List<Gun.Mode>();
        f.Gun.OnModeChanged += modes.Add;

        f.Scene.Touch(carry.TouchableGO.Transform.Position);
        Assert.True(carry.isInInteraction);
        Assert.False(f.Trigger.enableInteraction || f.Carrier.enableInteraction || ((Handle)f.Gun._handle[1]).enableInteraction);
        f.Scene.Release();

        Assert.Equal([Gun.Mode.OTHER, Gun.Mode.NONE], modes);
        Assert.True(f.Trigger.enableInteraction && carry.enableInteraction);
    }

    [Fact]
    public void A_lever_flips_once_per_grab_and_a_grab_while_it_turns_is_not_taken()
    {
        using var f = new GunFixture(WithHandles());
        var lever = (RotateHandle)f.Gun._handle[1];
        var at = lever.TouchableGO.Transform.Position;

        f.Scene.Tap(at);
        f.Scene.Step(2);
        // The blade's position is read again because it has moved with the turning pivot, and the
        // place tapped first may no longer hit it.
        f.Scene.Tap(lever.TouchableGO.Transform.Position);
        f.Scene.Host.StepUntil(() => lever.isRotated);
        // Extra frames give a wrongly accepted second tap time to show: it would turn the lever
        // back and isRotated would be false.
        f.Scene.Step(20);

        Assert.True(lever.isRotated);
        Assert.Equal(0f, QuaternionMath.Angle(QuaternionMath.Euler(Flipped), lever.handleGo.LocalRotation), 0.2f);

        f.Scene.Tap(lever.TouchableGO.Transform.Position);
        f.Scene.Host.StepUntil(() => !lever.isRotated);
        Assert.Equal(0f, QuaternionMath.Angle(Quaternion.Identity, lever.handleGo.LocalRotation), 0.2f);
    }

    [Fact]
    public void A_sliding_handle_follows_the_finger_and_stops_at_either_end()
    {
        using var f = new GunFixture(WithHandles());
        var rest = (MoveHandle)f.Gun._handle[2];
        var start = rest._minPoint.Position;
        var end = rest._maxPoint.Position;

        f.Scene.Touch(start);
        f.Scene.MoveTo(Vector3.Lerp(start, end, 0.5f));
        Assert.Equal(0f, Vector3.Distance(Vector3.Lerp(start, end, 0.5f), rest.handleGo.Position), 0.001f);
        f.Scene.MoveTo(start + (end - start) * 3f);
        // The finger is at three times the travel, 0.09 instead of 0.03, yet the handle must land
        // exactly on the end point, so no tolerance is given.
        Assert.Equal(end, rest.handleGo.Position);
        f.Scene.MoveTo(start - (end - start) * 3f);
        Assert.Equal(start, rest.handleGo.Position);
        f.Scene.Release();
    }

    /// <summary>A carrying handle, a lever and a cheek rest sliding 0.03 towards the gun's back, all well clear of the action.</summary>
    internal static GunOptions WithHandles() => new()
    {
        Author = static gun =>
        {
            var model = gun.Transform.Find("Model")!;
            var carry = Touchable("CarryHandle", model, new Vector3(0f, 0.12f, 0.1f)).AddComponent<Handle>();
            carry.handleGo = carry.Transform;
            carry.touchableGO = carry.GameObject;

            var leverPivot = FixtureModel.Point("Lever", model, new Vector3(0f, 0.12f, 0.2f));
            var lever = leverPivot.GameObject.AddComponent<RotateHandle>();
            lever.handleGo = leverPivot;
            // The blade sits 0.02 off the pivot, so a flip carries it from along Z to along Y
            // while the pivot itself stays in place.
            lever.touchableGO = Touchable("LeverBlade", leverPivot, new Vector3(0f, 0f, 0.02f));
            lever._minRot_maxRot = [Vector3.Zero, Flipped];

            var rest = Touchable("CheekRest", model, new Vector3(0f, 0.12f, -0.1f)).AddComponent<MoveHandle>();
            rest.handleGo = rest.Transform;
            rest.touchableGO = rest.GameObject;
            // Both end points hang on the model and not on the rest, so they stay put while the
            // rest slides. They run from −0.1 to −0.13 in Z, which agrees with BACKWARD.
            rest._minPoint = FixtureModel.Point("CheekRestLow", model, new Vector3(0f, 0.12f, -0.1f));
            rest._maxPoint = FixtureModel.Point("CheekRestHigh", model, new Vector3(0f, 0.12f, -0.13f));
            rest.moveDirection = TransformDirection.BACKWARD;

            gun._handle = [carry, lever, rest];
        },
    };

    /// <summary>
    /// Makes a named point with a 0.02 cube collider for the touch ray. The small size keeps
    /// neighbouring handles, about 0.1 apart, from overlapping.
    /// </summary>
    private static GameObject Touchable(string name, Transform parent, Vector3 local)
    {
        var go = FixtureModel.Point(name, parent, local).GameObject;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.02f);
        return go;
    }
}
