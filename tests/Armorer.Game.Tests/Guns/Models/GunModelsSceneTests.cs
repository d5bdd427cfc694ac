/*
 * Loads the gun model scene by name on a headless host, once per selection string, and checks from
 * the camera and the renderer bounds that what is shown lies wholly in the picture and fills
 * enough of it. The selection travels through the static LoadTheScene.GunForRun, which must be set
 * before LoadScene and is cleared in Dispose so that it does not reach other tests.
 */
using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Guns.Models;

public sealed class GunModelsSceneTests : IDisposable
{
    /// <summary>
    /// Two cases per gun id, bare and with the suffix, plus All and Rounds: 3 ids would give 8
    /// cases.
    /// </summary>
    public static TheoryData<string> Selections => new([.. GunModels.Ids, .. GunModels.Ids.Select(id => id + GunModelsScene.OpenSuffix), GunModelsScene.All, GunModelsScene.Rounds]);

    private readonly HeadlessHost _host = new();

    public GunModelsSceneTests() => GunModelsScene.Register(_host.World.Scenes);

    public void Dispose()
    {
        LoadTheScene.GunForRun = null;
        _host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Selections))]
    public void FramesWhatItShowsFromTheRightUnderASun(string selection)
    {
        LoadTheScene.GunForRun = selection;
        _host.LoadScene(GunModelsScene.Name);

        var camera = Camera.Main!;
        Assert.True(Vector3.Dot(camera.Transform.Forward, -Vector3.UnitX) > 0.99f, "the camera looks at the right side");
        Assert.True(Vector3.Dot(camera.Transform.Right, Vector3.UnitZ) > 0.99f, "muzzles point to the right of the picture");
        Assert.True(_host.Find<Light>()!.Direction.Y < -0.5f);
        var renderers = _host.World.FindObjectsOfType<MeshRenderer>();
        Assert.NotEmpty(renderers);
        // Starts inside out so that the first corner, held within 0 to 1 by the asserts, sets both
        // ends.
        var low = new Vector2(1f);
        var high = new Vector2(0f);
        foreach (var r in renderers)
        {
            foreach (var corner in Corners(r.Bounds))
            {
                var v = camera.WorldToViewportPoint(corner);
                Assert.InRange(v.X, 0f, 1f);
                Assert.InRange(v.Y, 0f, 1f);
                Assert.True(v.Z > camera.NearClipPlane);
                low = Vector2.Min(low, new Vector2(v.X, v.Y));
                high = Vector2.Max(high, new Vector2(v.X, v.Y));
            }
        }

        var filled = high - low;
        // One axis is enough: a picture 0.8 wide and 0.2 high passes.
        Assert.True(filled.X > 0.6f || filled.Y > 0.6f, $"what is shown fills only {filled} of the picture");
    }

    [Fact]
    public void AnUnknownGunIsRefused()
    {
        LoadTheScene.GunForRun = "7";

        var error = Assert.ThrowsAny<Exception>(() => _host.LoadScene(GunModelsScene.Name));
        Assert.Contains("no gun model with id '7'", error.ToString());
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        // Bits 0, 1 and 2 of i pick the X, Y and Z side: 5 gives Max.X, Min.Y, Max.Z.
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }
}
