using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Scenes;

/// <summary>The scene the game starts in: the run-wide managers, and the component that opens the real first scene.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Register(World world) => world.Scenes.Register(Name, () =>
    {
        GunActivityScene.EnsureRunWide();
        new GameObject("LoadTheScene").AddComponent<LoadTheScene>();
    });
}
