using Armorer.Content.Guns;
using Armorer.Content.Guns.Models;
using Armorer.Content.Menus;
using Armorer.Content.Minigame;
using Armorer.Content.Scenes.Calibration;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Scenes;

/// <summary>
/// Every scene the game can open, registered by name in this one place: the game's own scenes
/// and the benches developers and the window tests open directly.
/// </summary>
public static class GameScenes
{
    /// <summary>The consent question on the first run; later runs pass straight through it to the start scene.</summary>
    public const string First = ConsentScene.Name;

    /// <summary>The scenes that show a catalogue gun, which the run's gun choice picks.</summary>
    private static readonly string[] GunScenes =
        [ConsentScene.Name, StartScene.Name, GunActivityScene.Name, SoldierScene.Name, ShootingRangeScene.Name, ShootingCameraScene.Name, GunBenchScene.Name, CatalogueBenchScene.Name, GunModelsScene.Name, GunPartsScene.Name];

    public static IReadOnlyList<string> ScenesShowingAGun => GunScenes;

    public static void Register(World world)
    {
        var scenes = world.Scenes;
        ConsentScene.Register(scenes, StartScene.Name);
        StartScene.Register(scenes);
        MainMenuScene.Register(scenes);
        SelectionScene.Register(scenes);
        GunActivityScene.Register(scenes);
        SoldierScene.Register(scenes);
        ShootingRangeScene.Register(scenes);
        ShootingCameraScene.Register(scenes);
        Range.LevelChooserScene.Register(scenes);
        RattleshotScene.Register(scenes);

        ShowroomScene.Register(scenes, ShowroomExtras.Add);
        scenes.Register(CalibrationScene.Name, CalibrationScene.Build);
        InputTestScene.Register(world);
        GunBenchScene.Register(world);
        GunModelsScene.Register(scenes);
        CatalogueBenchScene.Register(scenes);
        GunPartsScene.Register(scenes);
        UiKitScene.Register(world);
    }

    /// <summary>What the run's gun choice may be in <paramref name="scene"/>, each with what it shows; empty when the scene shows no gun.</summary>
    public static IReadOnlyList<(string Choice, string Shows)> GunChoices(string scene)
    {
        if (!GunScenes.Contains(scene))
            return [];
        var choices = new List<(string, string)>();
        foreach (var gun in GunCatalogue.Create().gunDetailsCollection)
            choices.Add((gun.Id, $"{gun.Name}, {gun.gunType}"));
        if (scene == GunModelsScene.Name)
            choices.AddRange(GunModelsScene.Choices);

        return choices;
    }
}
