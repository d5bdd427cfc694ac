using System.Text;

namespace Armorer.Engine;

/// <summary>
/// Every file the game writes goes through here: the bytes go to a temporary file beside the
/// target, are flushed to disk, and the temporary file is renamed over the target. A crash or an
/// exception part-way leaves the old file untouched, and the temporary files a crash leaves are
/// removed the next time the store is opened. Every failure is an <see cref="IOException"/>.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding s_utf8 = new(false);

    /// <summary>Called at each step with the target path; the crash-safety tests take the disk's picture there.</summary>
    internal static Action<AtomicWriteStep, string>? StepReached { get; set; }

    public static void WriteAllText(string path, string text) =>
        Write(path, stream =>
        {
            var bytes = s_utf8.GetBytes(text);
            stream.Write(bytes, 0, bytes.Length);
        });

    public static void Write(string path, Action<Stream> writer)
    {
        try
        {
            WriteThrough(path, writer);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A read-only folder, a name the file system refuses, a file size limit (the runtime
            // reports that one as an argument out of range): all are failed writes to the caller.
            throw new IOException($"Could not write {path}: {e.Message}", e);
        }
    }

    /// <summary>Deletes the temporary files interrupted writes left for files named like <paramref name="namePattern"/> (wildcards allowed).</summary>
    public static void RemoveLeftovers(string folder, string namePattern)
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, "." + namePattern + ".*" + TemporarySuffix))
            {
                var name = Path.GetFileName(file);
                var id = name[..^TemporarySuffix.Length];
                id = id[(id.LastIndexOf('.') + 1)..];
                if (Guid.TryParseExact(id, "N", out _))
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers only cost space; a folder that cannot be listed is reported when written.
        }
    }

    private static void WriteThrough(string path, Action<Stream> writer)
    {
        StepReached?.Invoke(AtomicWriteStep.Started, path);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + TemporarySuffix);
        try
        {
            // CreateNew never opens what already lies there, a planted link included.
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                StepReached?.Invoke(AtomicWriteStep.TemporaryCreated, path);
                writer(fs);
                fs.Flush(true);
            }

            StepReached?.Invoke(AtomicWriteStep.TemporaryWritten, path);
            File.Move(temp, path, true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        StepReached?.Invoke(AtomicWriteStep.Renamed, path);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
        }
    }
}
