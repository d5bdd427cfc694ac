using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build;

/// <summary>
/// The paint of one surface: a swatch colour per tint property and a pattern, each with the
/// choice in force and the one a revert returns to. The surface's material part builder hands it
/// the renderer and its material item's material before it initialises.
/// </summary>
public sealed partial class MaterialBuilder : PartBuild, IExtraPart, IInitializable
{
    /// <summary>Larger than any squared distance between two colours, so the first swatch always wins over it.</summary>
    private const float FarthestColour = 1000f;

    internal ColorPropertyGroup? colorPropertyGroup;
    internal PropertyAndTextureGroupScriptable? propertyAndTextureGroupScriptable;
    private IColorBuild[]? _colorBuilds;
    private ITextureBuild? _textureBuild;

    public MeshRenderer meshRenderer { get; set; } = null!;

    public Material sampleMaterial { get; set; } = null!;

    public bool Initialized { get; private set; }

    public IColorBuild[] colorBuilds => _colorBuilds ??= CreateColorBuilds();

    public ITextureBuild textureBuild => _textureBuild ??= CreateTextureBuild();

    public override bool dirty => colorBuilds.OfType<IDirty>().Any(static b => b.dirty) || textureBuild is IDirty { dirty: true };

    public void Init()
    {
        if (Initialized)
            return;
        _ = colorBuilds;
        _ = textureBuild;
        Initialized = true;
    }

    public override void Save()
    {
        foreach (var build in Dirty())
            build.Save();
    }

    public override void Revert()
    {
        foreach (var build in Dirty())
            ((ISaveAndRevertable)build).Revert();
    }

    /// <summary>Paints the surface with the choices shown now (nothing changes, nothing is raised).</summary>
    public void Repaint()
    {
        if (!Initialized)
            return;
        foreach (var build in colorBuilds.Where(static b => b.colors.Length > 0))
            build.selected = build.selected;
        if (textureBuild.Textures.Length > 0)
            textureBuild.Selected = textureBuild.Selected;
    }

    /// <summary>The swatch nearest the tint the material has now (red, green and blue only); the first of equals wins.</summary>
    public int GetSelectedColorIndex(string propertyName, IReadOnlyList<IColorItem> colors)
    {
        var current = Paintable(meshRenderer, sampleMaterial, propertyName).GetColor(propertyName);
        var best = FarthestColour;
        var index = 0;
        for (var i = 0; i < colors.Count; i++)
        {
            var c = colors[i].color;
            var distance = Square(c.R - current.R) + Square(c.G - current.G) + Square(c.B - current.B);
            if (distance < best)
            {
                best = distance;
                index = i;
            }
        }

        return index;
    }

    /// <summary>
    /// The material a property is painted on: the renderer's while it carries the property (its
    /// material is shared by every mesh of the surface), else the item's own, so the paint is
    /// there when the item is equipped again.
    /// </summary>
    internal static Material Paintable(MeshRenderer renderer, Material sample, string propertyName) =>
        renderer.SharedMaterial is { } shown && shown.HasProperty(propertyName) ? shown : sample;

    private static float Square(float v) => v * v;

    /// <summary>The modified builds, the colours first.</summary>
    private List<ISaveable> Dirty()
    {
        var builds = colorBuilds.Where(static b => b is IDirty { dirty: true }).Cast<ISaveable>().ToList();
        if (textureBuild is IDirty { dirty: true } and ISaveable texture)
            builds.Add(texture);
        return builds;
    }

    private IItem? GunItem => (Extra as Gun)?.GunDetails;

    private IColorBuild[] CreateColorBuilds()
    {
        var groups = colorPropertyGroup?.propertyAndColorGroups;
        if (groups is not { Length: > 0 })
            groups = ResourceManager.defaultPropertyAndColorGroups;
        var builds = new IColorBuild[groups.Length];
        for (var i = 0; i < groups.Length; i++)
        {
            var authored = groups[i].colors ?? [];
            var colors = GlobalHandler.GetColorItemWithProgressForGun(authored, GunItem) ?? authored;
            var index = GetSelectedColorIndex(groups[i].propertyName, colors);
            builds[i] = new ColorBuild(meshRenderer, sampleMaterial, groups[i].propertyName, colors, index);
        }

        return builds;
    }

    private MyTextureBuild CreateTextureBuild()
    {
        var group = propertyAndTextureGroupScriptable?.propertyAndTextureGroup ?? ResourceManager.defaultPropertyAndTextureGroup ?? new PropertyAndTextureGroup();
        var authored = group.textures ?? [];
        var textures = GlobalHandler.GetTextureItemWithProgressForGun(authored, GunItem) ?? authored;
        var shown = Paintable(meshRenderer, sampleMaterial, group.propertyName).GetTexture(group.propertyName);
        var index = Math.Max(0, Array.FindIndex(textures, t => ReferenceEquals(t.Texture, shown)));
        return new MyTextureBuild(group.propertyName, meshRenderer, sampleMaterial, textures, index);
    }
}
