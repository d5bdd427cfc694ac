using System.Runtime.CompilerServices;
using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>The touch controller's instance and static events start clean in every world.</summary>
internal static class InputStatics
{
#pragma warning disable CA2255 // The reset must be registered before a test builds its next world.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => World.RegisterStaticReset(InputController.ResetStatics);
}
