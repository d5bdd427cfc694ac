using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>The room the gun is shown in: a backdrop, a floor below, a key light and the orbit camera.</summary>
internal static class ActivityStudio
{
    public static (MyCamera Camera, Camera View) Build(Vector3 gunPoint)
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

        var sun = new GameObject("Key Light");
        // From above and behind the camera's side, so the gun's flank facing the player is lit.
        sun.Transform.Rotation = QuaternionMath.Euler(40f, 20f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.35f;
        light.Color = new Color(1f, 0.97f, 0.93f);

        // The floor lies well below the gun, so the side view sees the gun against the backdrop alone.
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, gunPoint.Y - 1.2f, 0f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = MeshBuilder.Box(new Vector3(60f, 0.1f, 60f));
        floorRenderer.SharedMaterial = new Material("Studio Floor") { Color = new Color(0.3f, 0.32f, 0.35f), Smoothness = 0.1f };
        return (myCamera, view);
    }
}
