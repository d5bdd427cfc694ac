using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "0", the Eastern-pattern 7.62 mm assault rifle: the long selector lever (safe up, then
/// automatic, then single), the charging handle on a carrier that does not lock back and that the lever, when up,
/// stops short of the port, the curved
/// 30-round magazine that rocks out, and a heavy, rolling report.
/// </summary>
public static class AkRifle
{
    public const string Id = "0";
    public const string TemplateName = "Gun_0";
    public const int MagazineCapacity = 30;

    /// <summary>The gun's world orientation while its bolt is worked: rolled so the ejection port turns up towards a camera above the bore.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 20f);

    public static readonly ShotCharacter Sound = new(0.95f, 88f, 1f, 0.95f);

    private static readonly RecoilFeel Feel = new(0.016f, 4.5f, new Vector2(0f, 0.04f), new Vector2(0.04f, 0.16f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = AkModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<GunAK47>();
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<AkBoltCarrier>(rig, sounds, 2.6f, new Vector2(0.45f, 0.7f), 0.016f);
        carrier.maxHandlePointAtSafetyLocked = rig.SafeBoltStop;
        gun._triggerHolder = GunFitting.RotatingTrigger(rig, 0.6f);
        gun._bulletProviderHolder = GunFitting.MagazineWell(rig, sounds, MagazineCapacity, 0.45f);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = GunFitting.Selector(rig, sounds, SafetySwitch.SwitchType.SINGLE_AND_CONTINUES, 2f) };
        GunFitting.Clips(gun, root, rig, "Ak", Feel, 9f, 0.55f);
        GunFitting.Report(gun, root, rig, sounds, Sound);
        gun.shootingSpeedFactor = 5f;
        gun._defaultCameraDistance = 0.95f;
        gun._normalFireRate = 0.1f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 0.9f,
            new Vector3(0.55f, 0.12f, 0.55f),
            new Vector3(0.1f, 0.6f, 0.15f),
            new Vector3(-0.65f, 0.1f, 0f),
            new Vector3(-0.1f, 0.35f, -0.6f),
            new Vector3(0.6f, 0.05f, -0.35f));
        return root;
    }
}
