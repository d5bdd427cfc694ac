using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "5", the bolt-action precision rifle: a two-position safety (safe, single), the turn bolt,
/// a five-round box, the scope, bipod and cheek rest, and the heaviest, longest-rolling crack.
/// </summary>
public static class SniperRifle
{
    public const string Id = "5";
    public const string TemplateName = "Gun_5";
    public const int MagazineCapacity = 5;

    /// <summary>The gun's world orientation while its bolt is worked: rolled so the port under the scope shows.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 22f);

    public static readonly ShotCharacter Sound = ShotCharacter.HeavyRifle;

    /// <summary>Below the first share of its turn the bolt is locked; above the second it is free to draw.</summary>
    public static readonly Vector2 HandleLockAndUnlock = new(0.1f, 0.9f);

    private static readonly RecoilFeel Feel = new(0.028f, 6f, new Vector2(0f, 0.05f), new Vector2(0.05f, 0.3f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = SniperModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<Sniper>();
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<SniperBoltCarrier>(rig, sounds, 1.8f, new Vector2(0.4f, 0.6f), 0.016f);
        // The shot leaves the bolt closed on the spent case: the hand works it for the next round.
        carrier.autoLoadBullet = false;
        var turn = rig.TurnBolt!;
        carrier.minAndMaxHandleAngle = new Vector2(turn.DownAngle, turn.UpAngle);
        carrier.lockAndUnLockNormalizedOfHandleRot = HandleLockAndUnlock;
        carrier.rotDirectionTransform = turn.Axis;
        carrier.rotDirection = TransformDirection.UP;
        carrier.boltUpSound = GunFitting.Source(carrier.GameObject, "BoltUpSound", sounds.SafetyClick);
        carrier.boltDownSound = GunFitting.Source(carrier.GameObject, "BoltDownSound", sounds.BoltRelease);
        gun._triggerHolder = GunFitting.RotatingTrigger(rig, 0.65f);
        gun._bulletProviderHolder = GunFitting.MagazineWell(rig, sounds, MagazineCapacity, 0.45f);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = GunFitting.Selector(rig, sounds, SafetySwitch.SwitchType.SINGLE, 2f) };
        gun._handle = [Bipod(rig.FlipHandle!), CheekRest(rig.SlideHandle!)];
        GunFitting.Clips(gun, root, rig, "Sniper", Feel, 8f, 0.6f);
        GunFitting.Report(gun, root, rig, sounds, Sound);
        gun.shootingSpeedFactor = 2f;
        gun._defaultCameraDistance = 1.2f;
        gun._normalFireRate = 1.4f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 1.1f,
            new Vector3(0.75f, 0.15f, 0.75f),
            new Vector3(0.1f, 0.8f, 0.2f),
            new Vector3(-0.85f, 0.12f, 0.05f),
            new Vector3(-0.1f, 0.45f, -0.8f),
            new Vector3(0.8f, 0.08f, -0.45f));
        return root;
    }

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
}
