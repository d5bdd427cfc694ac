/*
 * Checks the generated textures and the materials built on them. Camouflage maps must hold four
 * pure colours, tile, repeat for the same input and differ from one another; materials must be new
 * objects that share their textures. The private helpers compare textures texel by texel, and
 * AssertTileable uses the column and row versions to weigh the wrap against the interior.
 */
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Game.Tests.Kit;

public sealed class SurfaceTests
{
    /// <summary>
    /// One run of the theory for each entry of CamoPatterns.All, so a pattern added there is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<CamoPattern> Patterns => new(CamoPatterns.All);

    [Theory]
    [MemberData(nameof(Patterns))]
    public void PatternsMarkFourRegionsAndTileWithoutASeam(CamoPattern pattern)
    {
        var map = CamoPatterns.Get(pattern);

        var counts = new Dictionary<Color, int>();
        foreach (var p in map.Pixels)
            counts[p] = counts.GetValueOrDefault(p) + 1;
        // The weights sort black to 0, red to 1, green to 2 and blue to 4, since a dictionary
        // promises no order. A single blended texel would add a fifth key and fail the test.
        Assert.Equal([Color.Black, Color.Red, Color.Green, Color.Blue], counts.Keys.OrderBy(c => c.B * 4 + c.G * 2 + c.R));
        // The 2 % floor would mean at least 82 texels in a 64 by 64 map.
        Assert.All(counts.Values, n => Assert.True(n > map.Pixels.Length * 0.02, $"{pattern}: a region covers only {n} texels"));
        AssertTileable(map);
    }

    [Fact]
    public void WoodGrainTilesToo() => AssertTileable(WoodGrain.Walnut);

    [Fact]
    public void PatternsAreRepeatableAndDistinct()
    {
        Assert.Equal(CamoPatterns.Generate(CamoPattern.Splinter, 64).Pixels, CamoPatterns.Generate(CamoPattern.Splinter, 64).Pixels);
        Assert.NotEqual(CamoPatterns.Generate(CamoPattern.Woodland, 64, seed: 1).Pixels, CamoPatterns.Generate(CamoPattern.Woodland, 64, seed: 2).Pixels);
        foreach (var a in CamoPatterns.All)
        {
            foreach (var b in CamoPatterns.All)
            {
                // The order of the enum values lets each pair through once and keeps a pattern
                // from being compared with itself. More than a fifth of the texels must differ.
                if (a < b)
                    Assert.True(Difference(CamoPatterns.Get(a), CamoPatterns.Get(b)) > 0.2f, $"{a} and {b} look alike");
            }
        }
    }

    [Fact]
    public void CamouflageMaterialCarriesTheMapAndTheFourTints()
    {
        var m = CamoPatterns.CreateMaterial(CamoPattern.Tiger, CamoPalette.Jungle);

        Assert.Equal(ShadingModel.Camouflage, m.Shading);
        // The material must refer to the map that Get hands out, not to a copy of it.
        Assert.Same(CamoPatterns.Get(CamoPattern.Tiger), m.GetTexture(Material.CamoPatternMap));
        Assert.Equal(CamoPalette.Jungle.Black, m.GetColor(Material.CamoBlackTint));
        Assert.Equal(CamoPalette.Jungle.Red, m.GetColor(Material.CamoRedTint));
        Assert.Equal(CamoPalette.Jungle.Green, m.GetColor(Material.CamoGreenTint));
        Assert.Equal(CamoPalette.Jungle.Blue, m.GetColor(Material.CamoBlueTint));
    }

    [Fact]
    public void NamedMaterialsAreFreshAndLookTheirPart()
    {
        foreach (var name in Materials.Names)
        {
            var m = Materials.Create(name);
            Assert.Equal(name, m.Name);
            // Two calls must give two objects, so that changing one material leaves the next one
            // untouched. Their textures may still be shared, as the walnut check below shows.
            Assert.NotSame(m, Materials.Create(name));
        }

        Assert.True(Materials.Glass().Transparent);
        Assert.True(Materials.Glass().Color.A < 0.5f);
        Assert.Same(WoodGrain.Walnut, Materials.Walnut().MainTexture);
        Assert.True(Materials.GunMetal().Metallic > 0.5f && Materials.Polymer().Metallic == 0f);
        Assert.Throws<ArgumentException>(() => Materials.Create("Cardboard"));

        var registry = new ResourceRegistry();
        // Fills a registry with the materials under their plain names and the camouflage maps
        // under TextureName, so both can be loaded by string.
        Materials.RegisterAll(registry);
        Assert.Equal("Brass", registry.Load<Material>("Brass")!.Name);
        Assert.Same(CamoPatterns.Get(CamoPattern.Urban), registry.Load<Texture2D>(CamoPatterns.TextureName(CamoPattern.Urban)));
    }

    /// <summary>
    /// Across the wrap (last column to first, top row to bottom) a tileable texture changes no more
    /// than between neighbouring texels inside it; an untiled one jumps as between random texels.
    /// </summary>
    private static void AssertTileable(Texture2D t)
    {
        // Means over neighbouring pairs: a width of 4 has the pairs 0-1, 1-2 and 2-3, each
        // weighted by a third. One loop bounded by Width serves the rows too, so the texture has
        // to be square.
        float interiorX = 0f, interiorY = 0f;
        for (var i = 0; i + 1 < t.Width; i++)
        {
            interiorX += ColumnDifference(t, i, i + 1) / (t.Width - 1);
            interiorY += RowDifference(t, i, i + 1) / (t.Height - 1);
        }

        // With an interior mean of 0.02 the limit is 0.07. The added 0.01 leaves room when the
        // interior is almost flat and three times its mean is next to nothing.
        Assert.True(ColumnDifference(t, t.Width - 1, 0) <= interiorX * 3f + 0.01f, $"{t.Name}: left and right edges do not meet");
        Assert.True(RowDifference(t, t.Height - 1, 0) <= interiorY * 3f + 0.01f, $"{t.Name}: top and bottom edges do not meet");
    }

    /// <summary>
    /// Mean colour distance between two columns, which need not be neighbours; the wrap check
    /// passes the last and the first.
    /// </summary>
    private static float ColumnDifference(Texture2D t, int a, int b)
    {
        var sum = 0f;
        for (var y = 0; y < t.Height; y++)
            sum += Distance(t.GetPixel(a, y), t.GetPixel(b, y));
        return sum / t.Height;
    }

    private static float RowDifference(Texture2D t, int a, int b)
    {
        var sum = 0f;
        for (var x = 0; x < t.Width; x++)
            sum += Distance(t.GetPixel(x, a), t.GetPixel(x, b));
        return sum / t.Width;
    }

    /// <summary>
    /// Share of texels that are not exactly equal, from 0 to 1. They are paired by index, so both
    /// textures need the same size.
    /// </summary>
    private static float Difference(Texture2D a, Texture2D b)
    {
        var differ = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            if (a.Pixels[i] != b.Pixels[i])
                differ++;
        }

        return (float)differ / a.Pixels.Length;
    }

    /// <summary>
    /// Sum of the channel differences, from 0 for equal colours to 3 between black and white; alpha
    /// is left out.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
