using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Scenes;

/// <summary>The scene the game starts in: only the component that opens the real first scene, the main menu.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Register(SceneManager scenes) =>
        scenes.Register(Name, static () => new GameObject("LoadTheScene").AddComponent<LoadTheScene>().sceneName = GameManager.MAIN);
}
