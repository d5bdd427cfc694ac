/*
 * Builds a small showroom from code alone, with a camera, a light, a floor and a gun made of four
 * boxes. Build creates the materials first, painting the camouflage pattern through Blotches, then
 * hangs the boxes under one parent object. A Spinner on that parent turns the gun as a whole.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Scenes;

/// <summary>
/// Stands in for the content's showroom until it lands: a turning assembly of boxes in metal, wood
/// and camouflage under one light.
/// </summary>
internal static class PlaceholderShowroom
{
    public const string Name = "Showroom";

    public static void Build()
    {
        var camera = SceneKit.AddCamera(new Vector3(0f, 1.2f, -4.5f), new Color(0.16f, 0.18f, 0.22f));
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));
        SceneKit.AddLight(new Vector3(40f, -30f, 0f), 1.1f);

        var box = BoxMesh.Create();
        var metal = new Material("Gun metal") { Color = new Color(0.32f, 0.33f, 0.35f), Metallic = 0.85f, Smoothness = 0.7f };
        var wood = new Material("Walnut") { Color = new Color(0.45f, 0.26f, 0.13f), Smoothness = 0.35f };
        var camo = new Material("Woodland", ShadingModel.Camouflage) { Smoothness = 0.2f };
        // The pattern holds only black, red, green and blue, one for each of the four tints set
        // below.
        camo.SetTexture(Material.CamoPatternMap, Blotches(64, 7));
        camo.SetColor(Material.CamoBlackTint, new Color(0.12f, 0.11f, 0.09f));
        camo.SetColor(Material.CamoRedTint, new Color(0.42f, 0.33f, 0.2f));
        camo.SetColor(Material.CamoGreenTint, new Color(0.25f, 0.33f, 0.16f));
        camo.SetColor(Material.CamoBlueTint, new Color(0.5f, 0.47f, 0.36f));

        SceneKit.AddBox("Floor", box, new Material("Floor") { Color = new Color(0.5f, 0.5f, 0.52f) }, new Vector3(0f, -1f, 0f), new Vector3(8f, 0.1f, 8f));
        var assembly = new GameObject("Assembly");
        // The floor has no parent, so it stays still while the boxes placed under this transform
        // turn.
        assembly.AddComponent<Spinner>();
        var t = assembly.Transform;
        SceneKit.AddBox("Receiver", box, metal, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.45f, 2.2f), t);
        SceneKit.AddBox("Barrel", box, metal, new Vector3(0f, 0.42f, 1.8f), new Vector3(0.12f, 0.12f, 1.6f), t);
        SceneKit.AddBox("Stock", box, wood, new Vector3(0f, 0.15f, -1.7f), new Vector3(0.4f, 0.6f, 1.4f), t);
        SceneKit.AddBox("Magazine", box, camo, new Vector3(0f, -0.35f, 0.35f), new Vector3(0.3f, 0.9f, 0.5f), t);
    }

    /// <summary>Overlapping round blotches of red, green and blue on black, wrapping at the edges so it tiles.</summary>
    private static Texture2D Blotches(int size, int seed)
    {
        // A fixed seed gives the same pattern on each run.
        var random = new Random(seed);
        var t = new Texture2D("Blotches", size, size);
        Array.Fill(t.Pixels, Color.Black);
        Color[] inks = [Color.Red, Color.Green, Color.Blue];
        for (var i = 0; i < 24; i++)
        {
            var cx = random.Next(size);
            var cy = random.Next(size);
            // The radius runs from 4 to 12, because the upper bound of Next is exclusive.
            var r = 4 + random.Next(9);
            // Inks take turns, so 24 blotches give eight of each, and later ones paint over
            // earlier ones.
            var ink = inks[i % 3];
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    // Adding size before the remainder keeps the index from going negative: with
                    // size 64, cx 2 and dx -5, the pixel is 61. This needs a radius no larger than
                    // size.
                    if (dx * dx + dy * dy <= r * r)
                        t.SetPixel((cx + dx + size) % size, (cy + dy + size) % size, ink);
                }
            }
        }

        return t;
    }
}
