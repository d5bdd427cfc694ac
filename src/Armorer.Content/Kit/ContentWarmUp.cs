namespace Armorer.Content.Kit;

/// <summary>
/// Makes the content that is the same in every run (the walnut grain, the camouflage maps and,
/// when the run has sound, the sound bank) on a worker thread while the window opens and the
/// loading screen shows, so the first scene finds it made. Each piece is a thread-safe lazy value:
/// a scene that needs one before the worker is done waits for that piece alone.
/// </summary>
public static class ContentWarmUp
{
    public static Task Start(bool sound) => Task.Run(() =>
    {
        _ = WoodGrain.Walnut;
        foreach (var pattern in CamoPatterns.All)
            _ = CamoPatterns.Get(pattern);
        if (sound)
            _ = SoundBank.Shared;
    });
}
