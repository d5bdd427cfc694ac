/*
 * Exercises MaterialBuilder on one renderer wearing a camouflage material, without a gun or any
 * UI. Builder assembles the component from short swatch lists and three tiny textures and calls
 * Init, which turns the colours and pattern already on the material into starting selections. The
 * tests then change selections through colorBuilds and textureBuild and read the result back from
 * the material, since a choice paints at once. Save and Revert on the builder decide which choice
 * counts as the one to return to.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build;

namespace Armorer.Game.Tests.Build.Paint;

/// <summary>The paint of one surface: where its choices start, what choosing paints, and apply and revert.</summary>
public sealed class MaterialBuilderTests : IDisposable
{
    private static readonly Texture2D[] Maps = [Map("A"), Map("B"), Map("C")];
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// renderer's game object is made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Material _camo = new("Camouflage", ShadingModel.Camouflage);
    private readonly MeshRenderer _renderer;

    public MaterialBuilderTests()
    {
        _camo.SetColor(Material.CamoBlackTint, new Color(0.2f, 0.2f, 0.2f));
        // The alpha of 0.3 is there for the nearest-swatch test, where it must not sway the match.
        _camo.SetColor(Material.CamoRedTint, new Color(1f, 0f, 0f, 0.3f));
        _camo.SetTexture(Material.CamoPatternMap, Maps[1]);
        _renderer = new GameObject("Polymer").AddComponent<MeshRenderer>();
        _renderer.SharedMaterial = _camo;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Each_tint_starts_at_the_nearest_swatch_by_colour_alone_the_first_of_equals_winning_and_the_pattern_at_the_one_shown()
    {
        // For black, 0.2 on every channel, swatches 1 and 2 are both 0.05 off in red, so the
        // earlier one wins. For red, swatch 1 shares the alpha but is 0.1 off in red, while swatch
        // 2 matches red, green and blue exactly and differs in alpha, so 2 wins.
        var builder = Builder(
            (Material.CamoBlackTint, [Color.White, new Color(0.25f, 0.2f, 0.2f), new Color(0.15f, 0.2f, 0.2f), Color.Black]),
            (Material.CamoRedTint, [Color.Black, new Color(0.9f, 0f, 0f, 0.3f), new Color(1f, 0f, 0f, 1f)]));

        Assert.Equal([1, 2], builder.colorBuilds.Select(static b => b.selected));
        Assert.Equal(1, builder.textureBuild.Selected);
        Assert.False(builder.dirty);
    }

    [Fact]
    public void A_pattern_that_is_not_in_the_list_starts_the_list_at_its_first()
    {
        // This texture is a new object outside Maps, so no list entry can match it.
        _camo.SetTexture(Material.CamoPatternMap, Map("Other"));

        Assert.Equal(0, Builder().textureBuild.Selected);
    }

    [Fact]
    public void Choosing_paints_the_surface_revert_takes_the_saved_choice_back_and_save_makes_the_choice_the_one_to_return_to()
    {
        var builder = Builder((Material.CamoBlackTint, [Color.Black, Color.Red, Color.Green]));
        var tint = (MaterialBuilder.ColorBuild)builder.colorBuilds[0];
        var changes = new List<int>();
        var saved = new List<IColorBuild>();
        tint.OnSelectionChanged += changes.Add;
        tint.OnSaved += saved.Add;

        tint.selected = 2;
        builder.textureBuild.Selected = 2;

        Assert.Equal((Color.Green, Maps[2]), (_camo.GetColor(Material.CamoBlackTint), _camo.GetTexture(Material.CamoPatternMap)));
        Assert.True(builder.dirty);
        builder.Revert();
        // Revert repaints from the saved selection: the tint becomes Black, the swatch nearest to
        // the starting 0.2 grey, and not that grey itself.
        Assert.Equal((Color.Black, Maps[1]), (_camo.GetColor(Material.CamoBlackTint), _camo.GetTexture(Material.CamoPatternMap)));
        Assert.False(builder.dirty);

        tint.selected = 1;
        builder.Save();
        builder.Revert();

        Assert.Equal(Color.Red, _camo.GetColor(Material.CamoBlackTint));
        // The entries are the choice of 2, the revert to 0 and the choice of 1. The last Revert
        // adds none, because 1 was saved just before and is already selected.
        Assert.Equal([2, 0, 1], changes);
        Assert.Same(tint, Assert.Single(saved));
    }

    [Fact]
    public void While_another_finish_is_on_the_surface_the_paint_goes_to_the_camouflage_so_it_shows_when_that_comes_back()
    {
        var builder = Builder((Material.CamoBlackTint, [Color.Black, Color.Red]));
        var plain = new Material("Walnut");
        // The swap comes after Init, so the builder has to paint its camouflage material and not
        // whatever the renderer wears at the moment.
        _renderer.SharedMaterial = plain;

        builder.colorBuilds[0].selected = 1;
        builder.textureBuild.Selected = 0;

        // A missing property shows that nothing was written to the other finish, not even a value
        // equal to a default.
        Assert.False(plain.HasProperty(Material.CamoBlackTint));
        Assert.False(plain.HasProperty(Material.CamoPatternMap));
        Assert.Equal((Color.Red, Maps[0]), (_camo.GetColor(Material.CamoBlackTint), _camo.GetTexture(Material.CamoPatternMap)));
    }

    private MaterialBuilder Builder(params (string Property, Color[] Swatch)[] tints)
    {
        var builder = _renderer.GameObject.AddComponent<MaterialBuilder>();
        builder.meshRenderer = _renderer;
        builder.sampleMaterial = _camo;
        builder.colorPropertyGroup = new ColorPropertyGroup
        {
            _colorProperties = [.. tints.Select(static t => new ColorPropertyGroup.ColorProperty
            {
                propertyName = t.Property,
                colorSwatches = new ColorSwatchGroup { _colors = [.. t.Swatch.Select(static c => new ColorItem { _color = c })] },
            })],
        };
        builder.propertyAndTextureGroupScriptable = new PropertyAndTextureGroupScriptable
        {
            _propertyAndTextureGroup = new PropertyAndTextureGroup { _propertyName = Material.CamoPatternMap, __textures = [.. Maps.Select(static m => new TextureItem { _texture = m })] },
        };
        // Init comes last because it works out the starting selections from the renderer, sample
        // material and lists assigned above.
        builder.Init();
        return builder;
    }

    private static Texture2D Map(string name) => new(name, 1, 1, [Color.Black]);
}
