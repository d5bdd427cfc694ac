using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Showroom;

/// <summary>
/// A rifle made from the content kit turning on a turntable, lit by one sun: the scene the window
/// opens on until the game's own scenes exist, and a quick look at every kind of kit surface.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";

    /// <summary>Registers the scene; <paramref name="extend"/> adds what the kit does not make (caption, button, smoke).</summary>
    public static void Register(SceneManager scenes, Action<ShowroomLayout>? extend = null) =>
        scenes.Register(Name, () =>
        {
            var layout = Build();
            extend?.Invoke(layout);
        });

    /// <summary>Builds the showroom into the current world.</summary>
    public static ShowroomLayout Build()
    {
        RenderSettings.AmbientLight = new Color(0.32f, 0.33f, 0.36f);

        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0.75f, -1.9f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.3f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 50f;
        camera.BackgroundColor = new Color(0.11f, 0.12f, 0.14f);

        var sunObject = new GameObject("Sun");
        sunObject.Transform.Rotation = QuaternionMath.Euler(45f, 30f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Intensity = 1.1f;
        sun.Color = new Color(1f, 0.97f, 0.92f);

        var floorMaterial = new Material("Showroom Floor") { Color = new Color(0.24f, 0.25f, 0.27f), Smoothness = 0.1f };
        var floor = Part("Floor", null, MeshBuilder.Box(new Vector3(8f, 0.1f, 8f)), floorMaterial);
        floor.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);

        var stand = Part("Turntable", null, MeshBuilder.Cylinder(0.7f, 0.06f, 48), Materials.Rubber());
        stand.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var platter = new GameObject("Platter");
        platter.Transform.SetParent(stand.Transform, false);
        platter.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var turntable = platter.AddComponent<Turntable>();

        var (rifle, muzzle) = ShowroomRifle.Build(platter.Transform);
        rifle.LocalPosition = new Vector3(-0.1f, 0.27f, 0f);
        Part("Cartridges", platter.Transform, ShowroomRifle.CartridgeRow(3), Materials.Brass()).Transform.LocalPosition = new Vector3(0.35f, 0f, -0.3f);

        var label = new GameObject("Label Anchor");
        label.Transform.Position = new Vector3(0f, 0.85f, 0f);

        return new ShowroomLayout(camera, sun, turntable, rifle, muzzle, label.Transform, SoundBank.Shared.LoudShot);
    }

    internal static GameObject Part(string name, Transform? parent, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }
}
