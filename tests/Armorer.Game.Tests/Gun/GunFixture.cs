using System.Numerics;
using Armorer.Content.Guns;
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

    /// <summary>The gun of another kind; none picks the plain gun, or the one its store asks for.</summary>
    public GunClass? Class { get; init; }

    /// <summary>The kind of carrier; the model grows the parts it needs.</summary>
    public CarrierKind Carrier { get; init; } = CarrierKind.Plain;

    /// <summary>A shotgun carrier that cycles itself.</summary>
    public bool Automatic { get; init; }

    /// <summary>Authors what a test adds to the assembled gun, before anything wakes.</summary>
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

    public ParticleSystem Flash => Gun.MuzzleFlashParitcle[0];

    public ParticleSystem Smoke => Gun.SmokeSystemParticle!;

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

    private GunDefinition Definition() => new()
    {
        Id = "fixture",
        Name = "Fixture",
        Type = "Fixture",
        Cartridge = "Box",
        Model = () => FixtureModel.Build(Options),
        Class = Options.Class ?? (Options.Magazine ? GunClass.WithMagazine : Options.WithoutMagazine ? GunClass.WithoutMagazine : GunClass.Plain),
        Carrier = new CarrierDefinition
        {
            Kind = Options.Carrier,
            AutoHandleMoveRate = 2f,
            ThrowSpeed = new Vector2(2f, 3f),
            ShellSpin = new Vector3(0f, 20f, 0f),
            CartridgeTemplate = new Template("Cartridge", Cartridge),
            AutoLoad = Options.AutoLoad,
            Automatic = Options.Automatic,
        },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.5f },
        Selector = Options.Safety ? new SelectorDefinition { Speed = 3f } : null,
        NonSafety = Options.NonSafety,
        Store = Options.Magazine
            ? new StoreDefinition { Capacity = Options.Cartridges, LeaveSpeed = 1f, InsertSoundDelay = 0.8f }
            : new StoreDefinition { Kind = StoreKind.Tube, Capacity = Options.Cartridges, PerReload = Options.Cartridges },
        Accessories = new AccessoryDefinition { HammerCocking = Options.Class == GunClass.Pistol ? new Vector2(0.2f, 0.6f) : null },
        Tilt = new TiltDefinition { PortUp = Options.TiltEnd, Pull = new Vector2(0.1f, 0.9f), Push = Options.PushRange },
        Sounds = new GunSounds
        {
            Shot = Shot,
            Silenced = Silenced,
            TriggerPull = TriggerBack,
            TriggerRelease = TriggerRelease,
            BoltPull = BoltPull,
            BoltRelease = BoltRelease,
            MagazineOut = MagazineOut,
            MagazineIn = MagazineIn,
            BoltUp = GunPartScene.Clip("bolt up"),
            BoltDown = GunPartScene.Clip("bolt down"),
        },
        // Kicks 2 cm straight back and settles, without climbing.
        Recoil = new RecoilFeel(0.02f, 0f, Rising, Lowering),
        ReloadRoll = 20f,
        ReloadLength = 0.5f,
        ShootingSpeedFactor = Options.SpeedFactor,
        Eye = null,
    };

    private static GameObject Cartridge()
    {
        var go = new GameObject("Cartridge");
        var bullet = go.AddComponent<Bullet>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        bullet.bulletHead = FixtureModel.Point("Head", go.Transform, new Vector3(0f, 0f, 0.015f)).GameObject;
        return go;
    }

    private GameObject Build()
    {
        var gun = GunAssembler.Build(Definition());
        Options.Author?.Invoke(gun);
        return gun.GameObject;
    }
}

/// <summary>The fire button: held from creation until released.</summary>
internal sealed class FireButton : ITaskCompleted
{
    public event Action<ITaskCompleted>? OnComplete;

    public void Release() => OnComplete?.Invoke(this);
}
