using System.Runtime.CompilerServices;
using Armorer.Game.Frame;

namespace Armorer.Content;

/// <summary>Registers the content assembly's per-world statics before any of its code runs.</summary>
internal static class ContentStatics
{
#pragma warning disable CA2255 // The content assembly must register its resets before a test builds its next world.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => StaticResets.Register(typeof(ContentStatics).Assembly);
}
