using Armorer.Content.Guns.Models;
using Armorer.Content.Showroom;
using Armorer.Engine;

namespace Armorer.Scenes;

/// <summary>The scenes the executable can open, and which one it opens first.</summary>
public static class AppScenes
{
    public const string First = ShowroomScene.Name;

    public static void Register(World world)
    {
        ShowroomScene.Register(world.Scenes, ShowroomExtras.Add);
        world.Scenes.Register(CalibrationScene.Name, CalibrationScene.Build);
        Armorer.Content.Scenes.InputTestScene.Register(world);
        Armorer.Content.Scenes.GunBenchScene.Register(world);
        GunModelsScene.Register(world.Scenes);
        Armorer.Content.Guns.CatalogueBenchScene.Register(world.Scenes);
    }
}
