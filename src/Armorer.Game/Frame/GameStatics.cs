using System.Runtime.CompilerServices;
using Armorer.Engine;
using Armorer.Game.Platform;

namespace Armorer.Game.Frame;

/// <summary>Registers the game assembly's per-world statics before any of its code runs.</summary>
internal static class GameStatics
{
#pragma warning disable CA2255 // The game assembly must register its resets before a test builds its next world.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        StaticResets.Register(typeof(GameStatics).Assembly);
        // The player learns once that this run's progress will not last; the reason went to standard error.
        World.RegisterStaticReset(static () => SaveFailures.Failed += static _ => InGameToast.Show(SaveFailures.Message));
    }
}
