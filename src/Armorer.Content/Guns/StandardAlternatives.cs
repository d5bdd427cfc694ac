/*
 * Holds the parts and finishes that gun definitions put into their RegionsDefinition, either as
 * whole lists or as single entries picked into a list of their own. The first entry of a list is
 * what the gun comes with, so order matters. The static properties initialise from top to bottom,
 * and a list copies the references it finds at that moment: an entry declared below its list would
 * go in as null. Only magazines and tubes are built per gun, by Stores, because their capacities
 * differ.
 */
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The alternatives many guns share, and the finishes of their furniture.</summary>
public static class StandardAlternatives
{
    /// <summary>
    /// Sets no Shape or Price, so both keep the defaults of AlternativeDefinition; the other plain
    /// entries here work the same way.
    /// </summary>
    public static AlternativeDefinition BareMuzzle { get; } = new() { Name = "BareMuzzle", DisplayName = "Bare muzzle" };

    public static AlternativeDefinition FlashHider { get; } = new() { Name = "FlashHider", DisplayName = "Flash hider", Shape = AlternativeShape.FlashHider, Price = 300 };

    public static AlternativeDefinition Compensator { get; } = new() { Name = "Compensator", DisplayName = "Compensator", Shape = AlternativeShape.Compensator, Price = 600 };

    public static AlternativeDefinition Silencer { get; } = new() { Name = "Silencer", DisplayName = "Silencer", Shape = AlternativeShape.Silencer, Price = 1200 };

    /// <summary>
    /// Starts with the bare muzzle, so a gun using this list comes without a device. The pump gun
    /// builds its own list from the same entries and leaves out the flash hider.
    /// </summary>
    public static IReadOnlyList<AlternativeDefinition> Muzzle { get; } = [BareMuzzle, FlashHider, Compensator, Silencer];

    public static AlternativeDefinition IronSights { get; } = new() { Name = "IronSights", DisplayName = "Iron sights" };

    public static AlternativeDefinition RedDot { get; } = new() { Name = "RedDot", DisplayName = "Red dot", Shape = AlternativeShape.RedDot, Price = 400, FieldOfView = 24f };

    public static AlternativeDefinition Holographic { get; } = new() { Name = "Holographic", DisplayName = "Holographic sight", Shape = AlternativeShape.Holographic, Price = 700, FieldOfView = 22f };

    /// <summary>
    /// The "4x" is plain text, separate from ScopeLens.Magnification, which is 4; changing one does
    /// not change the other.
    /// </summary>
    public static AlternativeDefinition Scope { get; } = new() { Name = "Scope", DisplayName = "4x scope", Shape = AlternativeShape.Scope, Price = 1000, FieldOfView = 12f };

    /// <summary>
    /// The field of view narrows along the list, from 24 to 22 to 12, after iron sights, which set
    /// none. The pistol lists its own optics, without the scope.
    /// </summary>
    public static IReadOnlyList<AlternativeDefinition> Optics { get; } = [IronSights, RedDot, Holographic, Scope];

    public static AlternativeDefinition NoUnderbarrel { get; } = new() { Name = "NoUnderbarrel", DisplayName = "Nothing" };

    public static AlternativeDefinition VerticalGrip { get; } = new() { Name = "VerticalGrip", DisplayName = "Vertical grip", Shape = AlternativeShape.VerticalGrip, Price = 300, Recoil = 0.75f };

    public static AlternativeDefinition AngledGrip { get; } = new() { Name = "AngledGrip", DisplayName = "Angled grip", Shape = AlternativeShape.AngledGrip, Price = 450, Recoil = 0.85f };

    public static AlternativeDefinition Flashlight { get; } = new() { Name = "Flashlight", DisplayName = "Flashlight", Shape = AlternativeShape.Flashlight, Price = 250 };

    public static AlternativeDefinition Laser { get; } = new() { Name = "Laser", DisplayName = "Laser sight", Shape = AlternativeShape.Laser, Price = 350 };

    public static IReadOnlyList<AlternativeDefinition> Underbarrel { get; } = [NoUnderbarrel, VerticalGrip, AngledGrip, Flashlight, Laser];

    /// <summary>A pistol or a precision rifle takes a light or a laser, not a fore grip.</summary>
    public static IReadOnlyList<AlternativeDefinition> LightOrLaser { get; } = [NoUnderbarrel, Flashlight, Laser];

    // The railed parts come first: a build saved before the rails existed has its optic and its
    // grip on them, so it still loads as it was.
    public static AlternativeDefinition TopRail { get; } = new() { Name = "TopRail", DisplayName = "Top rail", Shape = AlternativeShape.TopRail };

    /// <summary>
    /// Choosing this also takes the optics away, since they need a rail to sit on.
    /// </summary>
    public static AlternativeDefinition NoRail { get; } = new() { Name = "NoRail", DisplayName = "No rail" };

    public static AlternativeDefinition LongTopRail { get; } = new() { Name = "LongTopRail", DisplayName = "Long top rail", Shape = AlternativeShape.LongTopRail, Price = 250 };

    /// <summary>
    /// With the top rail first, a gun using this list can take an optic from the start.
    /// </summary>
    public static IReadOnlyList<AlternativeDefinition> Rails { get; } = [TopRail, LongTopRail, NoRail];

    public static AlternativeDefinition RailedHandguard { get; } = new() { Name = "RailedHandguard", DisplayName = "Railed handguard", Shape = AlternativeShape.RailedHandguard };

    /// <summary>
    /// Has no rail, so the underbarrel parts go with it; that is why it must not come first.
    /// </summary>
    public static AlternativeDefinition SlimHandguard { get; } = new() { Name = "SlimHandguard", DisplayName = "Slim handguard" };

    public static AlternativeDefinition QuadRailHandguard { get; } = new() { Name = "QuadRailHandguard", DisplayName = "Quad-rail handguard", Shape = AlternativeShape.QuadRailHandguard, Price = 400 };

    public static IReadOnlyList<AlternativeDefinition> Handguards { get; } = [RailedHandguard, QuadRailHandguard, SlimHandguard];

    /// <summary>The furniture painted in camouflage: the player picks its four tints and its pattern.</summary>
    public static FinishDefinition Camouflage { get; } = new(CamoPatterns.FinishName, "Camouflage", Color.White, 0f, 0.25f, Camouflage: true);

    /// <summary>
    /// Walnut leads as the model's own finish. "BlackPolymer" here and "Polymer" in the other list
    /// share a colour and display name but not a Name, so a lookup by Name in one list will not
    /// find the other's entry.
    /// </summary>
    public static IReadOnlyList<FinishDefinition> WoodFinishes { get; } =
    [
        new("Walnut", "Walnut", new Color(0.36f, 0.2f, 0.1f), 0f, 0.45f),
        new("Birch", "Birch", new Color(0.7f, 0.55f, 0.36f), 0f, 0.4f),
        new("BlackPolymer", "Black polymer", new Color(0.08f, 0.08f, 0.09f), 0f, 0.3f, 500),
        new("OlivePaint", "Olive paint", new Color(0.3f, 0.33f, 0.2f), 0.05f, 0.35f, 800),
        Camouflage,
    ];

    public static IReadOnlyList<FinishDefinition> PolymerFinishes { get; } =
    [
        new("Polymer", "Black polymer", new Color(0.08f, 0.08f, 0.09f), 0f, 0.3f),
        new("OliveDrab", "Olive drab", new Color(0.29f, 0.31f, 0.2f), 0f, 0.3f, 500),
        new("DesertTan", "Desert tan", new Color(0.62f, 0.52f, 0.37f), 0f, 0.3f, 500),
        new("UrbanGrey", "Urban grey", new Color(0.36f, 0.37f, 0.39f), 0.05f, 0.35f, 800),
        Camouflage,
    ];

    /// <summary>The store the gun comes with, a shorter and a longer one (and a drum where one fits).</summary>
    /// <param name="round">What one cartridge is called in the names: a round, or a shotgun's shell.</param>
    public static IReadOnlyList<AlternativeDefinition> Stores(int standard, int shortCapacity, int extended, int drum = 0, string round = "round")
    {
        // The Names are the same for each gun; only capacities and display text vary. Stores(30,
        // 20, 40, drum: 50) gives "30-round", "20-round short", "40-round extended" and "50-round
        // drum". Length is fixed and not worked out from the capacities: the extended store is
        // 1.35 both for 40 against 30 and for the sniper rifle's 10 against 5.
        List<AlternativeDefinition> stores =
        [
            new() { Name = "StandardStore", DisplayName = $"{standard}-{round}", Shape = AlternativeShape.Store, Capacity = standard },
            new() { Name = "ShortStore", DisplayName = $"{shortCapacity}-{round} short", Shape = AlternativeShape.Store, Capacity = shortCapacity, Length = 0.72f },
            new() { Name = "ExtendedStore", DisplayName = $"{extended}-{round} extended", Shape = AlternativeShape.Store, Capacity = extended, Length = 1.35f, Price = 500 },
        ];
        // The default of 0 means no drum, leaving three entries. The drum is added at the end, so
        // the standard store stays first.
        if (drum > 0)
            stores.Add(new() { Name = "Drum", DisplayName = $"{drum}-{round} drum", Shape = AlternativeShape.Drum, Capacity = drum, Price = 1500 });
        // A new list on each call, so guns do not share stores as they share the static lists.
        return stores;
    }

    /// <summary>The finishes of a gun whose furniture is <paramref name="surface"/>.</summary>
    public static IReadOnlyList<FinishDefinition> Finishes(GunSurface surface) => surface == GunSurface.Wood ? WoodFinishes : PolymerFinishes;
}
