namespace Armorer.Engine;

/// <summary>
/// Frame and game clocks of the current world. Read anywhere; only the world writes them. Inside a
/// fixed step <see cref="DeltaTime"/> reads the fixed step length, as game code expects.
/// </summary>
public static class Time
{
    private static float s_timeScale = 1f;
    private static float s_fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of this frame (or of the fixed step while one runs).</summary>
    public static float DeltaTime => InFixedTimeStep ? s_fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also inside a fixed step.</summary>
    public static float FrameDeltaTime { get; internal set; }

    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled game clock in seconds since the world started (at fixed steps: the fixed clock).</summary>
    public static float GameTime => InFixedTimeStep ? FixedTime : FrameTime;

    internal static float FrameTime { get; set; }

    public static float FixedTime { get; internal set; }

    /// <summary>Unscaled seconds since the world started, advanced by frame times.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Real seconds since the world started; the host supplies the clock.</summary>
    public static float RealtimeSinceStartup { get; internal set; }

    /// <summary>0 stops scaled time, fixed steps and scaled waits; 1 is real time.</summary>
    public static float TimeScale
    {
        get => s_timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            s_timeScale = value;
        }
    }

    public static float FixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            s_fixedDeltaTime = value;
        }
    }

    /// <summary>Most scaled time one frame may hand to fixed steps, so a slow frame does not snowball.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Longest step a particle simulation takes at once; longer frames are split.</summary>
    public static float MaximumParticleDeltaTime { get; set; } = 0.03f;

    public static int FrameCount { get; internal set; }

    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool InFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        s_timeScale = 1f;
        s_fixedDeltaTime = 0.02f;
        FrameDeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FrameTime = 0f;
        FixedTime = 0f;
        UnscaledTime = 0f;
        RealtimeSinceStartup = 0f;
        MaximumDeltaTime = 1f / 3f;
        MaximumParticleDeltaTime = 0.03f;
        FrameCount = 0;
        TargetFrameRate = -1;
        InFixedTimeStep = false;
    }
}
