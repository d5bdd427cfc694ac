namespace Armorer.Engine.Raylib;

/// <summary>How the desktop window opens and how frames advance.</summary>
public sealed class HostSettings
{
    public const string Title = "Armorer";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool FullScreen { get; init; }

    /// <summary>
    /// Seconds every frame advances by, instead of the measured frame time; replays and
    /// screenshots use it so that they come out the same on a slow machine.
    /// </summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Frames per second when the game leaves <see cref="Time.TargetFrameRate"/> unset.</summary>
    public int DefaultFrameRate { get; init; } = 60;
}
