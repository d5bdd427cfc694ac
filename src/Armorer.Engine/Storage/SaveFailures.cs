namespace Armorer.Engine;

/// <summary>
/// Where stores report writes that did not reach the disk. The game goes on with the values in
/// memory; the player is told once per run, on standard error and through <see cref="Failed"/>.
/// </summary>
public static class SaveFailures
{
    public const string Message = "Progress cannot be saved";

    private static readonly object s_lock = new();

    /// <summary>Raised once per run, at the first failed write, with the reason.</summary>
    public static event Action<string>? Failed;

    public static bool Any { get; private set; }

    public static void Report(string what, string reason)
    {
        Action<string>? failed;
        lock (s_lock)
        {
            if (Any)
                return;
            Any = true;
            failed = Failed;
        }

        var text = $"{Message}: {what}: {reason.TrimEnd('.', ' ')}";
        Console.Error.WriteLine("armorer: " + text + ". The game goes on; changes last until it closes.");
        failed?.Invoke(text);
    }

    internal static void Reset()
    {
        lock (s_lock)
        {
            Any = false;
            Failed = null;
        }
    }
}
