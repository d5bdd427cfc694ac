namespace Armorer.Engine;

/// <summary>
/// The name of the thread the game loop runs on is "Main". The headless host runs on a test
/// runner's thread, whose name may already be set (and can be set only once), so the name is read
/// through here rather than from the thread itself.
/// </summary>
public static class EngineThread
{
    public const string MainName = "Main";

    public static string? CurrentName =>
        World.HasCurrent && Environment.CurrentManagedThreadId == World.Current.MainThread
            ? MainName
            : Thread.CurrentThread.Name;

    /// <summary>Names the calling thread "Main" when it has no name yet.</summary>
    public static void NameCurrentThread()
    {
        if (Thread.CurrentThread.Name is null)
            Thread.CurrentThread.Name = MainName;
    }
}
