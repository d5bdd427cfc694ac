using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>The workshop the gun is shown in: the room, the bench, key, fill and rim lights, and the orbit camera.</summary>
internal static class ActivityStudio
{
    private const float TargetRange = 25f;

    public static (MyCamera Camera, Camera View) Build(Vector3 gunPoint)
    {
        var (myCamera, view) = OrbitCamera();
        Lights();
        WorkshopRoom.Build(gunPoint);
        WorkshopBench.Build();
        // A patch of floor under the target, far down the bore and out of the side view, so the
        // room's soft horizon is not cut by a floor's edge behind the gun.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(TargetRange, gunPoint.Y - 1.2f, 0f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = MeshBuilder.Box(new Vector3(6f, 0.1f, 6f));
        floorRenderer.SharedMaterial = new Material("Workshop Floor") { Color = new Color(0.1f, 0.1f, 0.11f), Smoothness = 0.1f };
        Target(gunPoint, floor.Transform.Position.Y);
        return (myCamera, view);
    }

    /// <summary>The orbit camera the player turns round what is shown, with its clips for flights.</summary>
    public static (MyCamera Camera, Camera View) OrbitCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var view = cameraObject.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.NearClipPlane = 0.02f;
        view.FarClipPlane = 80f;
        view.BackgroundColor = new Color(0.36f, 0.4f, 0.46f);
        var controller = cameraObject.AddComponent<CameraController>();
        controller.minAndMaxFieldView = new Vector2(20f, 70f);
        controller.sensitivityFactor = 0.25f;
        controller.deAcceleration = 240f;
        controller._maxHorizontalVelocity = 300f;
        var animation = cameraObject.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        var myCamera = cameraObject.AddComponent<MyCamera>();
        myCamera._controller = controller;
        myCamera.mAnimation = animation;
        return (myCamera, view);
    }

    /// <summary>
    /// Key from above the player's left, a cool fill low from the right, a warm rim from behind
    /// that draws the top edges out of the backdrop.
    /// </summary>
    public static void Lights()
    {
        Light("Key Light", QuaternionMath.Euler(40f, 20f, 0f), new Color(1f, 0.96f, 0.9f), 1.25f);
        Light("Fill Light", QuaternionMath.Euler(12f, -40f, 0f), new Color(0.78f, 0.86f, 1f), 0.4f);
        Light("Rim Light", QuaternionMath.Euler(35f, 180f, 0f), new Color(1f, 0.9f, 0.75f), 0.8f);
    }

    private static void Light(string name, Quaternion rotation, Color color, float intensity)
    {
        var light = new GameObject(name) { Transform = { Rotation = rotation } }.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }

    /// <summary>
    /// A ringed target on a post straight down the bore, so the sights have something to be laid
    /// on; far off to the side view's right, it stays out of the picture until the gun is aimed.
    /// </summary>
    private static void Target(Vector3 gunPoint, float floorY)
    {
        // Raised to about where the sights of the catalogue's guns look.
        var centre = gunPoint + new Vector3(TargetRange, 0.1f, 0f);
        var target = new GameObject("Target");
        target.Transform.Position = centre;
        Piece(target.Transform, MeshBuilder.Box(new Vector3(0.04f, 1.3f, 1.3f)), Vector3.Zero, new Color(0.55f, 0.5f, 0.42f), lit: true);
        Piece(target.Transform, MeshBuilder.Box(new Vector3(0.08f, centre.Y - floorY, 0.08f)), new Vector3(0.03f, (floorY - centre.Y) * 0.5f, 0f), new Color(0.35f, 0.3f, 0.25f), lit: true);
        ReadOnlySpan<float> rings = [0.55f, 0.44f, 0.33f, 0.22f, 0.11f];
        for (var i = 0; i < rings.Length; i++)
        {
            var colour = i % 2 == 0 ? new Color(0.93f, 0.92f, 0.88f) : new Color(0.08f, 0.08f, 0.09f);
            Piece(target.Transform, MeshBuilder.Cylinder(rings[i], 0.004f, 48, MeshAxis.X), new Vector3(-0.021f - i * 0.002f, 0f, 0f), colour, lit: false);
        }
    }

    private static void Piece(Transform parent, Mesh mesh, Vector3 at, Color colour, bool lit)
    {
        var piece = new GameObject("TargetPiece");
        piece.Transform.SetParent(parent, false);
        piece.Transform.LocalPosition = at;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("Target", lit ? ShadingModel.Lit : ShadingModel.Unlit) { Color = colour };
    }
}
