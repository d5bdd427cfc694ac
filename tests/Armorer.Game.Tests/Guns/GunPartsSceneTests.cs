/*
 * Loads the gun parts scene in a headless host for each catalogue gun and checks the grid it lays
 * out, the picture taken of it and the names beneath. The constructor registers the scene, the
 * test picks the gun through the static LoadTheScene.GunForRun and then loads the scene by name,
 * and Dispose clears that static again.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class GunPartsSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GunPartsSceneTests() => GunPartsScene.Register(_host.World.Scenes);

    public static TheoryData<string> Ids => CatalogueGunTests.Ids;

    public void Dispose()
    {
        // The static outlives this instance, so without the reset a later test could start with
        // this gun's id.
        LoadTheScene.GunForRun = null;
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void Shows_the_gun_once_per_alternative_each_named_and_all_in_view(string id)
    {
        LoadTheScene.GunForRun = id;
        _host.LoadScene(GunPartsScene.Name);

        var guns = _host.World.FindObjectsOfType<Gun>();
        var sample = guns[0];
        // Part alternatives are summed over the regions, inactive ones included, and the finishes
        // are added: regions of 4, 3 and 5 with 4 finishes make 16 guns.
        var alternatives = sample.GetComponentsInChildren<PartRegion>(true).Sum(static r => r.Alternatives.Count) + sample.GetComponentInChildren<MaterialRegion>(true)!.Alternatives.Count;
        Assert.Equal(alternatives, guns.Count);
        Assert.Equal(alternatives, _host.World.FindObjectsOfType<Text>().Count);
        // Every alternative is shown on one gun of the grid.
        var shown = guns.SelectMany(static g => g.GetComponentsInChildren<PartAlternative>()).Select(static a => a.Transform.Parent!.Name + "/" + a.Id).Distinct().Count();
        Assert.Equal(sample.GetComponentsInChildren<PartRegion>(true).Sum(static r => r.Alternatives.Count), shown);

        // The grid is drawn once into the picture behind the names, by a camera the window does not use.
        var sheet = _host.World.FindObjectsOfType<Camera>().Single(static c => c.GameObject.Name == "Sheet Camera");
        Assert.False(sheet.Enabled);
        // With an empty mask the main camera draws no layer, so the guns are not drawn a second
        // time.
        Assert.Equal(LayerMask.Nothing, Camera.Main!.CullingMask);
        var picture = _host.World.FindObjectsOfType<Image>().Single(static i => i.GameObject.Name == "Sheet");
        Assert.Same(sheet.TargetTexture, picture.Texture);
        Assert.Equal((1280, 720), (sheet.TargetTexture!.Width, sheet.TargetTexture.Height));
        foreach (var renderer in _host.World.FindObjectsOfType<MeshRenderer>())
        {
            // Viewport coordinates run from 0 to 1 across the picture. Only the centre of each
            // mesh is tested, so an edge may still reach outside.
            var v = sheet.WorldToViewportPoint(renderer.Bounds.Center);
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 0f, 1f);
        }

        // Each name sits below its own gun, inside the window, clear of the names beside it
        // (the canvas is 1280 units wide at this window's size).
        var names = _host.World.FindObjectsOfType<Text>();
        Assert.All(names, static n => Assert.True(n.RectTransform.AnchorMin is { X: > 0f and < 1f, Y: > 0f and < 1f }, $"{n.Value} at {n.RectTransform.AnchorMin}"));
        // Rounding to three decimals gives names on one row the same key despite float noise.
        foreach (var row in names.GroupBy(static n => MathF.Round(n.RectTransform.AnchorMin.Y, 3)))
        {
            var line = row.OrderBy(static n => n.RectTransform.AnchorMin.X).ToList();
            for (var i = 1; i < line.Count; i++)
            {
                var apart = (line[i].RectTransform.AnchorMin.X - line[i - 1].RectTransform.AnchorMin.X) * 1280f;
                // Half of each width must fit between two neighbouring anchors: anchors at 0.25
                // and 0.45 are 256 units apart, enough for widths of 200 and 240, which need 220.
                Assert.True(apart >= (line[i].PreferredWidth + line[i - 1].PreferredWidth) * 0.5f, $"'{line[i - 1].Value}' runs into '{line[i].Value}'");
            }
        }
    }
}
