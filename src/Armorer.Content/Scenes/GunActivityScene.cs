using System.Globalization;
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Minigame;
using Armorer.Content.Scenes.GunActivity;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;
using Armorer.Game.Range;

namespace Armorer.Content.Scenes;

/// <summary>
/// The "Gun Activity" scene: the chosen gun in a studio, the orbit camera, the
/// activity manager and its screen. The scenes it leaves for are empty until they are made.
/// </summary>
public static class GunActivityScene
{
    public const string Name = GameManager.GUN_ACTIVITY;

    public static readonly Vector3 GunPoint = new(0f, 1f, 0f);

    private static readonly string[] LaterScenes =
        [GameManager.SELECTION_SCENE, GameManager.SHOOTING_RANGE, GameManager.SHOOTING_CAMERA, GameManager.SOLIDER_ACTIVITY];

    /// <summary>Registers the scene, its placeholder neighbours and the templates it clones.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Name, () => Build());
        foreach (var name in LaterScenes)
        {
            if (!world.Scenes.IsRegistered(name))
                world.Scenes.Register(name, static () => { });
        }

        if (world.Resources.Load<Template>(SceneLoader.LOADING_CANVAS) is null)
            world.Resources.Register(LoadingCanvas.CreateTemplate());
        if (world.Resources.Load<Template>(Game.Guns.AutoInspector.TemplateName) is null)
            GunCatalogue.Register(world.Resources);
    }

    /// <summary>The catalogue and the game manager, made once for the run by whichever scene opens first.</summary>
    public static void EnsureRunWide()
    {
        if (ResourceManager.Instance == null)
        {
            var resources = new GameObject("ResourceManager").AddComponent<ResourceManager>();
            resources._gunsScriptable = GunCatalogue.Create();
            resources._levelGroup = RangeLevels(resources._gunsScriptable._gunDetailsList);
            resources._rattleshotResource = RattleshotCurves.Create(RattleshotTarget.Create());
        }

        if (GameManager.Instance == null)
            new GameObject("GameManager").AddComponent<GameManager>();
    }

    /// <summary>One range level for every gun, by gun number, so the range exit has a level to open until the range is authored.</summary>
    private static LevelsGroup[] RangeLevels(List<GunDetails> catalogue)
    {
        var count = 0;
        foreach (var gun in catalogue)
            count = Math.Max(count, int.Parse(gun.Id, CultureInfo.InvariantCulture) + 1);
        var groups = new LevelsGroup[count];
        for (var i = 0; i < count; i++)
            groups[i] = new LevelsGroup { levels = [new Level { levelNo = 1, reward = 100 }] };
        return groups;
    }

    /// <summary>Builds the scene into the current world; the run-wide managers are made only when the run has none yet.</summary>
    public static ActivityLayout Build()
    {
        EnsureRunWide();
        RenderSettings.AmbientLight = new Color(0.45f, 0.46f, 0.5f);
        var studio = ActivityStudio.Build(GunPoint);
        new GameObject("Input").AddComponent<InputController>();
        var gunPoint = new GameObject("StartGunPoint").Transform;
        gunPoint.Position = GunPoint;
        gunPoint.Rotation = QuaternionMath.Euler(0f, 90f, 0f);

        var screen = ActivityScreen.Build();
        var managerObject = new GameObject("LevelManager");
        var manager = managerObject.AddComponent<LevelManagerSim>();
        manager._camera = studio.Camera;
        manager._mCamera = studio.Camera;
        manager.startGunPoint = gunPoint;
        manager.timeScaleSlider = screen.TimeScaleSlider;
        manager.smokeFxToggle = screen.SmokeToggle;
        manager._stateSettableList = [manager, studio.Camera];
        manager._initializablesList = [studio.Camera];
        return new ActivityLayout(manager, screen.UI, studio.Camera);
    }
}
