using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Content.Guns;

/// <summary>
/// The seven guns the player can pick, in the order the selection shows them. The first three are
/// free so a new player has a pistol, a submachine gun and a rifle at once; the rest are bought.
/// Every gun has five build slots, the last two of which are earned.
/// </summary>
public static class GunCatalogue
{
    public const int BuildSlots = 5;
    public const int LockedBuildSlots = 2;

    /// <summary>The catalogue as the resource manager holds it; each call makes fresh records.</summary>
    public static GunsScriptable Create() => new()
    {
        _gunDetailsList =
        [
            Gun(AkRifle.Id, "Kestrel K7", "Assault Rifle", AkRifle.MagazineCapacity, "7.62x39 mm", AkRifle.Template, null),
            Gun(Smg.Id, "Hornet 9", "Submachine Gun", Smg.MagazineCapacity, "9x19 mm", Smg.Template, null),
            Gun(Pistol9.Id, "Warden P15", "Pistol", Pistol9.MagazineCapacity, "9x19 mm", Pistol9.Template, null),
            Gun(PumpShotgun.Id, "Thresher 12", "Pump Shotgun", PumpShotgun.TubeCapacity, "12 gauge", PumpShotgun.Template, 1500),
            Gun(AutoShotgun.Id, "Tempest S8", "Automatic Shotgun", AutoShotgun.BoxCapacity, "12 gauge", AutoShotgun.Template, 2500),
            Gun(SniperRifle.Id, "Longreach L5", "Sniper Rifle", SniperRifle.MagazineCapacity, "7.62x51 mm", SniperRifle.Template, 4000),
            Gun(AmericanRifle.Id, "Liberty C4", "Carbine", AmericanRifle.MagazineCapacity, "5.56x45 mm", AmericanRifle.Template, 3000),
        ],
    };

    /// <summary>Every gun template and the inspector's, under their names.</summary>
    public static void Register(ResourceRegistry registry)
    {
        registry.Register(AkRifle.Template);
        registry.Register(Smg.Template);
        registry.Register(Pistol9.Template);
        registry.Register(PumpShotgun.Template);
        registry.Register(AutoShotgun.Template);
        registry.Register(SniperRifle.Template);
        registry.Register(AmericanRifle.Template);
        AutoInspectorTemplate.Register(registry);
    }

    /// <summary>The template of the catalogue gun with this id, or null when there is none.</summary>
    public static Template? TemplateOf(string id)
    {
        foreach (var details in Create().gunDetailsCollection)
        {
            if (details.Id == id)
                return details.gunPrefab;
        }

        return null;
    }

    /// <summary>A gun record; <paramref name="price"/> is null for a gun the player owns from the start.</summary>
    private static GunDetails Gun(string id, string name, string type, int capacity, string cartridge, Template template, int? price) => new()
    {
        _id = id,
        _name = name,
        _gunType = type,
        _magazineBulletsNumber = capacity.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _cartridge = cartridge,
        _gunPrefab = template,
        _locked = price is not null,
        _lockDetails = new LockDetails { Coins = price ?? 0 },
        _gunBuilds = Builds(),
    };

    private static GunBuild[] Builds()
    {
        var builds = new GunBuild[BuildSlots];
        for (var i = 0; i < BuildSlots; i++)
            builds[i] = new GunBuild { name = "Build " + (i + 1), locked = i >= BuildSlots - LockedBuildSlots };
        return builds;
    }
}
