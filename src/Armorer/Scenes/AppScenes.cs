/*
 * Fills the world's scene registry with the scenes the executable can open and names the start
 * scene as the first. Registering only makes a scene available under its name.
 */
using Armorer.Content.Guns;
using Armorer.Content.Guns.Models;
using Armorer.Content.Minigame;
using Armorer.Content.Scenes;
using Armorer.Content.Showroom;
using Armorer.Engine;

namespace Armorer.Scenes;

/// <summary>The scenes the executable can open, and which one it opens first.</summary>
public static class AppScenes
{
    public const string First = StartScene.Name;

    public static void Register(World world)
    {
        // The callback adds the executable's own objects to the finished layout, so the showroom
        // needs no knowledge of them.
        ShowroomScene.Register(world.Scenes, ShowroomExtras.Add);
        world.Scenes.Register(CalibrationScene.Name, CalibrationScene.Build);
        InputTestScene.Register(world);
        GunBenchScene.Register(world);
        GunModelsScene.Register(world.Scenes);
        CatalogueBenchScene.Register(world.Scenes);
        GunActivityScene.Register(world);
        UiKitScene.Register(world);
        StartScene.Register(world);
        RattleshotScene.Register(world.Scenes);
    }
}
