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

    public static GunOptions ShotGun(bool automatic = false, int cartridges = 5) => new()
    {
        Cartridges = cartridges,
        Locking = automatic,
        AutoLoad = automatic,
        AddGun = static root => root.AddComponent<ShotGun>(),
        AddCarrier = go => go.AddComponent<ShotGunBoltCarrier>(),
        Author = gun => ((ShotGunBoltCarrier)gun.MBoltCarrierDetails.MBoltCarrier!).automatic = automatic,
    };

    public static Transform Point(string name, Transform parent, Vector3 local, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = local;
        t.LocalEulerAngles = euler;
        return t;
    }
}
