/*
 * Builds the bench scene for each catalogue gun, projects the corners of its meshes' bounds
 * through the main camera and checks the screen rectangle they span. LoadTheScene.GunForRun is
 * static: it is set before the scene is built and cleared in the finally block, so a failed check
 * does not leave its gun selected for later tests.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Guns;

public sealed class CatalogueBenchSceneTests
{
    [Theory]
    [MemberData(nameof(CatalogueGunTests.Ids), MemberType = typeof(CatalogueGunTests))]
    public void At_its_default_camera_distance_each_gun_is_whole_on_screen_and_fills_a_good_part_of_it(string id)
    {
        using var host = new HeadlessHost();
        LoadTheScene.GunForRun = id;
        try
        {
            var gun = CatalogueBenchScene.Build();
            host.Step();
            var camera = Camera.Main!;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
            {
                var b = renderer.Bounds;
                for (var corner = 0; corner < 8; corner++)
                {
                    // Bits 0, 1 and 2 of the counter pick the side on X, Y and Z: corner 5, binary
                    // 101, is +X, -Y, +Z.
                    var p = b.Center + new Vector3((corner & 1) == 0 ? -b.Extents.X : b.Extents.X, (corner & 2) == 0 ? -b.Extents.Y : b.Extents.Y, (corner & 4) == 0 ? -b.Extents.Z : b.Extents.Z);
                    var s = camera.WorldToScreenPoint(p);
                    min = Vector2.Min(min, new Vector2(s.X, s.Y));
                    max = Vector2.Max(max, new Vector2(s.X, s.Y));
                }
            }

            Assert.True(min.X > 0f && min.Y > 0f && max.X < Screen.Width && max.Y < Screen.Height, $"gun {id} spills off the screen: {min} to {max}");
            Assert.InRange((max.X - min.X) / Screen.Width, 0.3f, 0.85f);
        }
        finally
        {
            LoadTheScene.GunForRun = null;
        }
    }
}
