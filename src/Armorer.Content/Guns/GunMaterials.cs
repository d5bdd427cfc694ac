using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>
/// The materials, camouflage maps and textures a stored build names, as resources: the kit's
/// surfaces and every furniture finish. A finish named like a kit surface is that surface.
/// </summary>
internal static class GunMaterials
{
    public static void Register(ResourceRegistry registry)
    {
        Materials.RegisterAll(registry);
        foreach (var finish in StandardAlternatives.WoodFinishes.Concat(StandardAlternatives.PolymerFinishes))
        {
            if (registry.Load<Material>(finish.MaterialName) is null)
                registry.Register(finish.MaterialName, finish.CreateMaterial());
        }
    }
}
