using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;

namespace Armorer.Replay;

/// <summary>
/// Whether the scene is ready for a player: a frame has run since it came in (a scene that only
/// passes through starts its next load in that frame), no load is waiting or going on behind the
/// loading screen, and the scene's manager, when it has one, has finished setting up.
/// </summary>
public sealed class SceneReadiness
{
    private readonly SceneManager _scenes;
    private int _loadedAt = -1;

    public SceneReadiness(World world)
    {
        _scenes = world.Scenes;
        _scenes.SceneLoaded += _ => _loadedAt = Time.FrameCount;
    }

    public bool IsReady =>
        _loadedAt >= 0 && Time.FrameCount > _loadedAt + 1 && !_scenes.IsLoading && !SceneLoader.Busy && LevelManager.Instance is null or { Initialized: true };
}
