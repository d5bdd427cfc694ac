/*
 * Looks for a few known font file names under the user's and the system's font folders, and
 * returns the first path found or null when none turns up.
 */
namespace Armorer.Engine.Raylib;

/// <summary>Finds a TrueType font at run time: DejaVu Sans where it is installed, else any sans TTF in the usual folders.</summary>
internal static class FontFinder
{
    private static readonly string[] s_preferred = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf"];

    public static string? Find()
    {
        // Names form the outer loop, so a preferred font in the last folder beats a lesser one in
        // the first.
        var folders = Folders();
        foreach (var name in s_preferred)
        {
            foreach (var folder in folders)
            {
                if (Search(folder, name) is { } path)
                    return path;
            }
        }

        return null;
    }

    private static List<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var folders = new List<string>();
        if (!string.IsNullOrEmpty(dataHome))
            folders.Add(Path.Combine(dataHome, "fonts"));
        folders.AddRange([Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts"), "/usr/local/share/fonts", "/usr/share/fonts", "/Library/Fonts", "C:\\Windows\\Fonts"]);
        // Missing folders are dropped here, keeping order, because enumerating one would throw.
        return folders.FindAll(Directory.Exists);
    }

    private static string? Search(string folder, string name)
    {
        try
        {
            // Enumeration is lazy, so FirstOrDefault must run inside the try; an unreadable
            // subfolder met before a match ends this folder's search with null.
            return Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
