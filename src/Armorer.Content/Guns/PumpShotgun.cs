using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "3", the 12 gauge pump gun: no safety lever, the pump that does not lock back, the tube
/// under the barrel topped up shell by shell, and the deepest, longest boom of the catalogue. It
/// has no disconnector, so its trigger counts as continuous; as nothing but the hand works the
/// pump, a held trigger still fires only the shell that is chambered.
/// </summary>
public static class PumpShotgun
{
    public const string Id = "3";
    public const string TemplateName = "Gun_3";
    public const int TubeCapacity = 6;

    /// <summary>Shells pushed into the tube by one reload.</summary>
    public const int ShellsPerReload = 2;

    /// <summary>The gun's world orientation while its pump is worked: rolled so the ejection port turns up.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 16f);

    public static readonly ShotCharacter Sound = new(1f, 72f, 1.15f, 0.55f);

    private static readonly RecoilFeel Feel = new(0.03f, 7f, new Vector2(0f, 0.05f), new Vector2(0.05f, 0.24f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = PumpShotgunModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<ShotGun>();
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<ShotGunBoltCarrier>(rig, sounds, 2.2f, new Vector2(0.5f, 0.8f), 0.035f);
        // The shot leaves the pump where it is: the hand works it for the next shell.
        carrier.autoLoadBullet = false;
        var follower = rig.Follower!;
        var actionBolt = follower.Follower.GameObject.AddComponent<BoltHandleFollower>();
        actionBolt.targetTransform = follower.Target;
        actionBolt.boltCarrier = carrier;
        gun._triggerHolder = GunFitting.RotatingTrigger(rig, 0.6f);
        gun._bulletProviderHolder = GunFitting.FixedStore(rig.Tube!.Tube, TubeCapacity, ShellsPerReload);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { nonSafetyType = Gun.NonSafetyType.CONTINUES };
        gun.ammoInSound = GunFitting.Source(root, "ShellInSound", sounds.MagazineIn);
        gun.loadingShell = rig.Tube!.LoadingShell;
        GunFitting.Clips(gun, root, rig, "Pump", Feel, -10f, 0.6f);
        GunFitting.Report(gun, root, rig, sounds, Sound);
        gun.shootingSpeedFactor = 2.5f;
        gun._defaultCameraDistance = 1.1f;
        gun._normalFireRate = 0.9f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 1f,
            new Vector3(0.65f, 0.12f, 0.7f),
            new Vector3(0.1f, 0.7f, 0.2f),
            new Vector3(-0.75f, 0.1f, 0.05f),
            new Vector3(-0.1f, 0.4f, -0.7f),
            new Vector3(0.7f, 0.05f, -0.4f));
        return root;
    }
}
