namespace Armorer.Engine;

/// <summary>
/// Where the player's data lives: an explicit folder (the --data-dir option), else the
/// ARMORER_DATA_DIR variable, else $XDG_DATA_HOME/Armorer, else ~/.local/share/Armorer.
/// </summary>
public static class DataFolderRule
{
    public const string Variable = "ARMORER_DATA_DIR";

    public static string Resolve(string? explicitFolder, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(explicitFolder))
            return Path.GetFullPath(explicitFolder);
        var fromVariable = env(Variable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
            return Path.GetFullPath(fromVariable);
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "Armorer");
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Armorer");
    }
}
