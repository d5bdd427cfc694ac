using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Minigame;

/// <summary>
/// The flat outdoor range the tap game is played on, seen side-on by an orthographic camera looking
/// along +Z at the plane z = 0: a sky that pales to the horizon, two rows of hills, the grass, and a
/// shooting bench under the guns. Units are screen-sized: the view is 10 units tall.
/// </summary>
internal static class RattleshotRange
{
    public const float ViewHalfHeight = 5f;
    public const float GroundTop = -2.9f;

    public static Camera Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 60f;
        camera.BackgroundColor = new Color(0.5f, 0.74f, 0.95f);

        var sun = new GameObject("Sun");
        // From above, in front and a little left, so the faces turned to the player are lit.
        sun.Transform.Rotation = QuaternionMath.Euler(35f, 25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.25f;
        light.Color = new Color(1f, 0.96f, 0.88f);
        RenderSettings.AmbientLight = new Color(0.55f, 0.58f, 0.65f);

        Flat("Sky", Sky(), 12f);
        Flat("Far Hills", Hills(GroundTop + 2.4f, 1.3f, 5, 0.4f, new Color(0.48f, 0.66f, 0.6f)), 10f);
        Flat("Near Hills", Hills(GroundTop + 1.2f, 1.1f, 3, 1.7f, new Color(0.38f, 0.62f, 0.38f)), 8f);
        Flat("Ground", Ground(), 6f);
        Bench();
        return camera;
    }

    private static void Flat(string name, Mesh mesh, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name, ShadingModel.Unlit) { Color = Color.White };
    }

    private static Mesh Sky()
    {
        var m = new MeshComposer();
        var top = new Color(0.26f, 0.52f, 0.9f);
        var horizon = new Color(0.78f, 0.9f, 0.98f);
        Gradient(m, -16f, 16f, GroundTop, 8f, horizon, top);
        return m.ToMesh("Sky");
    }

    /// <summary>A rolling silhouette: a sum of two waves over the baseline, coloured a shade lighter at its crests.</summary>
    private static Mesh Hills(float baseline, float height, int humps, float phase, Color color)
    {
        var m = new MeshComposer();
        const int Steps = 64;
        for (var i = 0; i < Steps; i++)
        {
            var x0 = -16f + 32f * i / Steps;
            var x1 = -16f + 32f * (i + 1) / Steps;
            var y0 = baseline + Crest(x0, height, humps, phase);
            var y1 = baseline + Crest(x1, height, humps, phase);
            m.VertexColor = color * 0.92f;
            var a = m.AddVertex(new Vector3(x0, GroundTop - 1f, 0f), -Vector3.UnitZ, Vector2.Zero);
            var b = m.AddVertex(new Vector3(x1, GroundTop - 1f, 0f), -Vector3.UnitZ, Vector2.Zero);
            m.VertexColor = color;
            var c = m.AddVertex(new Vector3(x1, y1, 0f), -Vector3.UnitZ, Vector2.Zero);
            var d = m.AddVertex(new Vector3(x0, y0, 0f), -Vector3.UnitZ, Vector2.Zero);
            m.AddQuadFacing(a, b, c, d, -Vector3.UnitZ);
        }

        return m.ToMesh("Hills");
    }

    private static float Crest(float x, float height, int humps, float phase) =>
        height * (0.6f + 0.3f * MathF.Sin(x * humps / 10f + phase) + 0.1f * MathF.Sin(x * humps / 3f + phase * 2f));

    private static Mesh Ground()
    {
        var m = new MeshComposer();
        Gradient(m, -16f, 16f, -ViewHalfHeight - 1f, GroundTop, new Color(0.3f, 0.5f, 0.22f), new Color(0.46f, 0.7f, 0.3f));
        // A mown strip just under the horizon, where the target stands.
        Gradient(m, -16f, 16f, GroundTop - 0.35f, GroundTop - 0.25f, new Color(0.55f, 0.78f, 0.36f), new Color(0.55f, 0.78f, 0.36f));
        return m.ToMesh("Ground");
    }

    private static void Gradient(MeshComposer m, float left, float right, float bottom, float top, Color below, Color above)
    {
        m.VertexColor = below;
        var a = m.AddVertex(new Vector3(left, bottom, 0f), -Vector3.UnitZ, Vector2.Zero);
        var b = m.AddVertex(new Vector3(right, bottom, 0f), -Vector3.UnitZ, Vector2.Zero);
        m.VertexColor = above;
        var c = m.AddVertex(new Vector3(right, top, 0f), -Vector3.UnitZ, Vector2.Zero);
        var d = m.AddVertex(new Vector3(left, top, 0f), -Vector3.UnitZ, Vector2.Zero);
        m.AddQuadFacing(a, b, c, d, -Vector3.UnitZ);
    }

    /// <summary>A wooden bench with two legs, its top just under the lower gun.</summary>
    private static void Bench()
    {
        var m = new MeshComposer();
        var wood = new Color(0.62f, 0.42f, 0.24f);
        m.Append(MeshBuilder.BevelledBox(new Vector3(5.4f, 0.35f, 1.2f), 0.06f), new Vector3(-5.6f, -2.35f, 0f), Quaternion.Identity, Vector3.One, wood);
        foreach (var x in (ReadOnlySpan<float>)[-7.6f, -3.6f])
            m.Append(MeshBuilder.Box(new Vector3(0.35f, 2.6f, 0.6f)), new Vector3(x, -3.8f, 0.2f), Quaternion.Identity, Vector3.One, wood * 0.8f);
        var go = new GameObject("Bench");
        go.Transform.Position = new Vector3(0f, 0f, 1.5f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = m.ToMesh("Bench");
        renderer.SharedMaterial = new Material("Bench Wood") { Color = Color.White, Smoothness = 0.2f };
    }
}
