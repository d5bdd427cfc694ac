/*
 * Owns a running game and drives it one frame at a time. The constructor makes the world current,
 * resets static state and builds the coroutine scheduler, scene manager and resources. Frame then
 * sets the clocks and runs systems, queued starts, fixed steps, updates, coroutine waits,
 * rendering and due destruction in a set order. Behaviours enter the update lists when they are
 * added and leave them in CompactLists at the end of a frame. Errors in callbacks end in
 * ReportError, which throws or logs them.
 */
using System.Runtime.ExceptionServices;

namespace Armorer.Engine;

/// <summary>
/// One running game: its objects, frame loop, scenes, resources and systems. The most recently
/// created world is <see cref="Current"/>; creating one resets the engine's static state and runs
/// the registered static resets, so each world starts from a clean slate.
/// </summary>
public sealed partial class World : IDisposable
{
    private static World? s_current;
    private static readonly List<Action> s_staticResets = [];

    private readonly List<GameObject> _roots = [];
    private readonly List<Behaviour> _updateList = [];
    private readonly List<Behaviour> _fixedList = [];
    private readonly List<Behaviour> _lateList = [];
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<Behaviour> _awakeQueue = [];
    private readonly List<(EngineObject Target, float Due)> _destroyQueue = [];
    private readonly List<WorldSystem> _systems = [];
    private readonly Func<double> _realClock;
    private float _fixedAccumulator;
    private int _awakeSuspension;
    /// <summary>
    /// Raised by destruction and read by CompactLists, so entries leave the update lists between
    /// walks and not during one.
    /// </summary>
    private bool _listsNeedCompaction;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        // Assigned first, so resets and the subsystems built below can find this world through
        // Current.
        s_current = this;
        _realClock = options.RealClock ?? StopwatchClock();
        MainThread = Environment.CurrentManagedThreadId;
        ThrowOnErrors = options.ThrowOnErrors;
        Time.Reset();
        Input.Reset(options.InputSource);
        Screen.Reset(options.ScreenWidth, options.ScreenHeight);
        Layers.Reset();
        RenderSettings.Reset();
        AudioListener.Reset();
        GameRandom.InitState(options.Seed);
        WallClock.UseSystem();
        SaveFailures.Reset();
        Application.Reset(options.DataFolder);
        Prefs.Open(Path.Combine(options.DataFolder, PreferenceStore.FileName));
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneManager(this);
        Resources = new ResourceRegistry();
        lock (s_staticResets)
        {
            // Runs last, so a registered reset can already use Scenes and Resources.
            foreach (var reset in s_staticResets)
                reset();
        }
    }

    public static World Current => s_current ?? throw new InvalidOperationException("No world has been created.");

    public static bool HasCurrent => s_current is not null;

    /// <summary>Registers a reset of static game state, run whenever a world is created.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (s_staticResets)
        {
            // Delegates are equal when target and method match, so a static method registered
            // twice still runs once per world.
            if (!s_staticResets.Contains(reset))
                s_staticResets.Add(reset);
        }
    }

    public SceneManager Scenes { get; }

    public ResourceRegistry Resources { get; }

    internal CoroutineScheduler Coroutines { get; }

    internal int MainThread { get; }

    /// <summary>Tests want errors in callbacks to fail loudly; the desktop logs them and goes on.</summary>
    public bool ThrowOnErrors { get; set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    public int RunningRoutines => Coroutines.Count;

    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds.</summary>
    public void Frame(float unscaledDeltaTime)
    {
        // With several worlds alive, the one being stepped becomes Current, so static lookups in
        // its callbacks reach it.
        s_current = this;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = unscaledDeltaTime;
        // The cap applies before the scale: a 0.5 s frame with a 1/3 s cap and TimeScale 2 gives
        // about 0.667 s, while UnscaledTime gains the full 0.5 s.
        Time.FrameDeltaTime = MathF.Min(unscaledDeltaTime, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.FrameTime += Time.FrameDeltaTime;
        Time.UnscaledTime += unscaledDeltaTime;
        Time.RealtimeSinceStartup = (float)_realClock();

        Input.BeginFrame();
        RunSystems(SystemPhase.EarlyUpdate);
        Scenes.Tick();
        // Starts run three times, so a behaviour created in one stage can join the next: here
        // before the fixed steps, then ahead of Update, then ahead of LateUpdate.
        RunStarts();
        RunFixedSteps();
        RunStarts();
        RunList(_updateList, BehaviourCallbacks.Update);
        Coroutines.RunFrameWaits();
        RunSystems(SystemPhase.AfterUpdate);
        RunStarts();
        RunList(_lateList, BehaviourCallbacks.LateUpdate);
        RunSystems(SystemPhase.LateFrame);
        RunSystems(SystemPhase.Render);
        Coroutines.RunEndOfFrame();
        // Waits until rendering and end-of-frame coroutines are done, so an object passed to
        // Destroy during Update still takes part in the rest of the frame. Compaction follows,
        // when no update list is being walked.
        ProcessDestroyQueue();
        CompactLists();
    }

    private void RunFixedSteps()
    {
        _fixedAccumulator += Time.FrameDeltaTime;
        // A small tolerance keeps 1/30 s frames on a 1/60 s step from drifting into skipped steps.
        while (_fixedAccumulator >= Time.FixedDeltaTime - 1e-6f)
        {
            // From an empty accumulator, a 0.05 s frame with a 0.02 s step runs two steps and
            // carries 0.01 s into the next frame.
            _fixedAccumulator -= Time.FixedDeltaTime;
            // While this is set, Time.DeltaTime and Time.GameTime give the fixed values to the
            // callbacks below.
            Time.InFixedTimeStep = true;
            Time.FixedTime += Time.FixedDeltaTime;
            RunList(_fixedList, BehaviourCallbacks.FixedUpdate);
            RunSystems(SystemPhase.FixedStep);
            Coroutines.RunFixedWaits();
            Time.InFixedTimeStep = false;
        }
    }

    private void RunList(List<Behaviour> list, BehaviourCallbacks which)
    {
        // Count is read anew because callbacks may append behaviours; those are skipped until
        // RunStarts has started them. Destroyed entries stay listed until CompactLists, so
        // positions do not shift during the walk.
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed)
                continue;
            try
            {
                switch (which)
                {
                    case BehaviourCallbacks.Update:
                        b.Update();
                        break;
                    case BehaviourCallbacks.FixedUpdate:
                        b.FixedUpdate();
                        break;
                    default:
                        b.LateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    private enum SystemPhase
    {
        EarlyUpdate,
        FixedStep,
        AfterUpdate,
        LateFrame,
        Render,
    }

    // A switch rather than Guard(s.Phase): a method-group delegate would be allocated per system per frame.
    private void RunSystems(SystemPhase phase)
    {
        for (var i = 0; i < _systems.Count; i++)
        {
            var s = _systems[i];
            try
            {
                switch (phase)
                {
                    case SystemPhase.EarlyUpdate:
                        s.EarlyUpdate();
                        break;
                    case SystemPhase.FixedStep:
                        s.FixedStep();
                        break;
                    case SystemPhase.AfterUpdate:
                        s.AfterUpdate();
                        break;
                    case SystemPhase.LateFrame:
                        s.LateFrame();
                        break;
                    default:
                        s.Render();
                        break;
                }
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }
    }

    private void RunStarts()
    {
        // The live Count lets behaviours created by a Start begin in the same pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            // Cleared even if the entry is then skipped, so a behaviour disabled before its Start
            // can be queued again when it is re-enabled.
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started || !b.EnabledCalled)
                continue;
            b.Started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                ReportError(e);
            }
        }

        _startQueue.Clear();
    }

    /// <summary>Runs a callback, reporting (not propagating, unless errors throw) what it throws.</summary>
    internal void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            ReportError(e);
        }
    }

    internal void ReportError(Exception e)
    {
        // Rethrowing through ExceptionDispatchInfo keeps the stack trace of the failed callback,
        // which a plain throw of e would replace.
        if (ThrowOnErrors)
            ExceptionDispatchInfo.Capture(e).Throw();
        Console.Error.WriteLine(e);
    }

    public T GetSystem<T>() where T : WorldSystem, new()
    {
        foreach (var s in _systems)
        {
            // A subclass of T matches too, so a specialised system added earlier is returned and
            // no plain T is created.
            if (s is T t)
                return t;
        }

        var created = new T();
        AddSystem(created);
        return created;
    }

    public T? FindSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
                return t;
        }

        return null;
    }

    public void AddSystem(WorldSystem system)
    {
        system.World = this;
        _systems.Add(system);
        // Sorted on adding, so a later change of Order has no effect until the next AddSystem.
        // List.Sort is unstable: systems of equal Order have no guaranteed sequence.
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public void NotifyApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));

    public void NotifyApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));

    private void Broadcast(Action<Behaviour> call)
    {
        // Gathered before the first call because callbacks may create, move or destroy objects;
        // the flags are tested again right before each call for the same reason.
        var all = new List<Behaviour>();
        foreach (var root in _roots.ToArray())
            all.AddRange(root.GetComponentsInChildren<Behaviour>());
        foreach (var b in all)
        {
            if (b.EnabledCalled && !b.IsDestroyed)
                Guard(() => call(b));
        }
    }

    public void Dispose()
    {
        // Persistent roots go too, unlike in UnloadSceneObjects. Current is cleared after the
        // hooks have run, and a newer world that is current stays so.
        foreach (var root in _roots.ToArray())
            DestroyNow(root);
        Coroutines.Clear();
        if (ReferenceEquals(s_current, this))
            s_current = null;
    }

    private void CompactLists()
    {
        if (!_listsNeedCompaction)
            return;
        _listsNeedCompaction = false;
        _updateList.RemoveAll(static b => b.IsDestroyed);
        _fixedList.RemoveAll(static b => b.IsDestroyed);
        _lateList.RemoveAll(static b => b.IsDestroyed);
    }

    private static Func<double> StopwatchClock()
    {
        // Counts from zero at the world's creation, unaffected by TimeScale; the returned delegate
        // keeps the stopwatch alive.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        return () => sw.Elapsed.TotalSeconds;
    }
}
