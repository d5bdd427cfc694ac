using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The hall's large flat faces (floors, walls, ceiling, trap), each one quad whose light is baked
/// into a texture instead of into the vertices of a fine grid. The software renderer pays for
/// every triangle it sets up, and a grid fine enough to carry the pools of light under the
/// fittings was most of the range's frame; a texel costs nothing until it is seen.
/// </summary>
internal sealed class RangeLightMap
{
    /// <summary>Light samples per metre: several across every pool of light and every patch of wear.</summary>
    public const int TexelsPerMetre = 8;

    /// <summary>The atlas is this wide; faces are laid on shelves and it grows as tall as they need.</summary>
    private const int AtlasWidth = 512;

    private readonly List<Piece> _faces = [];

    /// <summary>
    /// A flat face from <paramref name="origin"/> along <paramref name="u"/> and <paramref name="v"/>, facing
    /// <paramref name="normal"/>; <paramref name="wear"/> darkens it in patches about <paramref name="grain"/>
    /// metres across by up to that share, the stains and scuffs of a floor in use.
    /// </summary>
    public void Face(Vector3 origin, Vector3 u, Vector3 v, Vector3 normal, Color tint, float grain = 0.5f, float wear = 0f) =>
        _faces.Add(new Piece(origin, u, v, normal, tint, grain, wear, Texels(u), Texels(v)));

    /// <summary>The faces as one renderer under <paramref name="parent"/>, drawn unlit with their baked light.</summary>
    public MeshRenderer Build(Transform parent, RangeLighting lighting)
    {
        var places = Pack(out var height);
        var atlas = new Texture2D("Range Light", AtlasWidth, height) { Repeat = false, Mipmaps = false };
        var composer = new MeshComposer();
        for (var f = 0; f < _faces.Count; f++)
        {
            var face = _faces[f];
            var (x0, y0) = places[f];
            Bake(face, lighting, atlas, x0, y0);
            // Texel centres sit on the face's edges, so bilinear sampling never reaches a neighbour.
            Vector2 Uv(int i, int j) => new((x0 + 0.5f + i * (face.Nu - 1)) / AtlasWidth, (y0 + 0.5f + j * (face.Nv - 1)) / height);
            var a = composer.AddVertex(face.Origin, face.Normal, Uv(0, 0));
            var b = composer.AddVertex(face.Origin + face.U, face.Normal, Uv(1, 0));
            var c = composer.AddVertex(face.Origin + face.U + face.V, face.Normal, Uv(1, 1));
            var d = composer.AddVertex(face.Origin + face.V, face.Normal, Uv(0, 1));
            composer.AddQuadFacing(a, b, c, d, face.Normal);
        }

        atlas.Apply();
        var part = new GameObject("Faces");
        part.Transform.SetParent(parent, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = composer.ToMesh("Faces");
        renderer.SharedMaterial = new Material("Range Faces", ShadingModel.Unlit) { MainTexture = atlas };
        return renderer;
    }

    private static int Texels(Vector3 edge) => Math.Max(2, (int)MathF.Ceiling(edge.Length() * TexelsPerMetre) + 1);

    /// <summary>Shelves, tallest faces first; returns each face's lower-left texel and the atlas height (a power of two).</summary>
    private (int X, int Y)[] Pack(out int height)
    {
        var places = new (int X, int Y)[_faces.Count];
        var order = Enumerable.Range(0, _faces.Count).OrderByDescending(f => _faces[f].Nv).ToArray();
        int x = 0, y = 0, shelf = 0;
        foreach (var f in order)
        {
            var face = _faces[f];
            if (face.Nu > AtlasWidth)
                throw new InvalidOperationException($"A face {face.Nu} texels long does not fit the {AtlasWidth}-texel light atlas.");
            if (x + face.Nu > AtlasWidth)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            places[f] = (x, y);
            x += face.Nu;
            shelf = Math.Max(shelf, face.Nv);
        }

        height = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, y + shelf));
        return places;
    }

    private static void Bake(Piece face, RangeLighting lighting, Texture2D atlas, int x0, int y0)
    {
        var cellsU = Math.Max(1, (int)MathF.Ceiling(face.U.Length() / face.Grain));
        var cellsV = Math.Max(1, (int)MathF.Ceiling(face.V.Length() / face.Grain));
        for (var j = 0; j < face.Nv; j++)
        {
            var t = (float)j / (face.Nv - 1);
            for (var i = 0; i < face.Nu; i++)
            {
                var s = (float)i / (face.Nu - 1);
                var point = face.Origin + face.U * s + face.V * t;
                var own = face.Tint * (1f - face.Wear * Wear(face, s * cellsU, t * cellsV, cellsU, cellsV));
                var light = lighting.At(point, face.Normal);
                atlas.SetPixel(x0 + i, y0 + j, new Color(RangeLighting.Tone(own.R * light.X), RangeLighting.Tone(own.G * light.Y), RangeLighting.Tone(own.B * light.Z)));
            }
        }
    }

    /// <summary>The stain between the four corners of the wear cell a point falls in, blended across it.</summary>
    private static float Wear(Piece face, float a, float b, int cellsU, int cellsV)
    {
        if (face.Wear == 0f)
            return 0f;
        var i = Math.Min((int)a, cellsU - 1);
        var j = Math.Min((int)b, cellsV - 1);
        var (fa, fb) = (a - i, b - j);
        float At(int ci, int cj) => Stain(face.Origin + face.U * ((float)ci / cellsU) + face.V * ((float)cj / cellsV));
        var bottom = At(i, j) + (At(i + 1, j) - At(i, j)) * fa;
        var top = At(i, j + 1) + (At(i + 1, j + 1) - At(i, j + 1)) * fa;
        return bottom + (top - bottom) * fb;
    }

    /// <summary>A repeatable 0..1 value for a point: the same hall every time it is built.</summary>
    private static float Stain(Vector3 p)
    {
        var h = (uint)(int)MathF.Round(p.X * 10f) * 73856093u ^ (uint)(int)MathF.Round(p.Y * 10f) * 19349663u ^ (uint)(int)MathF.Round(p.Z * 10f) * 83492791u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xffff) / 65535f;
    }

    private readonly record struct Piece(Vector3 Origin, Vector3 U, Vector3 V, Vector3 Normal, Color Tint, float Grain, float Wear, int Nu, int Nv);
}
