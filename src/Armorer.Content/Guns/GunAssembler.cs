/*
 * Turns a gun definition into a gun object, either directly through Build or through a cached
 * template whose builder calls Build. Build creates the model's rig and the gun component first,
 * then passes both through the fitting classes, which add components and fill in the gun's fields.
 * The order matters, because later fittings look up what earlier ones attached: regions come
 * before the builders over them, and those before the first-person zooms.
 */
using System.Runtime.CompilerServices;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Builds a working gun from its definition: the model's rig under a new gun root (so the recoil
/// clip moves the model while the gun tilts itself), the mechanism fitted to the rig's transforms,
/// and the catalogue record the template was handed, so every clone knows it.
/// </summary>
public static class GunAssembler
{
    /// <summary>
    /// Keyed by the definition instance, not by equal contents, so a copied definition gets its own
    /// template. An entry does not keep its definition alive.
    /// </summary>
    [SharedCache]
    private static readonly ConditionalWeakTable<GunDefinition, Template> s_templates = new();

    /// <summary>The definition's template, one per definition, named "Gun_" + id.</summary>
    public static Template Template(GunDefinition definition) => s_templates.GetValue(definition, static d =>
    {
        // The lambda captures the variable, not its value at that moment, so a build that runs
        // after the assignment receives the finished template.
        Template? template = null;
        template = new Template(d.TemplateName, () => Build(d, template).GameObject);
        return template;
    });

    /// <summary>Builds the gun into the current world; a clone of <paramref name="template"/> learns its catalogue record.</summary>
    public static Gun Build(GunDefinition definition, Template? template = null)
    {
        // The root stays at the world origin until the end: fittings such as the sliding stock's
        // bounds read world positions as if they were the gun's own.
        var rig = definition.Model();
        var root = new GameObject(definition.TemplateName);
        rig.Root.Transform.SetParent(root.Transform, false);
        var gun = AddGun(root, definition.Class);
        root.AddComponent<ShotCycleRecorder>();
        var sounds = definition.Sounds ?? GunSounds.From(SoundBank.Shared, definition.Sound);

        // Kept in a local because the accessories (a bolt that follows the pump) and the tilt
        // below both need this same carrier.
        var carrier = GunFitting.Carrier(rig, definition.Carrier, sounds);
        gun._triggerHolder = GunFitting.Trigger(rig, definition.Trigger);
        gun._bulletProviderHolder = GunFitting.Store(rig, definition.Store, sounds);
        // With a selector, the first-person fire type comes from the selector's type: SINGLE stays
        // single, any other type fires on. Without one, the definition states it.
        gun._safetySwitchDetails = definition.Selector is { } selector
            ? new Gun.SafetySwitchDetails { safetySwitch = GunFitting.Selector(rig, selector, sounds), nonSafetyType = FirstPersonFitting.FireType(selector) }
            : new Gun.SafetySwitchDetails { nonSafetyType = definition.NonSafety };
        GunFitting.Clips(gun, root, rig, definition);
        GunAccessoryFitting.Fit(gun, rig, carrier, definition.Accessories);
        if (gun is GunWithoutMagazine loose)
        {
            loose.ammoInSound = GunFitting.Source(root, "ShellInSound", sounds.MagazineIn);
            loose.loadingShell = rig.Tube?.LoadingShell;
        }
        gun.shootingSpeedFactor = definition.ShootingSpeedFactor;
        gun._defaultCameraDistance = definition.CameraDistance;
        gun._normalFireRate = definition.FireRate;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, definition.Tilt);
        if (definition.Eye is { } eye)
            GunFitting.AimAlongSights(gun, rig.Sights, eye);
        GunFitting.Report(gun, root, rig, sounds, GunRegionFitting.Fit(gun, rig, definition));
        // Needs the part regions to be in place already, and must run before FirstPersonFitting,
        // which finds the optic region's builder here; without that builder it would return no
        // zoom entries for the optics.
        GunBuilderFitting.Fit(gun, definition);
        GunSaveFitting.Fit(gun);
        FirstPersonFitting.Fit(gun, rig, definition);
        if (definition.Tour is { } tour)
            gun._autoInspectPoints = GunFitting.InspectTour(root, tour);
        if (definition.Internals is { } internals)
            GunInternalsFitting.Fit(gun, rig, definition, internals);
        if (template is not null)
            gun._gunDetails = GunTemplateRecord.Of(template);
        return gun;
    }

    /// <summary>
    /// The class chosen here steers later fitting by type test: a Pistol must have a hammer on its
    /// rig, an AmericanRiffle a dust cover.
    /// </summary>
    private static Gun AddGun(GameObject root, GunClass kind) => kind switch
    {
        GunClass.Plain => root.AddComponent<Gun>(),
        GunClass.WithMagazine => root.AddComponent<GunWithMagazine>(),
        GunClass.WithoutMagazine => root.AddComponent<GunWithoutMagazine>(),
        GunClass.Eastern => root.AddComponent<GunAK47>(),
        GunClass.Pistol => root.AddComponent<Pistol>(),
        GunClass.Pump => root.AddComponent<ShotGun>(),
        GunClass.Sniper => root.AddComponent<Sniper>(),
        GunClass.American => root.AddComponent<AmericanRiffle>(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is no such gun class."),
    };
}
