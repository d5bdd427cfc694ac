using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>The room the gun is shown in: a floor, a stand under the gun, a key light and the orbit camera.</summary>
internal static class ActivityStudio
{
    public static (MyCamera Camera, Camera View) Build(Vector3 gunPoint)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var view = cameraObject.AddComponent<Camera>();
        view.FieldOfView = 50f;
        view.NearClipPlane = 0.02f;
        view.FarClipPlane = 60f;
        view.BackgroundColor = new Color(0.1f, 0.11f, 0.13f);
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
        sun.Transform.Rotation = QuaternionMath.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.15f;
        light.Color = new Color(1f, 0.97f, 0.93f);

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.05f, 0f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = MeshBuilder.Box(new Vector3(12f, 0.1f, 12f));
        floorRenderer.SharedMaterial = new Material("Studio Floor") { Color = new Color(0.2f, 0.21f, 0.23f), Smoothness = 0.1f };

        var stand = new GameObject("Stand");
        stand.Transform.Position = new Vector3(0f, (gunPoint.Y - 0.2f) * 0.5f, 0f);
        var standRenderer = stand.AddComponent<MeshRenderer>();
        standRenderer.Mesh = MeshBuilder.Cylinder(0.08f, gunPoint.Y - 0.2f, 32);
        standRenderer.SharedMaterial = Materials.Rubber();
        return (myCamera, view);
    }
}
