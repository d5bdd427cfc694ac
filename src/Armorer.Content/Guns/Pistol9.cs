using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "2", the 9 mm service pistol: a sliding trigger, no safety lever (one shot per pull), the
/// slide that locks open on an empty magazine, the exposed hammer, a 15-round magazine, a
/// silencer a build can fit, and a short, sharp report.
/// </summary>
public static class Pistol9
{
    public const string Id = "2";
    public const string TemplateName = "Gun_2";
    public const int MagazineCapacity = 15;

    /// <summary>The gun's world orientation while its slide is worked: rolled a little further than a long gun, the port being small.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 24f);

    public static readonly ShotCharacter Sound = ShotCharacter.Pistol;

    /// <summary>The slide travel over which its rear face rolls the hammer back to full cock.</summary>
    public static readonly Vector2 HammerCocking = new(0.15f, 0.75f);

    private static readonly RecoilFeel Feel = new(0.01f, 9f, new Vector2(0f, 0.03f), new Vector2(0.03f, 0.14f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = PistolModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<Pistol>();
        var hammer = rig.Hammer!;
        gun.hammerDetails = new Pistol.HammerDetails
        {
            hammerTrans = hammer.Hammer,
            minPoint = hammer.Down,
            maxPoint = hammer.Cocked,
            startAndEndNormalizedOfBoltCarrier = HammerCocking,
        };
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<BoltCarrier>(rig, sounds, 3.2f, new Vector2(0.35f, 0.55f), 0.008f);
        gun._triggerHolder = GunFitting.SlidingTrigger(rig, 0.7f);
        gun._bulletProviderHolder = GunFitting.MagazineWell(rig, sounds, MagazineCapacity, 0.6f);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { nonSafetyType = Gun.NonSafetyType.SINGLE };
        GunFitting.Clips(gun, root, rig, "Pistol", Feel, 12f, 0.45f);
        GunFitting.Report(gun, root, rig, sounds, Sound, MuzzleDevices(rig));
        gun.shootingSpeedFactor = 6f;
        gun._defaultCameraDistance = 0.38f;
        gun._normalFireRate = 0.25f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 0.45f,
            new Vector3(0.3f, 0.08f, 0.22f),
            new Vector3(0.05f, 0.32f, 0.05f),
            new Vector3(-0.35f, 0.05f, 0f),
            new Vector3(0.05f, 0.15f, -0.3f),
            new Vector3(0.32f, -0.02f, -0.12f));
        return root;
    }

    /// <summary>
    /// The bare muzzle and the silencer, alternatives of which a build shows one (the bare muzzle
    /// at first); the flash and smoke leave from the front of whichever is on, and the report is
    /// the silenced one while the silencer is.
    /// </summary>
    private static Transform MuzzleDevices(GunRig rig)
    {
        var bare = new GameObject("BareMuzzle");
        bare.Transform.SetParent(rig.Muzzle, false);
        var bareEmitter = bare.AddComponent<VestaEventEmitter>();

        var can = SilencerModel.Build();
        can.Root.Transform.SetParent(rig.Muzzle, false);
        can.Root.AddComponent<Silencer>().thisSilencerSmokePos = can.SmokePoint;
        var canEmitter = can.Root.AddComponent<VestaEventEmitter>();
        can.Root.SetActive(false);

        var front = new GameObject("MuzzleFront");
        front.Transform.SetParent(rig.Muzzle, false);
        var positioner = front.AddComponent<PositionerDependObject>();
        positioner.eventEmitterGoAndTargets =
        [
            new PositionerDependObject.EventEmitterGoAndTargetTransform { eventEmitter = bareEmitter, targetTransform = rig.Muzzle },
            new PositionerDependObject.EventEmitterGoAndTargetTransform { eventEmitter = canEmitter, targetTransform = can.SmokePoint, isSilencer = true },
        ];
        return front.Transform;
    }
}
