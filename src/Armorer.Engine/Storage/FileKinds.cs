using System.Runtime.InteropServices;

namespace Armorer.Engine;

/// <summary>
/// Tells regular files from everything else without opening them: opening a named pipe waits for a
/// writer for ever, and a link may lead to an endless device, a loop or nowhere.
/// </summary>
public static class FileKinds
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int ModeOffset = 4;

    public static FileKind Of(string path)
    {
        if (path.Contains('\0'))
            return FileKind.Other;
        if (OperatingSystem.IsWindows())
            return ManagedKind(path);
        try
        {
            // The runtime's own stat shim: one layout on every Unix, unlike libc's struct stat.
            var status = new byte[256];
            if (LStat(path, status) != 0)
                return Exists(path) ? FileKind.Other : FileKind.Missing;
            var mode = BitConverter.ToInt32(status, ModeOffset);
            return (mode & TypeMask) == RegularType ? FileKind.Regular : FileKind.Other;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return ManagedKind(path);
        }
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static FileKind ManagedKind(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || Directory.Exists(path))
            return FileKind.Other;
        return info.Exists ? FileKind.Regular : FileKind.Missing;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
