using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>
/// The fixture gun dressed as each kind of gun: its gun class, its carrier and the parts the kind
/// adds, authored on the fixture's frame (handle travel 0.1 along world −X, exit point 0.7).
/// </summary>
internal static class VariantGuns
{
    /// <summary>The AK's safety stop: half way, short of the exit point.</summary>
    public const float SafeStop = 0.5f;

    /// <summary>How far the rifle's knob slides behind its bolt handle before it takes the bolt.</summary>
    public const float KnobSlide = 0.02f;

    public static readonly Vector3 HammerCocked = new(60f, 0f, 0f);

    public static GunOptions Ak(int cartridges = 5, bool locking = false) => new()
    {
        Safety = true,
        Magazine = true,
        Cartridges = cartridges,
        Locking = locking,
        AddGun = static root => root.AddComponent<GunAK47>(),
        AddCarrier = static go => go.AddComponent<AkBoltCarrier>(),
        Author = static gun =>
        {
            var carrier = (AkBoltCarrier)gun.MBoltCarrierDetails.MBoltCarrier!;
            carrier.maxHandlePointAtSafetyLocked = Point("SafeStop", carrier.Transform, new Vector3(0.06f, 0.05f, -GunFixture.Travel * SafeStop));
        },
    };

    public static GunOptions Pistol(int cartridges = 5) => new()
    {
        Magazine = true,
        Cartridges = cartridges,
        AddGun = static root => root.AddComponent<Pistol>(),
        Author = static gun =>
        {
            var model = gun.Transform.Find("Model")!;
            ((Pistol)gun).hammerDetails = new Pistol.HammerDetails
            {
                hammerTrans = Point("Hammer", model, new Vector3(0f, 0.03f, -0.04f)),
                minPoint = Point("HammerDown", model, new Vector3(0f, 0.03f, -0.04f)),
                maxPoint = Point("HammerCocked", model, new Vector3(0f, 0.03f, -0.04f), HammerCocked),
                startAndEndNormalizedOfBoltCarrier = new Vector2(0.2f, 0.6f),
            };
        },
    };

    public static GunOptions ShotGun(bool automatic = false, int cartridges = 5) => new()
    {
        Cartridges = cartridges,
        Locking = automatic,
        AutoLoad = automatic,
        AddGun = static root => root.AddComponent<ShotGun>(),
        AddCarrier = go => go.AddComponent<ShotGunBoltCarrier>(),
        Author = gun => ((ShotGunBoltCarrier)gun.MBoltCarrierDetails.MBoltCarrier!).automatic = automatic,
    };

    public static GunOptions Sniper(int cartridges = 5) => new()
    {
        Safety = true,
        Magazine = true,
        Cartridges = cartridges,
        Locking = false,
        AutoLoad = false,
        AddGun = static root => root.AddComponent<Sniper>(),
        AddCarrier = static go => go.AddComponent<SniperBoltCarrier>(),
        Author = static gun =>
        {
            var carrier = (SniperBoltCarrier)gun.MBoltCarrierDetails.MBoltCarrier!;
            carrier.minAndMaxHandleAngle = new Vector2(0f, 90f);
            carrier.lockAndUnLockNormalizedOfHandleRot = new Vector2(0.1f, 0.9f);
            carrier.rotDirectionTransform = Point("TurnAxis", carrier.Transform, new Vector3(0.06f, 0.05f, 0f));
            carrier.boltUpSound = Sound(carrier.GameObject, "bolt up");
            carrier.boltDownSound = Sound(carrier.GameObject, "bolt down");
        },
    };

    /// <summary>A rifle with a knob above its bolt handle and a dust cover over the port.</summary>
    public static GunOptions Rifle(int cartridges = 5) => new()
    {
        Safety = true,
        Magazine = true,
        Cartridges = cartridges,
        AddGun = static root => root.AddComponent<AmericanRiffle>(),
        AddCarrier = static go => go.AddComponent<AmericanRiffleBoltCarrier>(),
        Author = static gun =>
        {
            var carrier = (AmericanRiffleBoltCarrier)gun.MBoltCarrierDetails.MBoltCarrier!;
            var knob = Point("Knob", carrier.Transform, new Vector3(0.06f, 0.08f, 0f));
            knob.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.02f);
            carrier.boltHandleOfHandle = knob;
            carrier.boltHandleOfHandleMinPoint = Point("KnobStop", carrier._boltHandle!.Transform, new Vector3(0f, 0.03f, 0f));
            carrier._maxDFHOHTHIPDirection = KnobSlide;

            var model = gun.Transform.Find("Model")!;
            var cover = Point("DustCover", model, new Vector3(0.04f, 0.02f, 0.03f));
            var gate = cover.GameObject.AddComponent<BulletGate>();
            gate.gateHandle = cover;
            gate.openAndCloseEulerAngle = [new Vector3(0f, 0f, 300f), Vector3.Zero];
            gate.touchableGO = cover.GameObject;
            cover.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.02f);
            ((AmericanRiffle)gun).bulletGate = gate;
        },
    };

    public static Transform Point(string name, Transform parent, Vector3 local, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = local;
        t.LocalEulerAngles = euler;
        return t;
    }

    public static AudioSource Sound(GameObject host, string clip)
    {
        var source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = GunPartScene.Clip(clip);
        return source;
    }
}
