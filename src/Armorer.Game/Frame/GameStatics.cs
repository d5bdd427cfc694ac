using System.Runtime.CompilerServices;

namespace Armorer.Game.Frame;

/// <summary>Registers the game assembly's per-world statics before any of its code runs.</summary>
internal static class GameStatics
{
#pragma warning disable CA2255 // The game assembly must register its resets before a test builds its next world.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => StaticResets.Register(typeof(GameStatics).Assembly);
}
