using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// A soft shadow lying on the bench under the gun: a flat quad with a blurred dark oval, which
/// grounds the gun at the cost of one small transparent draw (a shadow map would not fit the
/// frame on the software renderer).
/// </summary>
internal static class ContactShadow
{
    private const int Width = 128;
    private const int Height = 64;

    /// <summary>How dark the middle of the shadow is.</summary>
    private const float Darkness = 0.6f;

    public static MeshRenderer Build()
    {
        var shadow = new GameObject("Contact Shadow");
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Quad();
        renderer.SharedMaterial = new Material("Contact Shadow", ShadingModel.Unlit) { MainTexture = Texture(), Transparent = true };
        return renderer;
    }

    /// <summary>A unit square in x and z, facing up, centred on its origin.</summary>
    private static Mesh Quad()
    {
        Vector3[] vertices = [new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f)];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        return new Mesh("Contact Shadow", vertices, normals, uvs, [0, 2, 1, 0, 3, 2]);
    }

    private static Texture2D Texture()
    {
        var texture = new Texture2D("Contact Shadow", Width, Height) { Repeat = false };
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // 0 at the centre, 1 at the rim of the oval; the shadow fades out long before it.
                var u = (x + 0.5f) / Width * 2f - 1f;
                var v = (y + 0.5f) / Height * 2f - 1f;
                var r = MathF.Sqrt(u * u + v * v);
                var alpha = Darkness * (1f - Mathf.SmoothStep(0f, 1f, (r - 0.15f) / 0.85f));
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, alpha));
            }
        }

        texture.Apply();
        return texture;
    }
}
