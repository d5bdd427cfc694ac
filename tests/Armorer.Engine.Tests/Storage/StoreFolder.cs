/*
 * Creates a uniquely named folder under the system's temporary path when constructed and removes
 * it on Dispose. File builds paths inside it, Aside and Temporaries list what the stores left
 * behind, and PlantNonRegular puts obstacles at a path. The members Path and File hide the
 * System.IO types of the same names, hence the full names in the code.
 */
namespace Armorer.Engine.Tests.Storage;

/// <summary>A fresh folder for one test's stores, with the ways of damaging what lies in it.</summary>
internal sealed class StoreFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "armorer-store-" + Guid.NewGuid().ToString("N"));

    public StoreFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Lists directories and links as well as files, since a planted one is moved aside as it is.
    /// </summary>
    public string[] Aside(string name) => Directory.GetFileSystemEntries(Path, name + ".unreadable-*");

    public string[] Temporaries() => Directory.GetFiles(Path, "*.tmp");

    /// <summary>Puts something that is no regular file at <paramref name="path"/>.</summary>
    public static void PlantNonRegular(string kind, string path)
    {
        switch (kind)
        {
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                MakeFifo(path);
                break;
            case "dangling link":
                System.IO.File.CreateSymbolicLink(path, path + ".nowhere");
                break;
            case "looping link":
                // Each link names the other, so following either never reaches a file.
                System.IO.File.CreateSymbolicLink(path, path + ".loop");
                System.IO.File.CreateSymbolicLink(path + ".loop", path);
                break;
            case "link to an endless device":
                System.IO.File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new InvalidOperationException("mkfifo failed");
    }

    public void Dispose()
    {
        // Links go first, and deleting one leaves its target alone, /dev/zero included. LinkTarget
        // reads the link itself, so dangling and looping links are recognised too.
        foreach (var link in Directory.EnumerateFileSystemEntries(Path))
        {
            if (new FileInfo(link).LinkTarget is not null)
                System.IO.File.Delete(link);
        }

        Directory.Delete(Path, true);
    }
}
