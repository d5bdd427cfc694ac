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
        var alternatives = sample.GetComponentsInChildren<PartRegion>(true).Sum(static r => r.Alternatives.Count) + sample.GetComponentInChildren<MaterialRegion>(true)!.Alternatives.Count;
        Assert.Equal(alternatives, guns.Count);
        Assert.Equal(alternatives, _host.World.FindObjectsOfType<Text>().Count);
        // Every alternative is shown on one gun of the grid.
        var shown = guns.SelectMany(static g => g.GetComponentsInChildren<PartAlternative>()).Select(static a => a.Transform.Parent!.Name + "/" + a.Id).Distinct().Count();
        Assert.Equal(sample.GetComponentsInChildren<PartRegion>(true).Sum(static r => r.Alternatives.Count), shown);

        // The grid is drawn once into the picture behind the names, by a camera the window does not use.
        var sheet = _host.World.FindObjectsOfType<Camera>().Single(static c => c.GameObject.Name == "Sheet Camera");
        Assert.False(sheet.Enabled);
        Assert.Equal(LayerMask.Nothing, Camera.Main!.CullingMask);
        var picture = _host.World.FindObjectsOfType<Image>().Single(static i => i.GameObject.Name == "Sheet");
        Assert.Same(sheet.TargetTexture, picture.Texture);
        Assert.Equal((1280, 720), (sheet.TargetTexture!.Width, sheet.TargetTexture.Height));
        foreach (var renderer in _host.World.FindObjectsOfType<MeshRenderer>())
        {
            var v = sheet.WorldToViewportPoint(renderer.Bounds.Center);
            Assert.InRange(v.X, 0f, 1f);
            Assert.InRange(v.Y, 0f, 1f);
        }

        // Each name sits below its own gun: no two share a place.
        var names = _host.World.FindObjectsOfType<Text>().Select(static t => t.RectTransform.AnchorMin).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, static n => Assert.True(n.X is > 0f and < 1f && n.Y is > 0f and < 1f, $"name at {n}"));
    }
}
