using System.Numerics;
using Armorer.Engine;

namespace Armorer.Benchmarks;

/// <summary>
/// A showroom-like field of parts for the window benchmark: a few meshes in a few materials, all
/// in view of one camera under one light, as a gun on display is a few dozen meshes sharing a
/// handful of materials.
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

        Mesh[] meshes = [Box("A", 1f), Box("B", 0.8f), Box("C", 0.6f), Box("D", 0.9f)];
        Material[] materials =
        [
            new("Metal") { Color = new Color(0.3f, 0.31f, 0.33f), Metallic = 0.8f, Smoothness = 0.6f },
            new("Wood") { Color = new Color(0.45f, 0.27f, 0.14f), Smoothness = 0.3f },
            new("Polymer") { Color = new Color(0.1f, 0.1f, 0.1f), Smoothness = 0.15f },
            new("Brass") { Color = new Color(0.8f, 0.62f, 0.26f), Metallic = 1f, Smoothness = 0.6f },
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

    /// <summary>A cube of 24 vertices with face normals, wound clockwise from the front.</summary>
    private static Mesh Box(string name, float size)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.Cross(n, Vector3.UnitY);
            var v = Vector3.Cross(u, n);
            var start = vertices.Count;
            vertices.AddRange([(n - u - v) * size / 2f, (n + u - v) * size / 2f, (n + u + v) * size / 2f, (n - u + v) * size / 2f]);
            normals.AddRange([n, n, n, n]);
            indices.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
        }

        return new Mesh(name, [.. vertices], [.. normals], new Vector2[vertices.Count], [.. indices]);
    }
}
