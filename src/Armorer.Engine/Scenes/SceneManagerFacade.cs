namespace Armorer.Engine;

/// <summary>Scene calls on the current world, in the short form game code uses.</summary>
public static class Scenes
{
    public static AsyncOperation LoadSceneAsync(string name) => World.Current.Scenes.LoadSceneAsync(name);

    public static AsyncOperation LoadScene(string name) => World.Current.Scenes.LoadScene(name);

    public static string ActiveSceneName => World.Current.Scenes.ActiveSceneName;
}
