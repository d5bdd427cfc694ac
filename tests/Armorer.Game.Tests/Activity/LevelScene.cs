using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>
/// The gun activity scene with gun "1", opened headless the way the game opens it, and stepped
/// until its manager has initialised; with helpers to tap the screen's controls by name. Unless
/// asked for the game as it ships today, every place the screen leads to stands made (the later
/// scenes and a build panel with parts), so the screen's rules can be followed everywhere.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    public static readonly string[] LaterScenes =
        [GameManager.SELECTION_SCENE, GameManager.SHOOTING_RANGE, GameManager.SHOOTING_CAMERA, GameManager.SOLIDER_ACTIVITY];

    public LevelScene(Action? before = null, IStateSave[]? saves = null, int width = 1280, int height = 720, bool asShipped = false)
    {
        Host = new HeadlessHost(width: width, height: height);
        GameScenes.Register(Host.World);
        if (!asShipped)
            StandInForLaterScreens();
        PrefManagerSim.SetSelectedGun("1");
        before?.Invoke();
        RunWideObjects.Start(Host.World);
        if (saves is null)
            Host.LoadScene(GunActivityScene.Name);
        else
            LoadWithSaves(saves);
        Host.StepUntil(() => LevelManager.Instance is LevelManagerSim { Initialized: true });
        // Two frames, so the panel shown at the end of initialisation has had a fixed step.
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public LevelManagerSim Manager => (LevelManagerSim)LevelManager.Instance!;

    public GunActivityUIManager UI => (GunActivityUIManager)UIManager.Instance!;

    public Gun Gun => Manager.gun;

    public MyCamera Camera => Manager.MCamera;

    public CameraController Controller => Camera.controller;

    public GameObject Object(string name) => Host.FindObject(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    /// <summary>Where a control is on the screen, in pixels.</summary>
    public Vector2 Centre(string name)
    {
        var corners = new Vector3[4];
        ((RectTransform)Object(name).Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }

    public void Tap(string control) => Host.Tap(Centre(control));

    /// <summary>Off safe and a round chambered from the panel, as a player starts, and the buttons caught up.</summary>
    public void Ready()
    {
        var safety = Gun.MSafetySwitchDetails.MSafetySwitch;
        while (safety is { safetyMode: SafetySwitch.SafetyMode.LOCK })
        {
            Tap("FireModeButton");
            Host.StepUntil(() => safety.safetyMode != SafetySwitch.SafetyMode.LOCK && Gun.CurrentMode == Gun.Mode.NONE);
            Host.Step(2);
        }

        Tap("LoadButton");
        Host.StepUntil(() => Gun.CanShoot, 300);
        Host.Step(2);
    }

    /// <summary>A point of the screen with nothing on it: left of the gun, under the top bar.</summary>
    public static Vector2 Empty => new(200f, 420f);

    /// <summary>Gives the gun a tour of three points round it, as templates that have one do.</summary>
    public AutoInspectPoints AddTour()
    {
        var points = Gun.GameObject.AddComponent<AutoInspectPoints>();
        var centre = Gun.Transform.Position;
        points.speed = 2f;
        points.inspectPointTransforms =
        [
            Point(centre + new Vector3(-0.8f, 0.3f, -0.3f)),
            Point(centre + new Vector3(0f, 0.5f, 0.8f)),
            Point(centre + new Vector3(0.8f, 0.3f, -0.3f)),
        ];
        return points;
    }

    public void Dispose() => Host.Dispose();

    private void StandInForLaterScreens()
    {
        foreach (var name in LaterScenes)
            Host.World.Scenes.Register(name, static () => { });
    }

    private static Transform Point(Vector3 at)
    {
        var t = new GameObject("TourPoint").Transform;
        t.Position = at;
        return t;
    }

    private void LoadWithSaves(IStateSave[] saves)
    {
        // The way a loaded build comes in: through the game manager and the loading screen.
        GameManager.LoadTheBuild("1", 0, saves);
        Host.StepUntil(() => LevelManager.Instance is LevelManagerSim);
    }
}
