using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Armorer.Engine.Raylib;

/// <summary>
/// On a Linux machine without a sound card ALSA prints some forty lines of complaints while the
/// audio device is probed; the game says it once itself, so ALSA's own error handler is replaced
/// by one that prints nothing. Where there is no ALSA, nothing happens.
/// </summary>
internal static unsafe class QuietAlsa
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The real handler is variadic; the extra arguments are the caller's to clean up, so a handler
    // that takes the fixed ones and ignores them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
