using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The gun's builder over the regions the definition fitted: a sub-object builder per part region,
/// a material builder per finish, each with the point its button follows and a close view of it.
/// </summary>
internal static class GunBuilderFitting
{
    /// <summary>How close a region's view is, as a share of the gun's whole view.</summary>
    private const float CloseUp = 0.45f;

    public static void Fit(Gun gun, GunDefinition definition)
    {
        var builder = gun.GameObject.AddComponent<GunBuilder>();
        gun._gunBuilder = builder;
        builder.baseStats = PartEffects.Base(definition);
        var regions = definition.Regions;
        var parts = new Dictionary<string, AlternativeDefinition>();
        foreach (var part in regions.Muzzle.Concat(regions.Optics).Concat(regions.Stores).Concat(regions.Underbarrel))
            parts.TryAdd(part.Name, part);
        foreach (var part in regions.Rails.Concat(regions.Handguards))
            parts.TryAdd(part.Name, part);
        var distance = gun.DefaultCameraDistance * CloseUp;
        var regionBuilders = new Dictionary<GameObject, GoTypePartBuilder>();
        foreach (var region in gun.GetComponentsInChildren<PartRegion>(true))
        {
            var part = GoType(region);
            foreach (var item in part._buildItemGoTypes)
            {
                if (parts.TryGetValue(item.PartGO.Name, out var authored))
                    item.stats = PartEffects.Of(authored, definition.Store.Capacity);
            }

            regionBuilders[region.GameObject] = part;
            Add(builder, part, region.Transform, distance);
        }

        // A part that carries regions brings their builders: their buttons show only while it is equipped.
        var carried = new HashSet<PartBuild>();
        foreach (var part in regionBuilders.Values)
        {
            foreach (var item in part._buildItemGoTypes)
            {
                if (item.PartGO.GetComponent<PartAlternative>() is not { Carries.Count: > 0 } alternative)
                    continue;
                item._extras = [.. alternative.Carries.Select(region => regionBuilders[region])];
                carried.UnionWith(item._extras.OfType<PartBuild>());
            }
        }

        foreach (var region in gun.GetComponentsInChildren<MaterialRegion>(true))
        {
            var finish = Material(region);
            Add(builder, finish, region.Transform, distance);
            // After their surface's builder, which hands them the renderer as it initialises.
            builder.allPartBuilds.AddRange(finish._buildItemMaterialTypes.SelectMany(static item => item._extras.OfType<MaterialBuilder>()));
        }

        builder._initialBuilders = [.. builder.allPartBuilds.OfType<ItemablePartBuilder>().Where(part => !carried.Contains(part))];
    }

    private static void Add(GunBuilder builder, ItemablePartBuilder part, Transform target, float distance)
    {
        builder.allPartBuilds.Add(part);
        var gun = builder.Transform;
        var point = RigNodes.Node(gun, part.GameObject.Name + "CameraPoint", Vector3.Zero);
        // Seen from the right side, as the gun is first shown, a little above.
        point.Position = target.Position + new Vector3(distance, distance * 0.2f, 0f);
        builder._buttonAndPartBuilders.Add(new GunBuilder.ButtonAndPartBuild { _partBuilder = part, _targetTransform = target, _defaultCameraPoint = point });
    }

    private static GoTypePartBuilder GoType(PartRegion region)
    {
        var part = region.GameObject.AddComponent<GoTypePartBuilder>();
        part._buildItemGoTypes = [.. region.Alternatives.Select(static alternative => new BuildItemGoType
        {
            _partGO = alternative.GameObject,
            _name = alternative.DisplayName,
            _preLocked = alternative.Locked,
            lockDetails = new() { Coins = alternative.Price ?? 0 },
        })];
        return part;
    }

    private static MaterialTypePartBuilder Material(MaterialRegion region)
    {
        var part = region.GameObject.AddComponent<MaterialTypePartBuilder>();
        part.meshRenderer = region.MeshRenderer;
        part._buildItemMaterialTypes = [.. region.Alternatives.Select(alternative => new BuildItemMaterialType
        {
            _material = alternative.Material,
            _name = alternative.DisplayName,
            _preLocked = alternative.Price is not null,
            lockDetails = new() { Coins = alternative.Price ?? 0 },
            _extras = alternative.Material.Shading == ShadingModel.Camouflage ? [Paint(region)] : [],
        })];
        return part;
    }

    /// <summary>The player's paint of a camouflage finish; it has no button of its own, the explorer edits it.</summary>
    private static MaterialBuilder Paint(MaterialRegion region)
    {
        var paint = region.GameObject.AddComponent<MaterialBuilder>();
        paint.colorPropertyGroup = GunPaint.TintGroups();
        paint.propertyAndTextureGroupScriptable = GunPaint.Patterns();
        return paint;
    }
}
