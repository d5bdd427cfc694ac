using System.Runtime.CompilerServices;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Platform;

namespace Armorer.Game.Frame;

/// <summary>
/// The game's run-wide statics (singletons, static events, load details, counters) start clean in
/// every world: the engine runs this reset whenever one is created.
/// </summary>
internal static class GameStatics
{
#pragma warning disable CA2255 // The game assembly must register its reset before any world of a test is built.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => World.RegisterStaticReset(Reset);

    private static void Reset()
    {
        ResourceManager.ResetStatics();
        GameManager.ResetStatics();
        SceneLoader.ResetStatics();
        DataManager.ResetStatics();
        // The player learns once that this run's progress will not last; the reason went to standard error.
        SaveFailures.Failed += _ => InGameToast.Show(SaveFailures.Message);
    }
}
