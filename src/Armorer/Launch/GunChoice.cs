using Armorer.Content.Scenes;

namespace Armorer.Launch;

/// <summary>Whether the command line's gun is one the chosen scene can show.</summary>
public static class GunChoice
{
    /// <summary>Null when the gun is fine (or none was asked for), else the reason and what could be asked for instead.</summary>
    public static string? Check(string scene, string? gun)
    {
        if (gun is null)
            return null;
        var choices = GameScenes.GunChoices(scene);
        if (choices.Count == 0)
            return $"scene '{scene}' shows no gun, so --gun does not apply; scenes that show one: {string.Join(", ", GameScenes.ScenesShowingAGun)}.";
        if (choices.Any(c => c.Choice == gun))
            return null;
        var known = string.Join(Environment.NewLine, choices.Select(c => $"  {c.Choice,-8} {c.Shows}"));
        return $"there is no gun '{gun}' in scene '{scene}'; known guns:{Environment.NewLine}{known}";
    }
}
