using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Kit;
using Armorer.Content.Scenes.GunBench;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes;

/// <summary>
/// A bench to operate a gun by mouse (the run's gun, else gun "1"): the gun side-on with its
/// muzzle to the right and its ejection port towards a fixed camera that looks along +Z, a light,
/// a backdrop, and the scene's touch controller. Shells and the dropped magazine fall out of the
/// picture below; the floor that stops them is out of sight.
/// </summary>
public static class GunBenchScene
{
    public const string Name = "GunBench";

    public static readonly Vector3 CameraPosition = new(0.01f, -0.03f, -0.95f);

    /// <summary>Where shells come to rest, below the picture.</summary>
    public const float FloorHeight = -1.2f;

    /// <summary>How much of the picture's width a gun longer than gun "1" takes.</summary>
    private const float FilledWidth = 0.8f;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        RenderSettings.AmbientLight = new Color(0.5f, 0.51f, 0.54f);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 20f;
        camera.BackgroundColor = new Color(0.1f, 0.11f, 0.13f);

        var sun = new GameObject("Light");
        sun.Transform.Rotation = QuaternionMath.Euler(35f, 25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.5f;
        light.Color = new Color(1f, 0.97f, 0.92f);

        Slab("Backdrop", new Vector3(0f, 0f, 0.6f), new Vector3(3f, 3f, 0.04f), new Material("Bench Backdrop") { Color = new Color(0.2f, 0.21f, 0.23f), Smoothness = 0.05f });
        World.Current.GetSystem<PhysicsWorld>().FloorHeight = FloorHeight;

        new GameObject("Input").AddComponent<InputController>();
        var id = LoadTheScene.GunForRun ?? Smg.Definition.Id;
        var template = GunCatalogue.TemplateOf(id) ?? throw new ArgumentException($"There is no catalogue gun with id '{id}'.");
        var gun = EngineObject.Instantiate(template, Vector3.Zero, QuaternionMath.Euler(GunFitting.SideOn)).GetComponent<Gun>()!;
        cameraObject.Transform.Position = Framing(gun, camera);
        new GameObject("Bench Controls").AddComponent<GunBenchControls>().gun = gun;
    }

    /// <summary>The camera's place for gun "1", moved back and along for a longer gun, so the whole of it is in the picture.</summary>
    private static Vector3 Framing(Gun gun, Camera camera)
    {
        Bounds? all = null;
        foreach (var renderer in gun.GetComponentsInChildren<MeshRenderer>())
            all = all is { } b ? b.Encapsulate(renderer.Bounds) : renderer.Bounds;
        if (all is not { } bounds)
            return CameraPosition;
        var halfWidth = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f) * camera.Aspect;
        var distance = bounds.Size.X / (2f * FilledWidth * halfWidth) - bounds.Center.Z;
        return distance <= -CameraPosition.Z ? CameraPosition : new Vector3(bounds.Center.X, bounds.Center.Y, -distance);
    }

    private static void Slab(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.SharedMaterial = material;
    }
}
