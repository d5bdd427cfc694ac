/*
 * Bakes a small set of lit faces into an atlas and compares the texture with the light computed
 * directly. The faces are added first, and Build then makes the mesh and its texture from them and
 * the lamps. Each face is checked at its four corners, where a texel must match almost exactly,
 * and at its middle, where the blended texture may differ slightly.
 */
using System.Numerics;
using Armorer.Content.Scenes.ShootingRange;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class RangeLightMapTests
{
    /// <summary>
    /// Faces of different sizes and turns, more than one shelf of the atlas, lit off-centre:
    /// sampled where the mesh says, the texture must give each face's own light at its corners
    /// (its axes not swapped or flipped, no neighbour bleeding in) and in its middle.
    /// </summary>
    [Fact]
    public void Every_face_shows_the_light_that_falls_on_it()
    {
        using var host = new HeadlessHost();
        var lighting = new RangeLighting();
        lighting.AddLamp(new Vector3(1.5f, 3f, 2f), 0.6f);
        var map = new RangeLightMap();
        Color[] tints = [new(0.5f, 0.6f, 0.7f), new(0.9f, 0.3f, 0.2f), new(0.5f, 0.6f, 0.7f), new(0.3f, 0.8f, 0.4f)];
        // A face is a corner, two edges from it, a normal and a tint. The texel counts below fit
        // eight a unit plus one (6 gives 49, 60 gives 481), so the 9-unit edge takes 73 rows and a
        // row past 80 lies beyond the first shelf.
        map.Face(Vector3.Zero, new Vector3(6f, 0f, 0f), new Vector3(0f, 0f, 9f), Vector3.UnitY, tints[0]);
        map.Face(new Vector3(0f, 0f, 9f), new Vector3(6f, 0f, 0f), new Vector3(0f, 3f, 0f), -Vector3.UnitZ, tints[1]);
        map.Face(Vector3.Zero, new Vector3(0f, 0f, 60f), new Vector3(0f, 3f, 0f), Vector3.UnitX, tints[2]);
        map.Face(new Vector3(6f, 0f, 0f), new Vector3(0f, 0f, 9f), new Vector3(0f, 1f, 0f), -Vector3.UnitX, tints[3]);

        var renderer = map.Build(new GameObject("Hall").Transform, lighting);
        var mesh = renderer.Mesh!;
        var atlas = (Texture2D)renderer.SharedMaterial!.MainTexture!;
        // 49 + 49 + 481 texels do not fit the atlas's width, so the long wall starts a second shelf.
        Assert.Contains(Enumerable.Range(0, mesh.Uvs.Length), v => mesh.Uvs[v].Y * atlas.Height > 80f);
        // Each face owns four vertices in a row, in the order the faces were added, so the face
        // number also picks its tint.
        for (var face = 0; face < mesh.Vertices.Length / 4; face++)
        {
            var corners = Enumerable.Range(face * 4, 4).ToArray();
            foreach (var v in corners)
            {
                // Texel centres lie half a texel in, so taking off 0.5 turns a coordinate into an
                // index. It must come out whole: a corner between two texels would blend in its
                // neighbour.
                var (x, y) = (mesh.Uvs[v].X * atlas.Width - 0.5f, mesh.Uvs[v].Y * atlas.Height - 0.5f);
                Assert.Equal(MathF.Round(x), x, 3);
                Assert.Equal(MathF.Round(y), y, 3);
                AssertClose(Expected(lighting, tints[face], mesh.Vertices[v], mesh.Normals[v]), atlas.GetPixel((int)MathF.Round(x), (int)MathF.Round(y)), 1e-4f);
            }

            // The mean of the corners is the middle of the face, in space and in the atlas alike,
            // so both sides of the comparison describe the same spot.
            var centre = corners.Aggregate(Vector3.Zero, (sum, v) => sum + mesh.Vertices[v]) / 4f;
            var uv = corners.Aggregate(Vector2.Zero, (sum, v) => sum + mesh.Uvs[v]) / 4f;
            AssertClose(Expected(lighting, tints[face], centre, mesh.Normals[corners[0]]), Bilinear(atlas, uv), 0.01f);
        }
    }

    /// <summary>
    /// Tints the light channel by channel and then tones it. The light comes from the same
    /// RangeLighting that Build is given, so the test judges where light lands in the atlas, not
    /// the lighting formula.
    /// </summary>
    private static Color Expected(RangeLighting lighting, Color tint, Vector3 at, Vector3 normal)
    {
        var light = lighting.At(at, normal);
        return new Color(RangeLighting.Tone(tint.R * light.X), RangeLighting.Tone(tint.G * light.Y), RangeLighting.Tone(tint.B * light.Z));
    }

    /// <summary>
    /// Samples as a filtering texture unit would: it blends along x in two neighbouring rows, then
    /// between the rows. At x = 10.25 it takes three quarters of texel 10 and one quarter of texel
    /// 11.
    /// </summary>
    private static Color Bilinear(Texture2D t, Vector2 uv)
    {
        var (x, y) = (uv.X * t.Width - 0.5f, uv.Y * t.Height - 0.5f);
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        Color Lerp(Color a, Color b, float f) => new(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f);
        return Lerp(Lerp(t.GetPixel(x0, y0), t.GetPixel(x0 + 1, y0), fx), Lerp(t.GetPixel(x0, y0 + 1), t.GetPixel(x0 + 1, y0 + 1), fx), fy);
    }

    /// <summary>
    /// Compares red, green and blue separately; alpha is not looked at.
    /// </summary>
    private static void AssertClose(Color expected, Color actual, float tolerance) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance && MathF.Abs(expected.B - actual.B) < tolerance, $"expected {expected}, the atlas has {actual}");
}
