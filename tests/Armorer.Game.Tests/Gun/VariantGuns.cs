using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>
/// The fixture gun as each kind of gun: its gun class and its carrier, whose parts the fixture's
/// model grows on its frame (handle travel 0.1 along world −X, exit point 0.7).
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
        Class = GunClass.Eastern,
        Carrier = CarrierKind.SafetyStop,
    };

    public static GunOptions Pistol(int cartridges = 5) => new()
    {
        Magazine = true,
        Cartridges = cartridges,
        Class = GunClass.Pistol,
    };

    public static GunOptions ShotGun(bool automatic = false, int cartridges = 5) => new()
    {
        Cartridges = cartridges,
        Locking = automatic,
        AutoLoad = automatic,
        Class = GunClass.Pump,
        Carrier = CarrierKind.Shotgun,
        Automatic = automatic,
    };

    public static GunOptions Sniper(int cartridges = 5) => new()
    {
        Safety = true,
        Magazine = true,
        Cartridges = cartridges,
        Locking = false,
        AutoLoad = false,
        Class = GunClass.Sniper,
        Carrier = CarrierKind.TurnBolt,
    };

    /// <summary>A rifle with a knob above its bolt handle and a dust cover over the port.</summary>
    public static GunOptions Rifle(int cartridges = 5) => new()
    {
        Safety = true,
        Magazine = true,
        Cartridges = cartridges,
        Class = GunClass.American,
        Carrier = CarrierKind.ChargingKnob,
    };

    public static AudioSource Sound(GameObject host, string clip)
    {
        var source = host.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = GunPartScene.Clip(clip);
        return source;
    }
}
