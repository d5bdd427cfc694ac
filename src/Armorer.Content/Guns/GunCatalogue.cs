using System.Globalization;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Content.Guns;

/// <summary>
/// The guns the player can pick, from their definitions, in the order the selection shows them.
/// The first three are free so a new player has a pistol, a submachine gun and a rifle at once;
/// the rest are bought. Every gun has five build slots, the last two of which are earned.
/// </summary>
public static class GunCatalogue
{
    /// <summary>The catalogue as the resource manager holds it; each call makes fresh records.</summary>
    public static GunsScriptable Create()
    {
        var catalogue = new GunsScriptable();
        foreach (var definition in GunDefinitions.All)
            catalogue._gunDetailsList.Add(Record(definition));
        return catalogue;
    }

    /// <summary>Every gun template and the inspector's, under their names, and the named surfaces a stored build is painted from.</summary>
    public static void Register(ResourceRegistry registry)
    {
        foreach (var definition in GunDefinitions.All)
            registry.Register(GunAssembler.Template(definition));
        AutoInspectorTemplate.Register(registry);
        GunMaterials.Register(registry);
    }

    /// <summary>The template of the catalogue gun with this id, or null when there is none.</summary>
    public static Template? TemplateOf(string id) =>
        GunDefinitions.All.FirstOrDefault(d => d.Id == id) is { } definition ? GunAssembler.Template(definition) : null;

    private static GunDetails Record(GunDefinition definition) => new()
    {
        _id = definition.Id,
        _name = definition.Name,
        _gunType = definition.Type,
        _magazineBulletsNumber = definition.Store.Capacity.ToString(CultureInfo.InvariantCulture),
        _cartridge = definition.Cartridge,
        _gunPrefab = GunAssembler.Template(definition),
        _locked = definition.Price is not null,
        _lockDetails = new LockDetails { Coins = definition.Price ?? 0 },
        _gunBuilds = Builds(definition),
    };

    /// <summary>The first slot holds the gun as it comes; the others start empty, the last ones locked.</summary>
    private static GunBuild[] Builds(GunDefinition definition)
    {
        var builds = new GunBuild[definition.BuildSlots];
        for (var i = 0; i < builds.Length; i++)
            builds[i] = new GunBuild { name = i == 0 ? "Build 1" : string.Empty, locked = i >= definition.BuildSlots - definition.LockedBuildSlots };
        return builds;
    }
}
