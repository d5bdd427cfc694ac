using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "4", the 12 gauge self-loader: a two-position selector (safe, automatic), a big knob on a
/// bolt that locks open when empty, a box that stays in the gun and is topped up in place, and a
/// flatter, quicker report than the pump's.
/// </summary>
public static class AutoShotgun
{
    public const string Id = "4";
    public const string TemplateName = "Gun_4";
    public const int BoxCapacity = 8;

    /// <summary>Shells put into the box by one reload.</summary>
    public const int ShellsPerReload = 4;

    /// <summary>The gun's world orientation while its bolt is worked: rolled so the ejection port turns up.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 18f);

    public static readonly ShotCharacter Sound = new(0.98f, 84f, 0.85f, 0.7f);

    private static readonly RecoilFeel Feel = new(0.024f, 6f, new Vector2(0f, 0.045f), new Vector2(0.045f, 0.2f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = AutoShotgunModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<GunWithoutMagazine>();
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<ShotGunBoltCarrier>(rig, sounds, 2.4f, new Vector2(0.5f, 0.75f), 0.035f);
        carrier.automatic = true;
        gun._triggerHolder = GunFitting.RotatingTrigger(rig, 0.6f);
        gun._bulletProviderHolder = GunFitting.FixedStore(rig.Magazine!.Magazine.Transform, BoxCapacity, ShellsPerReload);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = GunFitting.Selector(rig, sounds, SafetySwitch.SwitchType.CONTINUES, 2f) };
        gun.ammoInSound = GunFitting.Source(root, "ShellInSound", sounds.MagazineIn);
        GunFitting.Clips(gun, root, rig, "AutoShotgun", Feel, 9f, 0.6f);
        GunFitting.Report(gun, root, rig, sounds, Sound);
        gun.shootingSpeedFactor = 4f;
        gun._defaultCameraDistance = 1.05f;
        gun._normalFireRate = 0.3f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 1f,
            new Vector3(0.6f, 0.15f, 0.6f),
            new Vector3(0.1f, 0.65f, 0.15f),
            new Vector3(-0.7f, 0.1f, 0f),
            new Vector3(-0.1f, 0.4f, -0.65f),
            new Vector3(0.65f, 0.05f, -0.4f));
        return root;
    }
}
