using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>The workshop the gun is shown in: the room, the bench, key, fill and rim lights, and the orbit camera.</summary>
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

        // Key from above the player's left, a cool fill low from the right, a warm rim from behind
        // that draws the gun's top edges out of the backdrop.
        Light("Key Light", QuaternionMath.Euler(40f, 20f, 0f), new Color(1f, 0.96f, 0.9f), 1.25f);
        Light("Fill Light", QuaternionMath.Euler(12f, -40f, 0f), new Color(0.78f, 0.86f, 1f), 0.4f);
        Light("Rim Light", QuaternionMath.Euler(35f, 180f, 0f), new Color(1f, 0.9f, 0.75f), 0.8f);

        WorkshopRoom.Build(gunPoint);
        WorkshopBench.Build();
        return (myCamera, view);
    }

    private static void Light(string name, Quaternion rotation, Color color, float intensity)
    {
        var light = new GameObject(name) { Transform = { Rotation = rotation } }.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }
}
