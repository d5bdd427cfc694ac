using System.Numerics;

namespace Armorer.Engine.Hosting;

/// <summary>
/// Runs a world without a window: fixed frame time, scripted input, a fresh temporary data folder.
/// Tests read as a script: load, touch, step, assert.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 30f;

    private readonly bool _ownsDataFolder;
    private double _realClock;

    public HeadlessHost(int seed = 1, string? dataFolder = null, int width = 1280, int height = 720)
    {
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "armorer-test-" + Guid.NewGuid().ToString("N"));
        Input = new ScriptedInput();
        World = new World(new WorldOptions
        {
            DataFolder = DataFolder,
            InputSource = Input,
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            RealClock = () => _realClock,
            ThrowOnErrors = true,
        });
        World.GetSystem<AudioSystem>().Backend = Audio;
    }

    public World World { get; }

    public ScriptedInput Input { get; }

    public string DataFolder { get; }

    /// <summary>Every sound the world played, in order.</summary>
    public RecordingAudioBackend Audio { get; } = new();

    /// <summary>Unscaled seconds each stepped frame lasts.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _realClock += FrameTime;
            World.Frame(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least the given unscaled seconds have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Step();
        }

        if (condition())
            return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }

    /// <summary>Loads a scene the way the game does and steps until it is active.</summary>
    public void LoadScene(string name)
    {
        var op = World.Scenes.LoadSceneAsync(name);
        StepUntil(() => op.IsDone, 120);
    }

    public void Register(string sceneName, Action builder) => World.Scenes.Register(sceneName, builder);

    /// <summary>Touches a point for one frame and lifts: a tap.</summary>
    public void Tap(Vector2 position, int finger = 0)
    {
        Input.Begin(finger, position);
        Step();
        Input.End(finger);
        Step();
    }

    /// <summary>Drags finger 0 from a point by a total delta over some frames, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 totalDelta, int frames = 10, int finger = 0)
    {
        Input.Begin(finger, from);
        Step();
        for (var i = 0; i < frames; i++)
        {
            Input.Move(finger, totalDelta / frames);
            Step();
        }

        Input.End(finger);
        Step();
    }

    public void PressKey(KeyCode key)
    {
        Input.TapKey(key);
        Step();
    }

    public T? Find<T>() where T : class => World.FindObjectOfType<T>(true);

    public GameObject? FindObject(string nameOrPath) => World.Find(nameOrPath);

    public void Dispose()
    {
        World.Dispose();
        if (_ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
