using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Activity;

/// <summary>
/// A headless activity camera: the main camera carries the orbit controller, its animation and
/// <see cref="MyCamera"/>, and orbits a centre one unit up at radius 5; touches go through the
/// real input controller. Nothing is touchable unless a test adds it.
/// </summary>
internal sealed class OrbitScene : IDisposable
{
    public static readonly Vector3 Centre = new(0f, 1f, 0f);
    public const float Radius = 5f;
    public static readonly Vector2 Screen = new(640f, 360f);

    public OrbitScene()
    {
        Host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        Controller = cameraObject.AddComponent<CameraController>();
        Controller.sensitivityFactor = 0.5f;
        Controller.deAcceleration = 90f;
        Controller._maxHorizontalVelocity = 360f;
        Controller.minAndMaxFieldView = new Vector2(30f, 70f);
        Controller.Center = Centre;
        Controller.Radius = Radius;
        var animation = cameraObject.AddComponent<Animation>();
        MyCamera = cameraObject.AddComponent<MyCamera>();
        MyCamera._controller = Controller;
        MyCamera.mAnimation = animation;
        Input = new GameObject("Input").AddComponent<InputController>();
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Touch => Host.Input;

    public Camera Camera { get; }

    public CameraController Controller { get; }

    public MyCamera MyCamera { get; }

    public InputController Input { get; }

    public Vector3 Position => Camera.Transform.Position;

    public Vector3 Offset => Position - Centre;

    /// <summary>Degrees around world up, from the −Z side of the centre, positive towards −X.</summary>
    public float Azimuth => MathF.Atan2(-Offset.X, -Offset.Z) * Mathf.Rad2Deg;

    public float Height => Offset.Y;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Finger 0 down, moved by <paramref name="perFrame"/> each of <paramref name="frames"/> frames, still down.</summary>
    public void Hold(Vector2 perFrame, int frames)
    {
        Touch.Begin(0, Screen);
        Step();
        for (var i = 0; i < frames; i++)
        {
            Touch.Move(0, perFrame);
            Step();
        }
    }

    public void Lift()
    {
        Touch.End(0);
        Step();
    }

    /// <summary>Puts the camera on the orbit sphere at an elevation in degrees, straight in front of the centre.</summary>
    public void PlaceAtElevation(float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        Controller.SetCamera(Centre + new Vector3(0f, MathF.Sin(r), -MathF.Cos(r)) * Radius, 0f);
    }

    public void Dispose() => Host.Dispose();
}
