using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

/// <summary>
/// A headless world for operating gun parts by touch: a main camera at the origin looking along
/// +Z, the scene's input controller, and helpers to touch, drag and release parts on screen.
/// </summary>
internal sealed class GunPartScene : IDisposable
{
    public GunPartScene()
    {
        Host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Controller = new GameObject("Input").AddComponent<InputController>();
    }

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public InputController Controller { get; }

    public RecordingAudioBackend Audio => Host.Audio;

    /// <summary>
    /// Builds parts as content does: authored fields are set before the parts wake, so their
    /// creation-time set-up sees them.
    /// </summary>
    public static T Build<T>(Func<T> build)
    {
        var world = World.Current;
        world.SuspendAwake();
        try
        {
            return build();
        }
        finally
        {
            world.ResumeAwake();
        }
    }

    /// <summary>
    /// A gun body 10 units in front of the camera, turned so that its right axis (the pivot axis of
    /// a trigger or a selector) points at the camera, as when the gun is seen from its side.
    /// </summary>
    public static Transform AddGunBody()
    {
        var body = new GameObject("Gun").Transform;
        body.Position = new Vector3(0f, 0f, 10f);
        body.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        return body;
    }

    /// <summary>A one-unit cube the drag-start ray can hit.</summary>
    public static GameObject AddTouchable(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>();
        return go;
    }

    public static Transform AddPoint(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        return go.Transform;
    }

    /// <summary>The clip the sound field of a part plays, named so the recorded plays can be told apart.</summary>
    public static AudioClip Clip(string name) => new(name, new float[4410]);

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts a finger on the world point and runs the frame in which the drag starts.</summary>
    public void Touch(Vector3 world)
    {
        Host.Input.Begin(0, OnScreen(world));
        Host.Step();
    }

    /// <summary>Moves the finger by a screen delta in one frame.</summary>
    public void Move(Vector2 delta)
    {
        Host.Input.Move(0, delta);
        Host.Step();
    }

    /// <summary>Moves the finger to where a world point is seen, in one frame.</summary>
    public void MoveTo(Vector3 world)
    {
        Host.Input.MoveTo(0, OnScreen(world));
        Host.Step();
    }

    public void Release()
    {
        Host.Input.End(0);
        Host.Step();
    }

    /// <summary>Touches and lifts at once: the drag starts and ends in two frames.</summary>
    public void Tap(Vector3 world)
    {
        Touch(world);
        Release();
    }

    /// <summary>How often a clip was started.</summary>
    public int Played(AudioClip clip) => Audio.Plays.Count(p => ReferenceEquals(p.Clip, clip));

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
