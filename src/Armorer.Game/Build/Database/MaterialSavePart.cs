using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>
/// The saved look of a mesh: its material by name with the camouflage tints and pattern. It is
/// put back by looking the material up among the game's named materials, so only names are stored.
/// </summary>
public sealed partial class MaterialSavePart : ISavePart
{
    public static readonly string[] COLORS = [Material.CamoBlackTint, Material.CamoRedTint, Material.CamoGreenTint, Material.CamoBlueTint];
    public static readonly string[] TEXTURES = [Material.CamoPatternMap];

    public string materialName = string.Empty;
    public PropertyAndColor[] propertyAndColors = [];
    public PropertyAndTexture[] propertyAndTextures = [];

    /// <summary>The look of the object's mesh renderer, or null when it has none (or no material).</summary>
    public static MaterialSavePart? Create(GameObject go)
    {
        if (go.GetComponent<MeshRenderer>()?.ActiveMaterial is not { } material)
            return null;
        var colors = new List<PropertyAndColor>();
        foreach (var property in COLORS)
        {
            if (material.HasProperty(property))
                colors.Add(new PropertyAndColor { name = property, color = material.GetColor(property) });
        }

        var textures = new List<PropertyAndTexture>();
        foreach (var property in TEXTURES)
        {
            if (material.HasProperty(property))
                textures.Add(new PropertyAndTexture { name = property, textureName = material.GetTexture(property)?.Name ?? string.Empty });
        }

        return new MaterialSavePart { materialName = PlainName(material.Name), propertyAndColors = [.. colors], propertyAndTextures = [.. textures] };
    }

    /// <summary>A material's name as it is stored and looked up: without "(Instance)" and spaces.</summary>
    public static string PlainName(string name) =>
        name.Replace("(Instance)", string.Empty, StringComparison.Ordinal).Replace(" ", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Puts the named material on the object's renderer and the stored tints and pattern on it. A
    /// name the game has no material for leaves the renderer as it is. Under a restoring component
    /// the material is that component's own copy, so two guns shown together never share one paint.
    /// </summary>
    public void Restore(GameObject go)
    {
        if (string.IsNullOrEmpty(materialName) || go.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        if (ResourceManagerBuild.GetMaterial(materialName) is not { } named)
            return;
        var material = go.GetComponentInParent<SaveAndRestore>(true)?.OwnCopy(named) ?? named;
        renderer.SharedMaterial = material;
        foreach (var stored in propertyAndColors)
        {
            if (stored.name is { } property && material.HasProperty(property))
                material.SetColor(property, stored.color);
        }

        foreach (var stored in propertyAndTextures)
        {
            if (stored.name is not { } property || !material.HasProperty(property))
                continue;
            material.SetTexture(property, string.IsNullOrEmpty(stored.textureName) ? null : ResourceManagerBuild.GetTexture(stored.textureName));
        }
    }
}
