using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>How the fixture gun is put together.</summary>
internal sealed record GunOptions
{
    public int Cartridges { get; init; } = 5;

    public bool Locking { get; init; } = true;

    public bool Safety { get; init; }

    /// <summary>A gun loaded cartridge by cartridge.</summary>
    public bool WithoutMagazine { get; init; }

    /// <summary>A detachable magazine in a well instead of a fixed provider.</summary>
    public bool Magazine { get; init; }

    public Gun.NonSafetyType NonSafety { get; init; } = Gun.NonSafetyType.SINGLE;

    public float LockNormalized { get; init; } = 0.8f;

    public bool AutoLoad { get; init; } = true;

    public float SpeedFactor { get; init; } = 1f;

    /// <summary>The gun's world orientation at the end of the tilt; none by default, so finger drags stay on the handle.</summary>
    public Vector3 TiltEnd { get; init; } = GunFixture.StartEuler;

    /// <summary>Input at which a push stroke may begin, and at which it is complete.</summary>
    public Vector2 PushRange { get; init; } = new(0.9f, 0.1f);

    /// <summary>Adds the gun component of another kind to the root.</summary>
    public Func<GameObject, Gun>? AddGun { get; init; }

    /// <summary>Adds a carrier of another kind to the carrier's object.</summary>
    public Func<GameObject, BoltCarrier>? AddCarrier { get; init; }

    /// <summary>Authors what a kind of gun adds, before anything wakes.</summary>
    public Action<Gun>? Author { get; init; }
}

/// <summary>
/// A small gun of boxes in the gun-part scene, seen side-on: its muzzle points along world +X and
/// its right side faces the camera, as the activity scene shows guns. Bolt travel is 0.1 along the
/// gun's back (world −X), exit point 0.7, lock point 0.8; the way path runs from the magazine's lips
/// to a chamber mouth 0.03 ahead of the chamber, so the bolt face meets it at 0.3 of the travel.
/// The recoil clip rises over 0 to 0.06 s and comes down over 0.06 to 0.3 s.
/// </summary>
internal sealed class GunFixture : IDisposable
{
    public const float Travel = 0.1f;
    public static readonly Vector2 Rising = new(0f, 0.06f);
    public static readonly Vector2 Lowering = new(0.06f, 0.3f);
    public static readonly Vector3 StartEuler = new(0f, 90f, 0f);

    public GunFixture(GunOptions? options = null)
    {
        Options = options ?? new GunOptions();
        Scene = new GunPartScene();
        var template = new Template("FixtureGun", Build);
        Gun = EngineObject.Instantiate(template, new Vector3(0f, 0f, 0.6f), QuaternionMath.Euler(StartEuler)).GetComponent<Gun>()!;
        Scene.Step();
        Gun.Init();
        Scene.Host.StepUntil(() => Gun.Initialized);
        Gun.Interaction = true;
    }

    public GunOptions Options { get; }

    public GunPartScene Scene { get; }

    public Gun Gun { get; }

    public BoltCarrier Carrier => Gun.BoltCarrier;

    public TriggerHolder Trigger => Gun.MTriggerHolder;

    public SafetySwitch? Safety => Gun.MSafetySwitchDetails.MSafetySwitch;

    public IBulletProvider Provider => Gun.BulletProvideHolder!.bulletProvider!;

    public AudioClip Shot { get; } = GunPartScene.Clip("shot");

    public AudioClip Silenced { get; } = GunPartScene.Clip("silenced");

    public AudioClip TriggerBack { get; } = GunPartScene.Clip("trigger back");

    public AudioClip TriggerRelease { get; } = GunPartScene.Clip("trigger release");

    public AudioClip BoltPull { get; } = GunPartScene.Clip("bolt pull");

    public AudioClip BoltRelease { get; } = GunPartScene.Clip("bolt release");

    public AudioClip MagazineOut { get; } = GunPartScene.Clip("magazine out");

    public AudioClip MagazineIn { get; } = GunPartScene.Clip("magazine in");

    public ParticleSystem Flash { get; private set; } = null!;

    public ParticleSystem Smoke { get; private set; } = null!;

    public AnimationState Recoil => Gun.mAnimation!["Recoil"]!;

    /// <summary>Where the charging handle is seen, for touches.</summary>
    public Vector3 HandleWorld => Carrier.boltHandlePosition;

    public int Played(AudioClip clip) => Scene.Played(clip);

    /// <summary>Where the handle is at a given travel, in the world.</summary>
    public Vector3 HandleAt(float normalized)
    {
        var min = Carrier.minLocalPosition;
        return Carrier.Transform.TransformPoint(min + (Carrier.maxLocalPosition - min) * normalized);
    }

    /// <summary>Puts a finger on the charging handle.</summary>
    public void GrabHandle() => Scene.Touch(HandleWorld);

    /// <summary>Moves the finger holding the handle to a travel in some even steps, one per frame.</summary>
    public void DragHandleTo(float normalized, int steps = 1)
    {
        var from = Carrier.normalized;
        for (var i = 1; i <= steps; i++)
            Scene.MoveTo(HandleAt(from + (normalized - from) * i / steps));
    }

    /// <summary>Pulls the trigger by touch to a given angle, in one move.</summary>
    public void PullTrigger(float degrees)
    {
        var blade = Trigger.touchableGo.Transform.Position;
        Scene.Touch(blade);
        var pivot = Trigger.triggerPivot;
        var turned = pivot + Vector3.Transform(blade - pivot, QuaternionMath.AngleAxis(degrees, Trigger.triggerRotDirection));
        Scene.MoveTo(turned);
    }

    /// <summary>Lifts the finger and waits until the gun is idle.</summary>
    public void LetGo()
    {
        Scene.Release();
        WaitIdle();
    }

    public void WaitIdle() =>
        Scene.Host.StepUntil(() => Gun.CurrentMode == Gun.Mode.NONE && Carrier.currentState is BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED);

    /// <summary>Holds the fire button for some frames, then lets go and waits until the gun is idle.</summary>
    public void HoldFire(int frames)
    {
        var button = new FireButton();
        Gun.FireManually(button);
        Scene.Step(frames);
        button.Release();
        WaitIdle();
    }

    /// <summary>Works the bolt with the load button and waits for the stroke to end.</summary>
    public void Load()
    {
        Gun.LoadManually();
        WaitIdle();
    }

    /// <summary>Turns the selector with its button until it shows the mode.</summary>
    public void SwitchTo(SafetySwitch.SafetyMode mode)
    {
        while (Safety!.safetyMode != mode)
        {
            Gun.SwitchFireModeManually();
            var from = Safety.safetyMode;
            Scene.Host.StepUntil(() => Safety.safetyMode != from);
        }

        Scene.Step();
    }

    public void Dispose() => Scene.Dispose();

    private static Transform Point(string name, Transform parent, Vector3 local, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = local;
        t.LocalEulerAngles = euler;
        return t;
    }

    private static GameObject Touchable(string name, Transform parent, Vector3 local, float size)
    {
        var go = Point(name, parent, local).GameObject;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go;
    }

    private static AudioSource Sound(GameObject host, AudioClip clip)
    {
        var source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    private static GameObject Cartridge()
    {
        var go = new GameObject("Cartridge");
        var bullet = go.AddComponent<Bullet>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        bullet.bulletHead = Point("Head", go.Transform, new Vector3(0f, 0f, 0.015f)).GameObject;
        return go;
    }

    private BulletProviderHolder FixedProvider(Transform model)
    {
        var providerObject = Point("Provider", model, new Vector3(0f, -0.05f, 0.05f)).GameObject;
        var provider = providerObject.AddComponent<SimpleBulletProvider>();
        provider._maxBullets = Options.Cartridges;
        provider._maxReloadableBullet = Options.Cartridges;
        var holder = providerObject.AddComponent<BulletProviderHolder>();
        holder._bulletProvider = [provider];
        return holder;
    }

    /// <summary>A well below the feed whose magazine comes out straight down: leave point 0.05 down, fully out 0.1 down.</summary>
    private BulletProviderHolder MagazineWell(Transform model)
    {
        var seat = new Vector3(0.03f, -0.02f, 0.05f);
        var well = Point("Well", model, Vector3.Zero);
        var handle = Point("MagHandle", well, seat);
        var magazineObject = Touchable("Magazine", handle, Vector3.Zero, 0.02f);
        var magazine = magazineObject.AddComponent<Magazine>();
        magazine._maxBullets = Options.Cartridges;
        var holder = well.GameObject.AddComponent<MagazineHolder>();
        holder._bulletProvider = [magazine];
        holder.touchableGO = magazineObject;
        holder.magazineHandle = handle;
        holder.magHandleOriginalPoint = Point("Seated", well, seat);
        holder.magHandleLeavePoint = Point("Leave", well, seat + new Vector3(0f, -0.05f, 0f));
        holder.magHandleMaximumPoint = Point("Out", well, seat + new Vector3(0f, -0.1f, 0f));
        holder.magDestroyPoint = Point("Drop", well, seat + new Vector3(0f, -0.3f, 0f));
        holder.magLeaveSpeed = 1f;
        holder.magOutSound = MagazineOut;
        holder.magInSound = MagazineIn;
        return holder;
    }

    private GameObject Build()
    {
        var root = new GameObject("FixtureGun");
        Gun gun = Options.AddGun is { } addGun ? addGun(root) : Options.Magazine ? root.AddComponent<GunWithMagazine>() : Options.WithoutMagazine ? root.AddComponent<GunWithoutMagazine>() : root.AddComponent<Gun>();
        var model = Point("Model", root.Transform, Vector3.Zero);

        var carrierObject = Point("Carrier", model, Vector3.Zero).GameObject;
        var carrier = Options.AddCarrier is { } addCarrier ? addCarrier(carrierObject) : carrierObject.AddComponent<BoltCarrier>();
        carrier._boltHandle = Touchable("Handle", carrierObject.Transform, new Vector3(0.06f, 0.05f, 0f), 0.03f);
        carrier._minPoint = Point("Rest", carrierObject.Transform, new Vector3(0.06f, 0.05f, 0f));
        carrier._maxPoint = Point("Far", carrierObject.Transform, new Vector3(0.06f, 0.05f, -Travel));
        carrier.throwToPoints = [Point("ThrowTo", carrierObject.Transform, new Vector3(0.5f, 0.3f, 0f))];
        carrier.throwMinAndMaxSpeed = new Vector2(2f, 3f);
        carrier.autoHandleMoveRate = 2f;
        carrier.bulletAngSpeed = new Vector3(0f, 20f, 0f);
        carrier.minExitNormalized = 0.7f;
        carrier.returnDetails = new BoltCarrier.ReturnDetails { lockedIfNoBullet = Options.Locking, lockedNormalizedOfHandle = Options.LockNormalized };
        var enter = Point("Enter", carrierObject.Transform, new Vector3(0f, 0.05f, -0.01f));
        carrier.loadBulletDetails = new BoltCarrier.LoadBulletDetails
        {
            innerBulletPoint = Point("Inner", carrierObject.Transform, new Vector3(0f, 0.05f, 0.02f)),
            outerBulletPoint = Point("Outer", carrierObject.Transform, new Vector3(0f, 0.05f, -0.03f)),
            wayPath = new WayPath
            {
                startPoint = Point("FeedStart", carrierObject.Transform, new Vector3(0f, 0.02f, -0.03f)),
                pathPoints = [new WayPathPoint { point = enter, speedFactor = 1f }],
            },
            loadStartAndEndNormalizedOfHandle = new Vector2(0.95f, 0.5f),
            maxLockNormalized = 0.03f,
        };
        carrier.bulletTemplate = new Template("Cartridge", Cartridge);
        carrier.autoLoadBullet = Options.AutoLoad;
        carrier.boltPullSound = Sound(carrierObject, BoltPull);
        carrier.boltReleaseSound = Sound(carrierObject, BoltRelease);

        var triggerObject = Point("Trigger", model, new Vector3(0f, -0.02f, 0f)).GameObject;
        var trigger = triggerObject.AddComponent<TriggerHolder>();
        trigger.triggerTransform = triggerObject.Transform;
        trigger.touchableGO = Touchable("Blade", triggerObject.Transform, new Vector3(0.02f, -0.03f, 0f), 0.015f);
        trigger.minAndMaxLocalAngle = new Vector2(0f, 20f);
        trigger.minShootActivateNormalized = 0.5f;

        var holder = Options.Magazine ? MagazineWell(model) : FixedProvider(model);

        if (Options.Safety)
        {
            var pivot = Point("Selector", model, new Vector3(0.03f, 0f, -0.04f));
            var safety = pivot.GameObject.AddComponent<SafetySwitch>();
            safety.touchableGO = Touchable("Lever", pivot, new Vector3(0.01f, 0f, -0.01f), 0.015f);
            safety.positionPoints =
            [
                Point("Lock", model, pivot.LocalPosition, new Vector3(0f, 0f, 0f)),
                Point("Auto", model, pivot.LocalPosition, new Vector3(30f, 0f, 0f)),
                Point("Single", model, pivot.LocalPosition, new Vector3(60f, 0f, 0f)),
            ];
            safety.speed = 3f;
            gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = safety };
        }
        else
        {
            gun._safetySwitchDetails = new Gun.SafetySwitchDetails { nonSafetyType = Options.NonSafety };
        }

        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var kick = AnimationCurve.Linear(0f, 0f, Rising.Y, -0.02f);
        kick.AddKey(Lowering.Y, 0f);
        var recoil = new AnimationClip("Recoil").SetCurve("Model", AnimatedProperty.LocalPositionZ, kick);
        animation.AddClip(recoil, recoil.Name);
        var tilt = AnimationCurve.Linear(0f, 0f, 0.25f, 20f);
        tilt.AddKey(0.5f, 0f);
        var reload = new AnimationClip("Reload").SetCurve("Model", AnimatedProperty.LocalEulerAnglesZ, tilt).AddEvent(0f, nameof(Gun.ReadyToReload));
        gun._reloadDetails = new Gun.ReloadDetails { reloadClip = reload };

        var muzzle = Point("Muzzle", model, new Vector3(0f, 0.05f, 0.2f)).GameObject;
        Flash = muzzle.AddComponent<ParticleSystem>();
        Flash.PlayOnAwake = false;
        Smoke = Point("Smoke", muzzle.Transform, Vector3.Zero).GameObject.AddComponent<ParticleSystem>();
        Smoke.PlayOnAwake = false;

        gun._triggerHolder = trigger;
        gun._bulletProviderHolder = holder;
        gun.mAnimation = animation;
        gun.shootAnimClip = recoil;
        gun._shootDetails = new Gun.ShootDetails { gunRisingInterval = Rising, gunLoweringInterval = Lowering };
        gun.shootingSpeedFactor = Options.SpeedFactor;
        gun.shootSound = Sound(root, Shot);
        gun.silencerShoot = Sound(root, Silenced);
        gun.triggerInBackSound = Sound(root, TriggerBack);
        gun.triggerRealseSound = Sound(root, TriggerRelease);
        gun.MuzzleFlashParitcle = [Flash];
        gun.SmokeSystemParticle = Smoke;
        gun._boltCarrierDetails = new Gun.BoltCarrierDetails
        {
            boltCarrier = carrier,
            rotateStartAndEndNormalizedForPull = new Vector2(0.1f, 0.9f),
            rotateStartAndEndNormalizedForPush = Options.PushRange,
            startRotation = StartEuler,
            endRotation = Options.TiltEnd,
        };
        Options.Author?.Invoke(gun);
        return root;
    }
}

/// <summary>The fire button: held from creation until released.</summary>
internal sealed class FireButton : ITaskCompleted
{
    public event Action<ITaskCompleted>? OnComplete;

    public void Release() => OnComplete?.Invoke(this);
}
