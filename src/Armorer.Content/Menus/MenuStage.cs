using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The room the menus show guns in: a dark warm backdrop, a key light from above the camera's
/// shoulder and a camera on the stage's axis.
/// </summary>
internal static class MenuStage
{
    public static Camera Build(Vector3 cameraPosition, Vector3 lookAt, float fieldOfView)
    {
        RenderSettings.AmbientLight = new Color(0.32f, 0.33f, 0.37f);
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.Rotation = QuaternionMath.LookRotation(lookAt - cameraPosition, Vector3.UnitY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 40f;
        camera.BackgroundColor = Theme.Background;

        var key = new GameObject("Key Light");
        key.Transform.Rotation = QuaternionMath.Euler(35f, 25f, 0f);
        var light = key.AddComponent<Light>();
        light.Intensity = 1.3f;
        light.Color = new Color(1f, 0.95f, 0.88f);

        // A wall behind the guns, so they stand out against something rather than a flat void.
        var wall = new GameObject("Backdrop");
        wall.Transform.Position = new Vector3(lookAt.X, lookAt.Y, lookAt.Z + 3f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(new Vector3(24f, 12f, 0.1f));
        renderer.SharedMaterial = new Material("Menu Backdrop") { Color = new Color(0.16f, 0.15f, 0.15f), Smoothness = 0.05f };
        return camera;
    }
}
