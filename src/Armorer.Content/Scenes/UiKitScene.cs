using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Scenes;

/// <summary>The interface pieces side by side, to look at by hand and in screenshots.</summary>
public static class UiKitScene
{
    public const string Name = "UiKit";

    /// <summary>Where the live view's subject stands, far outside every other camera's reach.</summary>
    public static readonly Vector3 StudioPosition = new(0f, -5000f, 0f);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.1f, 0.11f, 0.13f);
        var light = new GameObject("Light");
        light.Transform.Rotation = QuaternionMath.Euler(40f, 30f, 0f);
        light.AddComponent<Light>();

        var canvas = UIBuilder.Canvas("UiKit");
        var view = UIBuilder.Panel(canvas.Transform, "Live View", UIBuilder.TopLeft, new(40, -40), new(320, 240), Color.White);
        view.Texture = LiveView();
    }

    private static RenderTexture LiveView()
    {
        var subject = new GameObject("Live Subject");
        subject.Transform.Position = StudioPosition + new Vector3(1.2f, 0.8f, 0f);
        subject.Transform.Rotation = QuaternionMath.Euler(20f, 35f, 0f);
        var r = subject.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.BevelledBox(new Vector3(1.6f, 1f, 1f), 0.12f);
        r.SharedMaterial = Materials.Brass();

        var eye = new GameObject("Live Camera");
        eye.Transform.Position = StudioPosition + new Vector3(0f, 0f, -4f);
        var lens = eye.AddComponent<Camera>();
        lens.TargetTexture = new RenderTexture("Live View", 320, 240);
        lens.BackgroundColor = new Color(0.2f, 0.3f, 0.25f);
        lens.FarClipPlane = 20f;
        return lens.TargetTexture;
    }
}
