namespace Armorer.Engine;

public sealed class WorldOptions
{
    /// <summary>Folder for preferences and data files.</summary>
    public string DataFolder { get; init; } = DataFolderRule.Resolve(null);

    public IInputSource? InputSource { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>Seconds since start for the real clock; a stopwatch when not given.</summary>
    public Func<double>? RealClock { get; init; }

    public bool ThrowOnErrors { get; init; } = true;
}
