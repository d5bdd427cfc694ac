using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The room round the bench: the inside of a large sphere painted with a soft gradient (a dark
/// floor, a warm wall that is lit brightest behind the gun as the player first sees it, a dim
/// ceiling). Unlit, so it costs one cheap draw and looks the same from every side the camera
/// orbits to.
/// </summary>
internal static class WorkshopRoom
{
    private const float Radius = 40f;

    private static readonly Color Floor = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Wall = new(0.3f, 0.29f, 0.28f);
    private static readonly Color Glow = new(0.5f, 0.47f, 0.43f);
    private static readonly Color Ceiling = new(0.1f, 0.1f, 0.12f);

    public static GameObject Build(Vector3 centre)
    {
        var room = new GameObject("Workshop Room");
        room.Transform.Position = centre;
        var renderer = room.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh();
        renderer.SharedMaterial = new Material("Workshop Wall", ShadingModel.Unlit);
        return room;
    }

    /// <summary>A sphere turned inside out (faces reversed) with a colour per vertex.</summary>
    private static Mesh Mesh()
    {
        var sphere = MeshBuilder.Sphere(Radius, 40, 20, "Workshop Room");
        var colors = new Color[sphere.Vertices.Length];
        var normals = new Vector3[sphere.Normals.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var d = Vector3.Normalize(sphere.Vertices[i]);
            colors[i] = Shade(d);
            normals[i] = -sphere.Normals[i];
        }

        var indices = (int[])sphere.Indices.Clone();
        for (var t = 0; t < indices.Length; t += 3)
            (indices[t + 1], indices[t + 2]) = (indices[t + 2], indices[t + 1]);
        return new Mesh(sphere.Name, sphere.Vertices, normals, sphere.Uvs, indices) { Colors = colors };
    }

    /// <summary>The colour seen looking along <paramref name="d"/> from the bench.</summary>
    private static Color Shade(Vector3 d)
    {
        // The light pool on the wall behind the gun (+Z, away from the base view), soft at its edge.
        var pool = MathF.Pow(MathF.Max(0f, Vector3.Dot(d, Vector3.Normalize(new Vector3(0f, 0.1f, 1f)))), 3f);
        var wall = Color.Lerp(Wall, Glow, pool);
        return d.Y < 0f
            ? Color.Lerp(wall, Floor, Mathf.SmoothStep(0f, 1f, -d.Y * 3f))
            : Color.Lerp(wall, Ceiling, Mathf.SmoothStep(0f, 1f, d.Y * 1.6f));
    }
}
