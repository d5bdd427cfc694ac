using Armorer.Engine;

namespace Armorer.Scenes;

/// <summary>The scenes the executable can open, and which one it opens first.</summary>
public static class AppScenes
{
    public const string First = PlaceholderShowroom.Name;

    public static void Register(World world)
    {
        world.Scenes.Register(PlaceholderShowroom.Name, PlaceholderShowroom.Build);
        world.Scenes.Register(CalibrationScene.Name, CalibrationScene.Build);
    }
}
