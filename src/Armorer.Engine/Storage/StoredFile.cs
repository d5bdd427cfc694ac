using System.Globalization;

namespace Armorer.Engine;

/// <summary>
/// Reading a store from disk, and keeping aside what could not be read. Only regular files are
/// read, and only up to a size limit: anything else counts as unreadable.
/// </summary>
public static class StoredFile
{
    /// <summary>Far above any store the game writes; a file beyond it is damage, not progress.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>The file's bytes; empty when there is no file; null (with the reason) when it cannot be read.</summary>
    public static byte[]? Read(string path, out string? problem)
    {
        problem = null;
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return [];
            case FileKind.Other:
                problem = "it is not a regular file";
                return null;
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + n > MaxBytes)
                {
                    problem = $"it is larger than {MaxBytes / (1024 * 1024)} MB";
                    return null;
                }

                buffer.Write(chunk, 0, n);
            }

            return buffer.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Moves whatever lies at <paramref name="path"/> aside, so a fresh store can be written there; the new name, or null.</summary>
    public static string? MoveAside(string path)
    {
        var aside = AsideName(path);
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a copy of bytes that were read but not all understood; the copy's name, or null.</summary>
    public static string? CopyAside(string path, byte[] bytes)
    {
        var aside = AsideName(path);
        try
        {
            AtomicFile.Write(aside, s => s.Write(bytes));
            return aside;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A name beside the store that nothing else has, so two damaged starts in one second keep two copies.</summary>
    private static string AsideName(string path)
    {
        var stem = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var i = 1; FileKinds.Of(aside) != FileKind.Missing; i++)
            aside = stem + "-" + i.ToString(CultureInfo.InvariantCulture);
        return aside;
    }
}
