using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "1", the compact submachine gun, as a working gun: the model's rig with the trigger,
/// the three-position selector, the locking bolt with its side charging handle, the 30-round
/// straight magazine, the recoil and reload clips, flash, smoke and sounds. The gun object is the
/// root; the model hangs below it so the recoil can move the model while the gun tilts itself.
/// </summary>
public static class Smg
{
    public const string Id = "1";
    public const string TemplateName = "Gun_1";
    public const int MagazineCapacity = 30;

    /// <summary>The gun's world orientation while its bolt is worked: rolled so the ejection port turns up towards a camera above the bore.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 18f);

    public static readonly Vector2 RecoilRising = new(0f, 0.035f);
    public static readonly Vector2 RecoilLowering = new(0.035f, 0.14f);

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = SmgModel.Build();
        var root = new GameObject(TemplateName);
        rig.Root.Transform.SetParent(root.Transform, false);
        var gun = root.AddComponent<GunWithMagazine>();
        var sounds = SoundBank.Shared;

        var carrier = Carrier(rig, sounds);
        var trigger = Trigger(rig);
        var holder = MagazineWell(rig, sounds);
        var safety = Selector(rig, sounds);

        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var modelPath = rig.Root.Name;
        var recoil = GunClips.Recoil("SmgRecoil", modelPath, 0.012f, 3.5f, RecoilRising.Y, RecoilLowering.Y);
        animation.AddClip(recoil, recoil.Name);

        gun._triggerHolder = trigger;
        gun._bulletProviderHolder = holder;
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = safety };
        gun._reloadDetails = new Gun.ReloadDetails { reloadClip = GunClips.Reload("SmgReload", modelPath, 8f, 0.5f) };
        gun.mAnimation = animation;
        gun.shootAnimClip = recoil;
        gun._shootDetails = new Gun.ShootDetails { gunRisingInterval = RecoilRising, gunLoweringInterval = RecoilLowering };
        gun.shootingSpeedFactor = 6f;
        gun.shootSound = Source(root, "ShotSound", sounds.GetShot(ShotCharacter.Submachine, false));
        gun.silencerShoot = Source(root, "SilencedShotSound", sounds.GetShot(ShotCharacter.Submachine, true));
        gun.triggerInBackSound = Source(root, "TriggerBackSound", sounds.TriggerPull);
        gun.triggerRealseSound = Source(root, "TriggerReleaseSound", sounds.TriggerRelease);
        gun.MuzzleFlashParitcle = [MuzzleEffects.Flash(rig.Muzzle)];
        gun.SmokeSystemParticle = MuzzleEffects.Smoke(rig.Muzzle);
        gun._defaultCameraDistance = 0.9f;
        gun._basePoint = rig.Grip;
        // Seconds between shots in first person: about 800 rounds a minute.
        gun._normalFireRate = 0.075f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 0.8f, new Vector3(0.45f, 0.1f, 0.4f), new Vector3(0.08f, 0.5f, 0.1f), new Vector3(-0.55f, 0.08f, 0f), new Vector3(-0.08f, 0.3f, -0.45f), new Vector3(0.5f, 0.04f, -0.25f));
        return root;
    }

    private static BoltCarrier Carrier(GunRig rig, SoundBank sounds)
    {
        var bolt = rig.Bolt;
        var feed = rig.Feed;
        var carrier = bolt.Carrier.GameObject.AddComponent<BoltCarrier>();
        // The charging knob stands out of the right side ahead of the port; it is what the finger takes.
        Grip(bolt.Handle, new Vector3(0.035f, 0.0685f, 0.16f), new Vector3(0.03f, 0.025f, 0.035f));
        carrier._boltHandle = bolt.Handle.GameObject;
        carrier._minPoint = bolt.Rest;
        carrier._maxPoint = bolt.Far;
        carrier.minExitNormalized = bolt.ExitNormalized;
        carrier.returnDetails = new BoltCarrier.ReturnDetails { lockedIfNoBullet = bolt.LockNormalized is not null, lockedNormalizedOfHandle = bolt.LockNormalized ?? 0f };
        carrier.throwToPoints = ThrowTargets(feed.EjectionPort);
        carrier.throwMinAndMaxSpeed = new Vector2(0.22f, 0.32f);
        carrier.bulletAngSpeed = new Vector3(4f, 22f, 9f);
        carrier.autoHandleMoveRate = 3f;
        carrier.loadBulletDetails = new BoltCarrier.LoadBulletDetails
        {
            innerBulletPoint = feed.ChamberInner,
            outerBulletPoint = feed.ChamberOuter,
            wayPath = new WayPath
            {
                startPoint = feed.FeedStart,
                pathPoints = [.. feed.Path.Select(static p => new WayPathPoint { point = p.Point, speedFactor = p.SpeedFactor })],
            },
            loadStartAndEndNormalizedOfHandle = feed.LoadStartAndEnd,
            maxLockNormalized = feed.MaxLockNormalized,
        };
        carrier.bulletTemplate = CartridgeTemplate(feed.Calibre);
        carrier.boltPullSound = Source(bolt.Carrier.GameObject, "BoltPullSound", sounds.BoltPull);
        carrier.boltReleaseSound = Source(bolt.Carrier.GameObject, "BoltReleaseSound", sounds.BoltRelease);
        carrier.bulletEjectSound = Source(bolt.Carrier.GameObject, "CasingSound", sounds.CasingDrop);
        return carrier;
    }

    /// <summary>
    /// Shells leave the port steeply upwards and a little to the right and back, so a side view
    /// sees them climb and tumble before they fall away.
    /// </summary>
    private static Transform[] ThrowTargets(Transform port)
    {
        var parent = port.Parent!;
        var local = port.LocalPosition;
        Transform Target(string name, Vector3 offset)
        {
            var t = new GameObject(name).Transform;
            t.SetParent(parent, false);
            t.LocalPosition = local + offset;
            return t;
        }

        return [Target("ShellUp", new Vector3(0.25f, 0.6f, -0.15f)), Target("ShellUpBack", new Vector3(0.2f, 0.55f, -0.3f)), Target("ShellUpRight", new Vector3(0.35f, 0.5f, -0.1f))];
    }

    private static TriggerHolder Trigger(GunRig rig)
    {
        var blade = rig.Trigger.Trigger;
        var trigger = blade.GameObject.AddComponent<TriggerHolder>();
        // Larger than the blade: a mouse pointer should not have to find a 7 mm strip.
        Grip(blade, new Vector3(0f, -0.016f, -0.002f), new Vector3(0.03f, 0.036f, 0.02f));
        trigger.triggerTransform = blade;
        trigger.touchableGO = blade.GameObject;
        trigger.minAndMaxLocalAngle = new Vector2(0f, rig.Trigger.PulledAngle);
        trigger.minShootActivateNormalized = 0.55f;
        trigger.direction = TransformDirection.RIGHT;
        return trigger;
    }

    private static MagazineHolder MagazineWell(GunRig rig, SoundBank sounds)
    {
        var well = rig.Magazine!;
        var magazine = well.Magazine.AddComponent<Magazine>();
        magazine._maxBullets = MagazineCapacity;
        magazine.dummyBullet = well.TopCartridge;
        Grip(well.Magazine.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(0.032f, 0.2f, 0.04f));
        var holder = well.Holder.GameObject.AddComponent<MagazineHolder>();
        holder._bulletProvider = [magazine];
        holder.touchableGO = well.Magazine;
        holder.magazineHandle = well.Handle;
        holder.magHandleOriginalPoint = well.Seated;
        holder.magHandleLeavePoint = well.Leave;
        holder.magHandleMaximumPoint = well.Out;
        holder.magDestroyPoint = well.Drop;
        holder.magLeaveSpeed = 0.5f;
        holder.magOutSound = sounds.MagazineOut;
        holder.magInSound = sounds.MagazineIn;
        holder.magDropSound = sounds.MagazineDrop;
        holder.magButton = well.Button?.GameObject;
        holder.magStartRotataion = well.ButtonReleased;
        holder.magEndRotation = well.ButtonPressed;
        holder.whenToPlaySound = 0.55f;
        return holder;
    }

    private static SafetySwitch Selector(GunRig rig, SoundBank sounds)
    {
        var selector = rig.Safety!;
        var safety = selector.Lever.GameObject.AddComponent<SafetySwitch>();
        Grip(selector.Lever, new Vector3(0.003f, 0f, -0.009f), new Vector3(0.018f, 0.018f, 0.03f));
        safety.touchableGO = selector.Lever.GameObject;
        safety.positionPoints = [selector.Lock, selector.Auto, selector.Single];
        safety.switchType = SafetySwitch.SwitchType.SINGLE_AND_CONTINUES;
        safety.saftySwitchSound = sounds.SafetyClick;
        safety.speed = 2.5f;
        return safety;
    }

    /// <summary>A 9 mm round as the carrier clones it: kinematic until it is thrown, its head lost when fired.</summary>
    private static Template CartridgeTemplate(Calibre calibre) => new("Cartridge" + calibre, () =>
    {
        var cartridge = CartridgeModel.Build(calibre);
        var bullet = cartridge.Root.AddComponent<Bullet>();
        bullet.bulletHead = cartridge.Head;
        var body = cartridge.Root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = 0.008f;
        body.Inertia = 0.000001f;
        body.AngularDrag = 0.4f;
        return cartridge.Root;
    });

    /// <summary>A box the touch ray can hit on a moving part, in the part's own space.</summary>
    private static void Grip(Transform part, Vector3 centre, Vector3 size)
    {
        var box = part.GameObject.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    private static AudioSource Source(GameObject host, string name, AudioClip clip)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(host.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }
}
