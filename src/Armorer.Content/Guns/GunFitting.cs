using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The fitting work every catalogue gun shares: the mechanics put on the transforms its model's
/// rig names, with the numbers each gun passes in. What differs from gun to gun stays in the gun's
/// own file.
/// </summary>
internal static class GunFitting
{
    /// <summary>The smallest touch box edge, so a pointer need not find a few millimetres of steel.</summary>
    private const float MinTouchSize = 0.02f;

    /// <summary>Puts the model under a new gun object, so the recoil can move the model while the gun tilts itself.</summary>
    public static GameObject Root(string templateName, GunRig rig)
    {
        var root = new GameObject(templateName);
        rig.Root.Transform.SetParent(root.Transform, false);
        return root;
    }

    /// <summary>The report, loud and silenced, the trigger's clicks, and the flash and smoke at the muzzle.</summary>
    public static void Report(Gun gun, GameObject root, GunRig rig, SoundBank sounds, ShotCharacter character) =>
        Report(gun, root, rig, sounds, character, rig.Muzzle);

    /// <summary>As <see cref="Report(Gun, GameObject, GunRig, SoundBank, ShotCharacter)"/>, with the flash and smoke on <paramref name="muzzleFront"/>.</summary>
    public static void Report(Gun gun, GameObject root, GunRig rig, SoundBank sounds, ShotCharacter character, Transform muzzleFront)
    {
        gun.shootSound = Source(root, "ShotSound", sounds.GetShot(character, false));
        gun.silencerShoot = Source(root, "SilencedShotSound", sounds.GetShot(character, true));
        gun.triggerInBackSound = Source(root, "TriggerBackSound", sounds.TriggerPull);
        gun.triggerRealseSound = Source(root, "TriggerReleaseSound", sounds.TriggerRelease);
        gun.MuzzleFlashParitcle = [MuzzleEffects.Flash(muzzleFront)];
        gun.SmokeSystemParticle = MuzzleEffects.Smoke(muzzleFront);
        gun._basePoint = rig.Grip;
    }

    /// <summary>The recoil clip and the reload roll, both on the model below the gun object.</summary>
    public static void Clips(Gun gun, GameObject root, GunRig rig, string name, RecoilFeel feel, float reloadRoll, float reloadLength)
    {
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var modelPath = rig.Root.Name;
        var recoil = GunClips.Recoil(name + "Recoil", modelPath, feel.Kick, feel.Climb, feel.Rising.Y, feel.Lowering.Y);
        animation.AddClip(recoil, recoil.Name);
        gun.mAnimation = animation;
        gun.shootAnimClip = recoil;
        gun._shootDetails = new Gun.ShootDetails { gunRisingInterval = feel.Rising, gunLoweringInterval = feel.Lowering };
        gun._reloadDetails = new Gun.ReloadDetails { reloadClip = GunClips.Reload(name + "Reload", modelPath, reloadRoll, reloadLength) };
    }

    /// <summary>The gun turns from its side view towards <paramref name="portUp"/> while its bolt is worked.</summary>
    /// <summary>Every gun's world orientation at rest in a side view: muzzle along +X, right side towards −Z.</summary>
    public static readonly Vector3 SideOn = new(0f, 90f, 0f);

    /// <summary>The tilt while the bolt is worked: from side-on to <paramref name="portUp"/>, rolled so the ejection port turns up.</summary>
    public static Gun.BoltCarrierDetails Tilt(BoltCarrier carrier, Vector3 portUp) => new()
    {
        boltCarrier = carrier,
        rotateStartAndEndNormalizedForPull = new Vector2(0.05f, 0.6f),
        rotateStartAndEndNormalizedForPush = new Vector2(0.6f, 0.1f),
        startRotation = SideOn,
        endRotation = portUp,
    };

    public static T Carrier<T>(GunRig rig, SoundBank sounds, float autoHandleMoveRate, Vector2 throwSpeed, float cartridgeMass)
        where T : BoltCarrier, new()
    {
        var bolt = rig.Bolt;
        var feed = rig.Feed;
        var carrier = bolt.Carrier.GameObject.AddComponent<T>();
        TouchBox(bolt.Handle);
        carrier._boltHandle = bolt.Handle.GameObject;
        carrier._minPoint = bolt.Rest;
        carrier._maxPoint = bolt.Far;
        carrier.minExitNormalized = bolt.ExitNormalized;
        carrier.returnDetails = new BoltCarrier.ReturnDetails { lockedIfNoBullet = bolt.LockNormalized is not null, lockedNormalizedOfHandle = bolt.LockNormalized ?? 0f };
        carrier.throwToPoints = [.. feed.ThrowTo];
        carrier.throwMinAndMaxSpeed = throwSpeed;
        carrier.bulletAngSpeed = new Vector3(4f, 22f, 9f);
        carrier.autoHandleMoveRate = autoHandleMoveRate;
        var path = new WayPathPoint[feed.Path.Count];
        for (var i = 0; i < path.Length; i++)
            path[i] = new WayPathPoint { point = feed.Path[i].Point, speedFactor = feed.Path[i].SpeedFactor };
        carrier.loadBulletDetails = new BoltCarrier.LoadBulletDetails
        {
            innerBulletPoint = feed.ChamberInner,
            outerBulletPoint = feed.ChamberOuter,
            wayPath = new WayPath { startPoint = feed.FeedStart, pathPoints = path },
            loadStartAndEndNormalizedOfHandle = feed.LoadStartAndEnd,
            maxLockNormalized = feed.MaxLockNormalized,
        };
        carrier.bulletTemplate = Cartridge(feed.Calibre, cartridgeMass);
        carrier.boltPullSound = Source(bolt.Carrier.GameObject, "BoltPullSound", sounds.BoltPull);
        carrier.boltReleaseSound = Source(bolt.Carrier.GameObject, "BoltReleaseSound", sounds.BoltRelease);
        carrier.bulletEjectSound = Source(bolt.Carrier.GameObject, "CasingSound", sounds.CasingDrop);
        return carrier;
    }

    /// <summary>A blade turning about its pivot towards the grip.</summary>
    public static TriggerHolder RotatingTrigger(GunRig rig, float activateNormalized)
    {
        var blade = rig.Trigger.Trigger;
        var trigger = blade.GameObject.AddComponent<TriggerHolder>();
        TouchBox(blade);
        trigger.triggerTransform = blade;
        trigger.touchableGO = blade.GameObject;
        trigger.minAndMaxLocalAngle = new Vector2(0f, rig.Trigger.PulledAngle);
        trigger.minShootActivateNormalized = activateNormalized;
        trigger.direction = TransformDirection.RIGHT;
        return trigger;
    }

    /// <summary>A shoe sliding straight back in its frame, as on single-action pistols.</summary>
    public static TriggerHolder SlidingTrigger(GunRig rig, float activateNormalized)
    {
        var shoe = rig.Trigger.Trigger;
        var trigger = shoe.GameObject.AddComponent<TriggerHolder>();
        TouchBox(shoe);
        trigger.triggerTransform = shoe;
        trigger.touchableGO = shoe.GameObject;
        trigger._rotate = false;
        trigger._minPoint = rig.Trigger.SlideRest!;
        trigger._maxPoint = rig.Trigger.SlidePulled!;
        trigger.minShootActivateNormalized = activateNormalized;
        trigger.direction = TransformDirection.BACKWARD;
        return trigger;
    }

    public static MagazineHolder MagazineWell(GunRig rig, SoundBank sounds, int capacity, float leaveSpeed)
    {
        var well = rig.Magazine!;
        var magazine = well.Magazine.AddComponent<Magazine>();
        magazine._maxBullets = capacity;
        magazine.dummyBullet = well.TopCartridge;
        TouchBox(well.Magazine.Transform);
        var holder = well.Holder.GameObject.AddComponent<MagazineHolder>();
        holder._bulletProvider = [magazine];
        holder.touchableGO = well.Magazine;
        holder.magazineHandle = well.Handle;
        holder.magHandleOriginalPoint = well.Seated;
        holder.magHandleLeavePoint = well.Leave;
        holder.magHandleMaximumPoint = well.Out;
        holder.magDestroyPoint = well.Drop;
        holder.magLeaveSpeed = leaveSpeed;
        holder.magOutSound = sounds.MagazineOut;
        holder.magInSound = sounds.MagazineIn;
        holder.magDropSound = sounds.MagazineDrop;
        holder.magButton = well.Button?.GameObject;
        holder.magStartRotataion = well.ButtonReleased;
        holder.magEndRotation = well.ButtonPressed;
        holder.whenToPlaySound = 0.55f;
        return holder;
    }

    /// <summary>A fixed store topped up in place by the reload: a tube, or a box that stays in the gun.</summary>
    public static BulletProviderHolder FixedStore(Transform store, int capacity, int perReload)
    {
        var provider = store.GameObject.AddComponent<SimpleBulletProvider>();
        provider._maxBullets = capacity;
        provider._maxReloadableBullet = perReload;
        var holder = store.GameObject.AddComponent<BulletProviderHolder>();
        holder._bulletProvider = [provider];
        return holder;
    }

    /// <summary>
    /// A selector whose points follow the switch's order: safe first, then the one firing mode of a
    /// two-position switch, or automatic then single on a three-position one.
    /// </summary>
    public static SafetySwitch Selector(GunRig rig, SoundBank sounds, SafetySwitch.SwitchType type, float speed)
    {
        var selector = rig.Safety!;
        var safety = selector.Lever.GameObject.AddComponent<SafetySwitch>();
        TouchBox(selector.Lever);
        safety.touchableGO = selector.Lever.GameObject;
        var firing = selector.Single ?? selector.Auto!;
        safety.positionPoints = type == SafetySwitch.SwitchType.SINGLE_AND_CONTINUES
            ? [selector.Lock, selector.Auto!, selector.Single!]
            : [selector.Lock, firing];
        safety.switchType = type;
        safety.saftySwitchSound = sounds.SafetyClick;
        safety.speed = speed;
        return safety;
    }

    /// <summary>Eye distance behind the rear sight (or the scope's rear lens) when aiming.</summary>
    private const float EyeRelief = 0.28f;

    /// <summary>The eye sits a touch above the sight line, so the front sight shows over the rear one.</summary>
    private const float EyeRise = 0.008f;

    private const float IronSightFieldOfView = 28f;
    private const float ScopeFieldOfView = 12f;

    /// <summary>
    /// Aiming puts the eye a little behind the rear sight (along the bore, not along the sight line,
    /// which on some guns slopes down into the receiver) and a touch above it, looking at the front
    /// sight, and narrows the view; a scope narrows it further.
    /// </summary>
    public static void AimAlongSights(Gun gun, SightsRig sights)
    {
        var up = gun.Transform.Up;
        var eye = new GameObject("SightPoint").Transform;
        eye.SetParent(gun.Transform, false);
        eye.Position = sights.Rear.Position - gun.Transform.Forward * EyeRelief + up * EyeRise;
        eye.Rotation = QuaternionMath.LookRotation(sights.Front.Position - eye.Position, up);
        gun._aimDetails = new Gun.AimDetails
        {
            sightPoint = eye,
            aimFieldOfView = sights.Scope is null ? IronSightFieldOfView : ScopeFieldOfView,
        };
    }

    /// <summary>The camera tour, given in the gun's own space (metres, +Z to the muzzle, +X the right side).</summary>
    public static AutoInspectPoints InspectTour(GameObject root, float speed, params Vector3[] points)
    {
        var tour = root.AddComponent<AutoInspectPoints>();
        tour.speed = speed;
        tour.inspectPointTransforms = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject("InspectPoint" + i);
            point.Transform.SetParent(root.Transform, false);
            point.Transform.LocalPosition = points[i];
            tour.inspectPointTransforms[i] = point.Transform;
        }

        return tour;
    }

    /// <summary>A round as the carrier clones it: kinematic until it is thrown, its head lost when fired.</summary>
    public static Template Cartridge(Calibre calibre, float mass) => new("Cartridge" + calibre, () =>
    {
        var cartridge = CartridgeModel.Build(calibre);
        var bullet = cartridge.Root.AddComponent<Bullet>();
        bullet.bulletHead = cartridge.Head;
        var body = cartridge.Root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Mass = mass;
        body.Inertia = 0.000001f;
        body.AngularDrag = 0.4f;
        return cartridge.Root;
    });

    /// <summary>A box the touch ray can hit, fitted round the part's own meshes in the part's space.</summary>
    public static BoxCollider TouchBox(Transform part)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var b = mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = b.Center + new Vector3((corner & 1) == 0 ? -b.Extents.X : b.Extents.X, (corner & 2) == 0 ? -b.Extents.Y : b.Extents.Y, (corner & 4) == 0 ? -b.Extents.Z : b.Extents.Z);
                var p = part.InverseTransformPoint(renderer.Transform.TransformPoint(local));
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        if (min.X > max.X)
            min = max = Vector3.Zero;
        var box = part.GameObject.AddComponent<BoxCollider>();
        box.Center = (min + max) * 0.5f;
        box.Size = Vector3.Max(max - min, new Vector3(MinTouchSize));
        return box;
    }

    public static AudioSource Source(GameObject host, string name, AudioClip clip)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(host.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }
}
