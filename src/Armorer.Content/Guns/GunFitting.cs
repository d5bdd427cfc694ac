using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The mechanism put on the transforms a model's rig names, with the numbers a definition gives;
/// the assembler calls it for every gun, so no gun fits its mechanics by hand.
/// </summary>
internal static class GunFitting
{
    /// <summary>The smallest touch box edge, so a pointer need not find a few millimetres of steel.</summary>
    private const float MinTouchSize = 0.02f;

    /// <summary>Every gun's world orientation at rest in a side view: muzzle along +X, right side towards −Z.</summary>
    public static readonly Vector3 SideOn = new(0f, 90f, 0f);

    /// <summary>The report, loud and silenced, the trigger's clicks, and the flash and smoke on <paramref name="muzzleFront"/>.</summary>
    public static void Report(Gun gun, GameObject root, GunRig rig, GunSounds sounds, Transform muzzleFront)
    {
        gun.shootSound = Source(root, "ShotSound", sounds.Shot);
        gun.silencerShoot = Source(root, "SilencedShotSound", sounds.Silenced);
        gun.triggerInBackSound = Source(root, "TriggerBackSound", sounds.TriggerPull);
        gun.triggerRealseSound = Source(root, "TriggerReleaseSound", sounds.TriggerRelease);
        gun.MuzzleFlashParitcle = [MuzzleEffects.Flash(muzzleFront), MuzzleEffects.Flare(muzzleFront)];
        gun.SmokeSystemParticle = MuzzleEffects.Smoke(muzzleFront);
        gun._basePoint = rig.Grip;
    }

    /// <summary>The recoil clip and the reload roll, both on the model below the gun object.</summary>
    public static void Clips(Gun gun, GameObject root, GunRig rig, GunDefinition definition)
    {
        var feel = definition.Recoil;
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var modelPath = rig.Root.Name;
        var recoil = GunClips.Recoil(definition.ClipName + "Recoil", modelPath, feel.Kick, feel.Climb, feel.Rising.Y, feel.Lowering.Y);
        animation.AddClip(recoil, recoil.Name);
        gun.mAnimation = animation;
        gun.shootAnimClip = recoil;
        gun._shootDetails = new Gun.ShootDetails { gunRisingInterval = feel.Rising, gunLoweringInterval = feel.Lowering };
        gun._reloadDetails = new Gun.ReloadDetails { reloadClip = GunClips.Reload(definition.ClipName + "Reload", modelPath, definition.ReloadRoll, definition.ReloadLength) };
    }

    /// <summary>The tilt while the bolt is worked: from side-on to the definition's port-up orientation.</summary>
    public static Gun.BoltCarrierDetails Tilt(BoltCarrier carrier, TiltDefinition tilt) => new()
    {
        boltCarrier = carrier,
        rotateStartAndEndNormalizedForPull = tilt.Pull,
        rotateStartAndEndNormalizedForPush = tilt.Push,
        startRotation = SideOn,
        endRotation = tilt.PortUp,
    };

    public static BoltCarrier Carrier(GunRig rig, CarrierDefinition definition, GunSounds sounds)
    {
        var bolt = rig.Bolt;
        var feed = rig.Feed;
        var host = bolt.Carrier.GameObject;
        BoltCarrier carrier = definition.Kind switch
        {
            CarrierKind.Plain => host.AddComponent<BoltCarrier>(),
            CarrierKind.SafetyStop => host.AddComponent<AkBoltCarrier>(),
            CarrierKind.Shotgun => host.AddComponent<ShotGunBoltCarrier>(),
            CarrierKind.TurnBolt => host.AddComponent<SniperBoltCarrier>(),
            CarrierKind.ChargingKnob => host.AddComponent<AmericanRiffleBoltCarrier>(),
            _ => throw new ArgumentOutOfRangeException(nameof(definition), definition.Kind, "There is no such bolt carrier."),
        };
        TouchBox(bolt.Handle);
        carrier._boltHandle = bolt.Handle.GameObject;
        carrier._minPoint = bolt.Rest;
        carrier._maxPoint = bolt.Far;
        carrier.minExitNormalized = bolt.ExitNormalized;
        carrier.returnDetails = new BoltCarrier.ReturnDetails { lockedIfNoBullet = bolt.LockNormalized is not null, lockedNormalizedOfHandle = bolt.LockNormalized ?? 0f };
        carrier.throwToPoints = [.. feed.ThrowTo];
        carrier.throwMinAndMaxSpeed = definition.ThrowSpeed;
        carrier.bulletAngSpeed = definition.ShellSpin;
        carrier.autoHandleMoveRate = definition.AutoHandleMoveRate;
        carrier.autoLoadBullet = definition.AutoLoad;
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
        carrier.bulletTemplate = definition.CartridgeTemplate ?? Cartridge(feed.Calibre, definition.CartridgeMass);
        carrier.boltPullSound = Source(host, "BoltPullSound", sounds.BoltPull);
        carrier.boltReleaseSound = Source(host, "BoltReleaseSound", sounds.BoltRelease);
        carrier.bulletEjectSound = Source(host, "CasingSound", sounds.Casing);
        FitKind(carrier, rig, definition, sounds);
        return carrier;
    }

    /// <summary>What each kind of carrier takes beyond the straight draw.</summary>
    private static void FitKind(BoltCarrier carrier, GunRig rig, CarrierDefinition definition, GunSounds sounds)
    {
        switch (carrier)
        {
            case AkBoltCarrier eastern:
                eastern.maxHandlePointAtSafetyLocked = Need(rig.SafeBoltStop, "a safe bolt stop");
                break;
            case ShotGunBoltCarrier shotgun:
                shotgun.automatic = definition.Automatic;
                break;
            case SniperBoltCarrier turning:
                var turn = Need(rig.TurnBolt, "a turn bolt");
                turning.minAndMaxHandleAngle = new Vector2(turn.DownAngle, turn.UpAngle);
                turning.lockAndUnLockNormalizedOfHandleRot = definition.LockAndUnlock;
                turning.rotDirectionTransform = turn.Axis;
                turning.rotDirection = TransformDirection.UP;
                turning.boltUpSound = Source(carrier.GameObject, "BoltUpSound", sounds.BoltUp ?? sounds.SafetyClick);
                turning.boltDownSound = Source(carrier.GameObject, "BoltDownSound", sounds.BoltDown ?? sounds.BoltRelease);
                break;
            case AmericanRiffleBoltCarrier knobbed:
                var knob = Need(rig.ChargingKnob, "a charging knob");
                TouchBox(knob.Knob);
                knobbed.boltHandleOfHandle = knob.Knob;
                knobbed.boltHandleOfHandleMinPoint = knob.Stop;
                knobbed._maxDFHOHTHIPDirection = knob.MaxSlide;
                break;
        }
    }

    /// <summary>A blade turning about its pivot towards the grip, or a shoe sliding straight back in its frame.</summary>
    public static TriggerHolder Trigger(GunRig rig, TriggerDefinition definition)
    {
        var part = rig.Trigger;
        var blade = part.Trigger;
        var trigger = blade.GameObject.AddComponent<TriggerHolder>();
        var touch = part.Touch ?? blade;
        TouchBox(touch);
        trigger.triggerTransform = blade;
        trigger.touchableGO = touch.GameObject;
        trigger.minShootActivateNormalized = definition.ActivateNormalized;
        if (part.Rotates)
        {
            trigger.minAndMaxLocalAngle = new Vector2(0f, part.PulledAngle);
            trigger.direction = TransformDirection.RIGHT;
        }
        else
        {
            trigger._rotate = false;
            trigger._minPoint = part.SlideRest!;
            trigger._maxPoint = part.SlidePulled!;
            trigger.direction = TransformDirection.BACKWARD;
        }

        return trigger;
    }

    public static BulletProviderHolder Store(GunRig rig, StoreDefinition store, GunSounds sounds) => store.Kind switch
    {
        StoreKind.Magazine => MagazineWell(Need(rig.Magazine, "a magazine well"), store, sounds),
        StoreKind.Tube => FixedStore(Need(rig.Tube, "a tube magazine").Tube, store),
        StoreKind.FixedBox => FixedStore(Need(rig.Magazine, "a box magazine").Magazine.Transform, store),
        _ => throw new ArgumentOutOfRangeException(nameof(store), store.Kind, "There is no such store."),
    };

    private static MagazineHolder MagazineWell(MagazineRig well, StoreDefinition store, GunSounds sounds)
    {
        var magazine = well.Magazine.AddComponent<Magazine>();
        magazine._maxBullets = store.Capacity;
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
        holder.magLeaveSpeed = store.LeaveSpeed;
        holder.magOutSound = sounds.MagazineOut;
        holder.magInSound = sounds.MagazineIn;
        holder.magDropSound = sounds.MagazineDrop;
        holder.magButton = well.Button?.GameObject;
        holder.magStartRotataion = well.ButtonReleased;
        holder.magEndRotation = well.ButtonPressed;
        holder.whenToPlaySound = store.InsertSoundDelay;
        return holder;
    }

    /// <summary>A fixed store topped up in place by the reload: a tube, or a box that stays in the gun.</summary>
    private static BulletProviderHolder FixedStore(Transform store, StoreDefinition definition)
    {
        var provider = store.GameObject.AddComponent<SimpleBulletProvider>();
        provider._maxBullets = definition.Capacity;
        provider._maxReloadableBullet = definition.PerReload;
        var holder = store.GameObject.AddComponent<BulletProviderHolder>();
        holder._bulletProvider = [provider];
        return holder;
    }

    /// <summary>
    /// A selector whose points follow the switch's order: safe first, then the one firing mode of a
    /// two-position switch, or automatic then single on a three-position one.
    /// </summary>
    public static SafetySwitch Selector(GunRig rig, SelectorDefinition definition, GunSounds sounds)
    {
        var selector = Need(rig.Safety, "a safety lever");
        var safety = selector.Lever.GameObject.AddComponent<SafetySwitch>();
        var touch = selector.Touch ?? selector.Lever;
        TouchBox(touch);
        safety.touchableGO = touch.GameObject;
        var firing = selector.Single ?? selector.Auto!;
        safety.positionPoints = definition.Type == SafetySwitch.SwitchType.SINGLE_AND_CONTINUES
            ? [selector.Lock, selector.Auto!, selector.Single!]
            : [selector.Lock, firing];
        safety.switchType = definition.Type;
        safety.saftySwitchSound = sounds.SafetyClick;
        safety.speed = definition.Speed;
        return safety;
    }

    /// <summary>
    /// Aiming puts the eye a little behind the rear sight (along the bore, not along the sight line,
    /// which on some guns slopes down into the receiver) and a touch above it, looking at the front
    /// sight, and narrows the view.
    /// </summary>
    public static void AimAlongSights(Gun gun, SightsRig sights, EyeDefinition eye)
    {
        var up = gun.Transform.Up;
        var point = new GameObject("SightPoint").Transform;
        point.SetParent(gun.Transform, false);
        point.Position = sights.Rear.Position - gun.Transform.Forward * eye.Relief + up * eye.Rise;
        point.Rotation = QuaternionMath.LookRotation(sights.Front.Position - point.Position, up);
        gun._aimDetails = new Gun.AimDetails
        {
            sightPoint = point,
            aimFieldOfView = eye.FieldOfView,
            sightView = sights.Scope != null && sights.LensRadius > 0f ? ScopeLens.Fit(sights, eye.Relief) : null,
        };
    }

    /// <summary>The camera tour, its points children of the gun so the tour turns and moves with it.</summary>
    public static AutoInspectPoints InspectTour(GameObject root, TourDefinition definition)
    {
        var tour = root.AddComponent<AutoInspectPoints>();
        tour.speed = definition.Speed;
        tour.inspectPointTransforms = new Transform[definition.Points.Count];
        for (var i = 0; i < definition.Points.Count; i++)
        {
            var point = new GameObject("InspectPoint" + i);
            point.Transform.SetParent(root.Transform, false);
            point.Transform.LocalPosition = definition.Points[i];
            tour.inspectPointTransforms[i] = point.Transform;
        }

        return tour;
    }

    /// <summary>A round as the carrier clones it: kinematic until it is thrown, its head lost when fired.</summary>
    private static Template Cartridge(Calibre calibre, float mass) => new("Cartridge" + calibre, () =>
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

    /// <summary>
    /// A box the touch ray can hit, fitted round the part's own meshes in the part's space. A part
    /// that already carries a collider keeps it: its box was authored with the part.
    /// </summary>
    public static void TouchBox(Transform part)
    {
        if (part.GameObject.GetComponent<Collider>() is not null)
            return;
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
    }

    /// <summary>An audio source on its own child, or none when the gun has no clip for it.</summary>
    public static AudioSource? Source(GameObject host, string name, AudioClip? clip)
    {
        if (clip is null)
            return null;
        var go = new GameObject(name);
        go.Transform.SetParent(host.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    /// <summary>The rig part a definition asks for; a model without it cannot take that mechanism.</summary>
    public static T Need<T>(T? part, string what)
        where T : class => part ?? throw new InvalidOperationException($"The gun's model has no {what}, which its definition needs.");
}
