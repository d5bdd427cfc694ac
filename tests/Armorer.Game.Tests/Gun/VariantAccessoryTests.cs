/*
 * Checks the gun's moving accessories without a display: a sliding stock with its release button,
 * an object placed by whichever alternative is active, a follower of the bolt handle, and the
 * hooks that animation clips call. Each test opens its scene or gun fixture first, builds a
 * component with its fields set inside GunPartScene.Build, drives it by touch, activation or
 * direct calls, and then reads transforms and renderers. The stock tests also open a level mode
 * before the stock is built. Gun.IsSilencer is static, so the positioned object reports through
 * state that all guns share.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Tests.Activity;

namespace Armorer.Game.Tests.Guns;

public sealed class VariantAccessoryTests
{
    [Fact]
    public void A_held_stock_follows_the_finger_along_x_stops_at_its_bounds_and_presses_its_button_while_held()
    {
        using var scene = new GunPartScene();
        LevelModeStub.Open(Mode.SimulationMode);
        var stock = Stock();
        var button = stock.stockButton!;
        var start = stock.Transform.Position;

        // The touch alone sends the button to endPos; the stock has not been dragged yet.
        scene.Touch(start);
        Assert.Equal(stock.endPos, button.LocalPosition);
        // The finger also moves 0.02 up, which must be dropped: only X follows. The 0.03 along X
        // stays inside the 0.05 of travel, so no bound interferes here.
        scene.MoveTo(start + new Vector3(0.03f, 0.02f, 0f));
        Assert.Equal(start.X + 0.03f, stock.Transform.Position.X, 0.001f);
        Assert.Equal(start.Y, stock.Transform.Position.Y);
        Assert.Equal(start.Z, stock.Transform.Position.Z);
        // 0.3 is far past the travel on either side, so the stock has to stop at a bound. Dragging
        // towards positive X ends at min and towards negative X at max, because Stock sets min to
        // 0.05 and max to -0.05.
        scene.MoveTo(start + new Vector3(0.3f, 0f, 0f));
        Assert.Equal(stock.min, stock.Transform.Position.X, 0.0001f);
        scene.MoveTo(start - new Vector3(0.3f, 0f, 0f));
        Assert.Equal(stock.max, stock.Transform.Position.X, 0.0001f);
        scene.Release();

        Assert.False(stock.IsTouched);
        Assert.Equal(stock.startPos, button.LocalPosition);
    }

    [Fact]
    public void A_turning_release_button_takes_one_step_towards_the_stock_angle_when_pressed_and_one_back_when_let_go()
    {
        using var scene = new GunPartScene();
        LevelModeStub.Open(Mode.SimulationMode);
        var stock = Stock();
        // With moveTypeButton off the button turns about Z instead of sliding between startPos and
        // endPos.
        stock.moveTypeButton = false;
        stock.stockMovementLerbFactor = 1f;
        var button = stock.stockButton!;

        scene.Touch(stock.Transform.Position);
        // One step covers 0.379 of the way from 0 to minus stockRotAngle. With an angle of 10, for
        // example, the press would leave the button at -3.79. DeltaAngle compares round the
        // circle, so a reading of 356.21 matches that.
        var pressed = -stock.stockRotAngle * 0.379f;
        Assert.Equal(0f, Mathf.DeltaAngle(pressed, button.LocalEulerAngles.Z), 0.01f);
        // Letting go takes one step of the same share back towards 0, which leaves 0.621 of the
        // pressed angle: -3.79 would become about -2.35. The button is therefore not expected at
        // rest yet.
        scene.Release();

        // A step back towards 0 through the near side, though the angle reads just under 360.
        Assert.Equal(0f, Mathf.DeltaAngle(pressed * (1f - 0.379f), button.LocalEulerAngles.Z), 0.01f);
    }

    [Theory]
    [InlineData(Mode.InspectMode)]
    [InlineData(Mode.BuildMode)]
    public void While_the_gun_is_inspected_or_built_the_stock_ignores_touches(Mode mode)
    {
        using var scene = new GunPartScene();
        LevelModeStub.Open(mode);
        var stock = Stock();
        var start = stock.Transform.Position;

        // The same 0.03 drag moves the stock in simulation mode, so an unchanged position here
        // comes from the mode and not from a drag too small to count.
        scene.Touch(start);
        scene.MoveTo(start + new Vector3(0.03f, 0f, 0f));
        scene.Release();

        Assert.Equal(start, stock.Transform.Position);
        Assert.Equal(stock.startPos, stock.stockButton!.LocalPosition);
    }

    [Fact]
    public void A_positioned_object_goes_where_the_active_alternative_wants_it_and_tells_the_guns_whether_it_is_silenced()
    {
        using var scene = new GunPartScene();
        var brake = Alternative("Brake", active: true);
        var can = Alternative("Silencer", active: false);
        var device = Positioner(brake, can);
        var brakeTarget = device.eventEmitterGoAndTargets[0].targetTransform.Position;
        var canTarget = device.eventEmitterGoAndTargets[1].targetTransform.Position;
        Assert.Equal(brakeTarget, device.Transform.Position);
        Assert.False(Gun.IsSilencer);

        // For a moment neither alternative is active. The seat and the silencer flag are read only
        // after the second one has come on.
        brake.SetActive(false);
        can.SetActive(true);
        Assert.Equal(canTarget, device.Transform.Position);
        Assert.True(Gun.IsSilencer);

        // Once disabled, the device no longer reacts to the swap back to the brake: it keeps the
        // silencer's seat, and the static flag keeps its last value.
        device.Enabled = false;
        can.SetActive(false);
        brake.SetActive(true);
        Assert.Equal(canTarget, device.Transform.Position);
        Assert.True(Gun.IsSilencer);
    }

    [Fact]
    public void With_no_alternative_active_the_positioned_object_stays_where_it_is()
    {
        using var scene = new GunPartScene();
        var device = Positioner(Alternative("Brake", active: false), Alternative("Silencer", active: false));

        // Both seats lie away from the origin, so a device still at zero has been moved to neither
        // of them.
        Assert.Equal(Vector3.Zero, device.Transform.Position);
        Assert.False(Gun.IsSilencer);
    }

    [Fact]
    public void A_follower_rides_with_the_bolt_handle_until_it_is_disabled()
    {
        using var f = new GunFixture();
        // The target is a child of the bolt handle, 0.02 below it, so it moves whenever the handle
        // does. The follower is a separate object and gets there only through its own component.
        var target = FixtureModel.Point("Target", f.Carrier._boltHandle!.Transform, new Vector3(0f, -0.02f, 0f));
        var follower = GunPartScene.Build(() =>
        {
            var go = new GameObject("ActionBolt").AddComponent<BoltHandleFollower>();
            go.targetTransform = target;
            go.boltCarrier = f.Carrier;
            return go;
        });

        f.GrabHandle();
        f.DragHandleTo(0.5f, 2);
        Assert.Equal(target.Position, follower.Transform.Position);
        follower.Enabled = false;
        // Vector3 is a value type, so this keeps the place where the follower was left even if its
        // transform moves later.
        var left = follower.Transform.Position;
        f.DragHandleTo(0.2f, 2);
        f.LetGo();

        Assert.Equal(left, follower.Transform.Position);
        // Shows that the target really went on with the handle; without this, the equality above
        // would also hold if nothing had moved.
        Assert.NotEqual(target.Position, follower.Transform.Position);
    }

    [Fact]
    public void The_clip_hooks_play_their_sounds_and_show_and_hide_the_shell()
    {
        using var scene = new GunPartScene();
        var hooks = GunPartScene.Build(() =>
        {
            var go = new GameObject("Sounds");
            var sounds = go.AddComponent<AnimationEventSounds>();
            // Each source gets a clip name of its own, so the list of plays shows which hook
            // started which sound and in what order.
            sounds.magOut = VariantGuns.Sound(go, "mag out");
            sounds.magIn = VariantGuns.Sound(go, "mag in");
            sounds.sliderBack = VariantGuns.Sound(go, "slider back");
            sounds.sliderRelease = VariantGuns.Sound(go, "slider release");
            sounds.shotgunBullet = new GameObject("Shell");
            sounds.shotgunBullet.AddComponent<MeshRenderer>();
            return sounds;
        });
        var shell = hooks.shotgunBullet!.GetComponent<MeshRenderer>()!;

        hooks.PlayMagOut();
        hooks.PlayMagIn();
        hooks.PlaySliderBack();
        hooks.PlaySliderRel();
        // Hiding is checked before showing, so the renderer can only be enabled at the end because
        // ShotgunBulletActive switched it back on. The hooks act on the renderer's Enabled flag.
        hooks.ShotgunBulletDeActive();
        Assert.False(shell.Enabled);
        hooks.ShotgunBulletActive();

        Assert.True(shell.Enabled);
        Assert.Equal(["mag out", "mag in", "slider back", "slider release"], scene.Audio.Plays.Select(static p => p.ClipName));
    }

    /// <summary>A stock half a unit ahead that slides 0.05 either way along X, with a release button that slides while it is held.</summary>
    private static StockMove Stock() => GunPartScene.Build(() =>
    {
        var go = GunPartScene.AddTouchable("Stock", new Vector3(0f, 0f, 0.5f));
        go.GetComponent<BoxCollider>()!.Size = new Vector3(0.05f);
        var stock = go.AddComponent<StockMove>();
        // min is the larger number: it names the end at positive X, max the end at negative X.
        // Swapping them would break the bounds that the drag test expects.
        stock.min = 0.05f;
        stock.max = -0.05f;
        stock.moveTypeButton = true;
        stock.startPos = new Vector3(0f, 0.03f, 0f);
        stock.endPos = new Vector3(0f, 0.025f, 0f);
        stock.stockButton = GunPartScene.AddPoint("Latch", Vector3.Zero, go.Transform);
        // The button starts at startPos, the position it must come back to on release and must
        // keep while touches are ignored.
        stock.stockButton.LocalPosition = stock.startPos;
        return stock;
    });

    private static GameObject Alternative(string name, bool active)
    {
        var go = new GameObject(name);
        go.AddComponent<VestaEventEmitter>();
        // The emitter is added before the object's state is set, so an inactive alternative
        // carries one too and can be switched on later.
        go.SetActive(active);
        return go;
    }

    /// <summary>A muzzle device placed 0.1 ahead for the first alternative and 0.2 ahead for the second, a silencer.</summary>
    private static PositionerDependObject Positioner(GameObject first, GameObject second) => GunPartScene.Build(() =>
    {
        // The device starts at the origin and the two seats differ in X, so its position alone
        // tells whether it was placed and by which alternative.
        var device = new GameObject("MuzzleDevice").AddComponent<PositionerDependObject>();
        device.eventEmitterGoAndTargets =
        [
            new PositionerDependObject.EventEmitterGoAndTargetTransform
            {
                eventEmitter = first.GetComponent<VestaEventEmitter>()!,
                targetTransform = GunPartScene.AddPoint("BrakeSeat", new Vector3(0.1f, 0f, 1f)),
            },
            new PositionerDependObject.EventEmitterGoAndTargetTransform
            {
                eventEmitter = second.GetComponent<VestaEventEmitter>()!,
                targetTransform = GunPartScene.AddPoint("SilencerSeat", new Vector3(0.2f, 0f, 1f)),
                isSilencer = true,
            },
        ];
        return device;
    });
}
