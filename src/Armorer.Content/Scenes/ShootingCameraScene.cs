using Armorer.Content.Scenes.ShootingCamera;
using Armorer.Content.Scenes.ShootingRange;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Content.Scenes;

/// <summary>
/// The "ShootingCamera" scene: the shooter's first-person cameras with nothing round them but the
/// device camera's picture, the gun build in the hand and the controls over it.
/// </summary>
public static class ShootingCameraScene
{
    public const string Name = GameManager.SHOOTING_CAMERA;

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    public static LevelManagerCamera Build()
    {
        // The gun's parts hear the input controller, though in first person only the buttons work it.
        new GameObject("Input").AddComponent<InputController>();
        var (player, _, main, _, _) = RangeViewRig.Build(RangeLookArea.Build());
        main.BackgroundColor = new Color(0.08f, 0.08f, 0.09f);
        CameraBackground.Build(main);

        var panel = CameraScreen.Build();
        var manager = new GameObject("LevelManager").AddComponent<LevelManagerCamera>();
        manager._gamePlayPanel = panel;
        manager._player = player;
        return manager;
    }
}
