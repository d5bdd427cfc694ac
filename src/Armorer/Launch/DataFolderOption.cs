using Armorer.Engine;

namespace Armorer.Launch;

/// <summary>The folder given with --data-dir must be a folder, or a place where one can be made.</summary>
public static class DataFolderOption
{
    public static void Check(string? folder)
    {
        if (folder is null || Directory.Exists(folder))
            return;
        if (FileKinds.Of(folder) != FileKind.Missing)
            throw new UsageException($"--data-dir '{folder}' is not a folder.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"--data-dir '{folder}' cannot be made: {e.Message}");
        }
    }
}
