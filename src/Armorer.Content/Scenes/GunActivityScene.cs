/*
 * Assembles the gun activity scene and joins its parts through LevelManagerSim. Register only
 * stores a callback, so nothing is built until the scene manager runs it. Build makes the studio,
 * the start point and the screen first, because the manager's fields are then filled from them.
 * The gun itself is not created here; the manager receives only the point for it.
 */
using System.Numerics;
using Armorer.Content.Scenes.GunActivity;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;
using Armorer.Game.Menus;

namespace Armorer.Content.Scenes;

/// <summary>
/// The "Gun Activity" scene: the chosen gun in a studio, the orbit camera, the
/// activity manager and its screen.
/// </summary>
public static class GunActivityScene
{
    public const string Name = GameManager.GUN_ACTIVITY;

    /// <summary>
    /// Used both for the studio and for the start point, so the two stay centred on the same spot.
    /// </summary>
    public static readonly Vector3 GunPoint = new(0f, 1f, 0f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    /// <summary>Builds the scene into the current world, whose run-wide objects are already made.</summary>
    public static ActivityLayout Build()
    {
        RenderSettings.AmbientLight = new Color(0.3f, 0.3f, 0.33f);
        var studio = ActivityStudio.Build(GunPoint);
        new GameObject("Input").AddComponent<InputController>();
        var gunPoint = new GameObject("StartGunPoint").Transform;
        gunPoint.Position = GunPoint;
        // A quarter turn about the vertical axis, carried by the start point rather than by the
        // gun.
        gunPoint.Rotation = QuaternionMath.Euler(0f, 90f, 0f);

        var screen = ActivityScreen.Build();
        HintBubble.AddTo(screen.UI.Transform);
        var help = screen.UI.GameObject.AddComponent<ScreenHelp>();
        help.title = "Working the gun";
        help.lines =
        [
            ("Drag a part", "trigger, selector, bolt, magazine"), ("Space (held)", "fire"), ("L", "load: work the action"),
            ("M", "reload: a full magazine or shells"), ("B", "fire mode"), ("V", "x-ray: see the mechanism work"),
            ("P", "replay the last shot cycle"), ("Replay: Space, arrows", "play or pause, step by step; Esc closes"),
            ("Drag, wheel, Z / X", "turn and zoom the view"),
            ("R", "reset the view"), ("F1", "this help"), ("Escape", "back"),
        ];
        var managerObject = new GameObject("LevelManager");
        var manager = managerObject.AddComponent<LevelManagerSim>();
        manager._camera = studio.Camera;
        manager._mCamera = studio.Camera;
        manager.startGunPoint = gunPoint;
        manager.timeScaleSlider = screen.TimeScaleSlider;
        manager.smokeFxToggle = screen.SmokeToggle;
        // The manager lists itself here beside the camera, while the initializables below hold
        // only the camera.
        manager._stateSettableList = [manager, studio.Camera];
        manager._initializablesList = [studio.Camera];
        return new ActivityLayout(manager, screen.UI, studio.Camera);
    }
}
