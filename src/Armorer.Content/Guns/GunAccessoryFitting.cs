using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Content.Guns;

/// <summary>The extra operable parts a definition asks for, put on the rig parts that carry them.</summary>
internal static class GunAccessoryFitting
{
    /// <summary>Fits the accessories the definition asks for.</summary>
    public static void Fit(Gun gun, GunRig rig, BoltCarrier carrier, AccessoryDefinition accessories)
    {
        if (gun is Pistol pistol)
            pistol.hammerDetails = Hammer(GunFitting.Need(rig.Hammer, "an exposed hammer"), accessories.HammerCocking ?? Vector2.UnitY);
        if (gun is AmericanRiffle rifle)
            rifle.bulletGate = DustCover(GunFitting.Need(rig.DustCover, "a dust cover"));
        if (accessories.FollowingActionBolt)
        {
            var follower = GunFitting.Need(rig.Follower, "an action bolt that follows the pump");
            var actionBolt = follower.Follower.GameObject.AddComponent<BoltHandleFollower>();
            actionBolt.targetTransform = follower.Target;
            actionBolt.boltCarrier = carrier;
        }

        var handles = new List<IInteractable>();
        if (accessories.Bipod)
            handles.Add(Bipod(GunFitting.Need(rig.FlipHandle, "a bipod")));
        if (accessories.CheekRest)
            handles.Add(CheekRest(GunFitting.Need(rig.SlideHandle, "a cheek rest")));
        if (accessories.CarryHandle)
            handles.Add(CarryHandle(GunFitting.Need(rig.GrabHandle, "a carrying handle")));
        if (accessories.SlidingStock)
            SlidingStock(GunFitting.Need(rig.Stock, "a sliding stock"), accessories.StockLatchTravel);
        gun._handle = [.. handles];
    }

    private static Pistol.HammerDetails Hammer(HammerRig hammer, Vector2 cocking) => new()
    {
        hammerTrans = hammer.Hammer,
        minPoint = hammer.Down,
        maxPoint = hammer.Cocked,
        startAndEndNormalizedOfBoltCarrier = cocking,
    };

    /// <summary>The bipod legs, folded along the barrel or swung down; each grab flips them.</summary>
    private static RotateHandle Bipod(FlipHandleRig rig)
    {
        GunFitting.TouchBox(rig.Lever);
        var bipod = rig.Lever.GameObject.AddComponent<RotateHandle>();
        bipod.handleGo = rig.Lever;
        bipod.touchableGO = rig.Lever.GameObject;
        bipod._minRot_maxRot = [rig.FoldedEuler, rig.UnfoldedEuler];
        bipod._direction = TransformDirection.RIGHT;
        return bipod;
    }

    /// <summary>The cheek rest, slid up and down under the finger between its two stops.</summary>
    private static MoveHandle CheekRest(SlideHandleRig rig)
    {
        GunFitting.TouchBox(rig.Part);
        var rest = rig.Part.GameObject.AddComponent<MoveHandle>();
        rest.handleGo = rig.Part;
        rest.touchableGO = rig.Part.GameObject;
        rest._minPoint = rig.Min;
        rest._maxPoint = rig.Max;
        rest.moveDirection = TransformDirection.UP;
        return rest;
    }

    /// <summary>The carrying handle: held, it keeps the gun still for the other hand.</summary>
    private static Handle CarryHandle(Transform handle)
    {
        GunFitting.TouchBox(handle);
        var grab = handle.GameObject.AddComponent<Handle>();
        grab.handleGo = handle;
        grab.touchableGO = handle.GameObject;
        return grab;
    }

    /// <summary>
    /// The stock, dragged along the gun between collapsed and extended while the latch is held in.
    /// Its bounds are world X of the gun side-on at the origin, the way the game shows it.
    /// </summary>
    private static void SlidingStock(StockRig rig, float latchTravel)
    {
        GunFitting.TouchBox(rig.Stock);
        var stock = rig.Stock.GameObject.AddComponent<StockMove>();
        var collapsed = SideOnX(rig.Collapsed);
        var extended = SideOnX(rig.Extended);
        stock.min = MathF.Max(collapsed, extended);
        stock.max = MathF.Min(collapsed, extended);
        if (rig.Latch is { } latch)
        {
            stock.stockButton = latch;
            stock.stockRotAngle = latchTravel;
        }
    }

    /// <summary>Where a point of the gun, built at the origin, lies along world X once the gun is turned side-on.</summary>
    private static float SideOnX(Transform point) => Vector3.Transform(point.Position, QuaternionMath.Euler(GunFitting.SideOn)).X;

    /// <summary>The port cover: the bolt knocks it open, a tap flips it.</summary>
    private static BulletGate DustCover(DustCoverRig rig)
    {
        GunFitting.TouchBox(rig.Cover);
        var gate = rig.Cover.GameObject.AddComponent<BulletGate>();
        gate.gateHandle = rig.Cover;
        gate.openAndCloseEulerAngle = [rig.OpenEuler, rig.ClosedEuler];
        gate.touchableGO = rig.Cover.GameObject;
        return gate;
    }
}
