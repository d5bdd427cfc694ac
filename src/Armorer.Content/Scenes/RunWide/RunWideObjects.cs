using System.Globalization;
using Armorer.Content.Guns;
using Armorer.Content.Menus;
using Armorer.Content.Minigame;
using Armorer.Content.Soldiers;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Platform;
using Armorer.Game.Range;

namespace Armorer.Content.Scenes.RunWide;

/// <summary>
/// The objects that live for the whole run, made once before the first scene: the resource
/// manager with the catalogue, the game manager with the reminder service, the scene loader with
/// its loading screen, the shared pop-ups, the adverts and the data store. Scenes only use them; a copy a
/// later scene brings in gives way to these.
/// </summary>
public static class RunWideObjects
{
    /// <summary>Makes whatever of the run-wide objects the world does not have yet, and the templates they clone.</summary>
    /// <param name="world">The world the run plays in.</param>
    /// <param name="reminders">Where the game manager sends its reminders; the in-game toasts when null.</param>
    public static void Start(World world, ILocalNotifications? reminders = null)
    {
        RegisterTemplates(world.Resources);
        // The managers read their authored fields when they awake, so they awake once those are set.
        world.SuspendAwake();
        try
        {
            if (ResourceManager.Instance == null)
            {
                var resources = new GameObject("ResourceManager").AddComponent<ResourceManager>();
                resources._gunsScriptable = GunCatalogue.Create();
                resources._soliderDetails = SoldierCatalogue.Create();
                resources._levelGroup = Range.RangeLevels.Create(resources._gunsScriptable._gunDetailsList);
                resources._rattleshotResource = RattleshotCurves.Create(RattleshotTarget.Create());
                resources._savePartFactories = [new CamoSavePartFactory(), new SpriteSavePartFactory()];
                resources._defaultColorPropertyGroup = GunPaint.TintGroups();
                resources._defaultPropertyAndTextureGroupScriptable = GunPaint.Patterns();
                resources._colorSwatchGroup = GunPaint.Swatches();
            }

            if (GameManager.Instance == null)
                new GameObject("GameManager").AddComponent<GameManager>()._notifications = reminders;
            if (SharedUIManager.instance == null)
                SharedPopUps.Build();
            if (AdsManager.Instance == null)
                AdvertScreen.Create();
            if (MusicManager.instance == null)
                Music();
        }
        finally
        {
            world.ResumeAwake();
        }

        _ = SceneLoader.instance;
        _ = DataManager.instance;
    }

    /// <summary>The background music player, looping the workshop tune quietly under every scene.</summary>
    private static void Music()
    {
        var go = new GameObject("MusicManager");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Kit.SoundBank.Shared.MusicLoop;
        source.Loop = true;
        source.PlayOnAwake = false;
        go.AddComponent<MusicManager>().backgroundMusic = source;
    }

    private static void RegisterTemplates(ResourceRegistry resources)
    {
        if (resources.Load<Template>(SceneLoader.LOADING_CANVAS) is null)
            resources.Register(LoadingCanvas.CreateTemplate());
        if (resources.Load<Template>(Game.Guns.AutoInspector.TemplateName) is null)
            GunCatalogue.Register(resources);
        SoldierLooks.Register(resources);
    }
}
