using System.Runtime.CompilerServices;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>The silencer flag and the smoke toggle start clean in every world.</summary>
internal static class GunStatics
{
#pragma warning disable CA2255 // The reset must be registered before a test builds its next world.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => World.RegisterStaticReset(Reset);

    private static void Reset()
    {
        Gun.IsSilencer = false;
        Gun.SmokeSettings = null;
    }
}
