using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Benchmarks;

/// <summary>
/// A showroom-like field of kit parts for the window benchmark: four meshes in metal, wood,
/// polymer and camouflage, all in view of one camera under one light, as a gun on display is a
/// few dozen meshes sharing a handful of materials.
/// </summary>
internal sealed class WindowScene : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));

    public WindowScene(int count)
    {
        World = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0 });
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -30f);
        Camera = cameraObject.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = QuaternionMath.Euler(40f, 30f, 0f);

        Mesh[] meshes =
        [
            MeshBuilder.BevelledBox(new Vector3(1f, 0.6f, 0.8f), 0.08f),
            MeshBuilder.Cylinder(0.35f, 1f, 16, MeshAxis.Z),
            MeshBuilder.Tube(0.4f, 0.3f, 0.8f, 16),
            MeshBuilder.Wedge(new Vector3(0.8f, 0.6f, 1f), 0.3f),
        ];
        Material[] materials =
        [
            Materials.GunMetal(),
            Materials.Walnut(),
            Materials.Polymer(),
            CamoPatterns.CreateMaterial(CamoPattern.Woodland, CamoPalette.Forest),
        ];
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * 16f / 9f));
        var spacing = 30f / columns;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Part" + i);
            go.Transform.Position = new Vector3((i % columns - columns / 2f) * spacing, (i / columns - count / columns / 2f) * spacing, 0f);
            go.Transform.Rotation = QuaternionMath.Euler(i * 7f, i * 13f, 0f);
            go.Transform.LocalScale = new Vector3(spacing * 0.6f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i % meshes.Length];
            r.SharedMaterial = materials[i / meshes.Length % materials.Length];
        }

        for (var i = 0; i < 5; i++)
            World.Frame(1f / 60f);
    }

    public World World { get; }

    public Camera Camera { get; }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(_folder, true);
    }
}
