using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Content.Scenes.GunActivity;
using Armorer.Content.Scenes.Soldier;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;
using Solders = Armorer.Game.Build.Solders;

namespace Armorer.Content.Scenes;

/// <summary>
/// The "Solider Activity" scene: the soldier on a round stand in the workshop, holding the gun
/// build the player came from, the orbit camera, the soldier manager and its screen.
/// </summary>
public static class SoldierScene
{
    public const string Name = GameManager.SOLIDER_ACTIVITY;

    /// <summary>The soldier faces the camera's home view, turned so the gun points across the picture.</summary>
    private static readonly Quaternion Facing = QuaternionMath.Euler(0f, 140f, 0f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    public static Solders.LevelManager Build()
    {
        RenderSettings.AmbientLight = new Color(0.32f, 0.32f, 0.35f);
        var (camera, _) = ActivityStudio.OrbitCamera();
        ActivityStudio.Lights();
        WorkshopRoom.Build(new Vector3(0f, 1f, 0f));
        SoldierStand.Build();
        new GameObject("Input").AddComponent<InputController>();
        var spawn = new GameObject("SoliderSpawnPoint").Transform;
        spawn.Position = new Vector3(0f, SoldierStand.Top, 0f);
        spawn.Rotation = Facing;

        SoldierScreen.Build();
        var manager = new GameObject("LevelManager").AddComponent<Solders.LevelManager>();
        manager._mCamera = camera;
        manager._soliderSpawnPoint = spawn;
        manager._stateSettableList = [manager, camera];
        manager._initializablesList = [camera];
        return manager;
    }
}
