/*
 * Pins down the order and timing of component callbacks, deferred destruction, template
 * instantiation and fixed steps. Recorder writes each callback it receives to its own log, and the
 * tests change objects or time, step a headless host and compare that log. Time settings are
 * static, so a test changes them only for the host created with its own instance.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Tag prefixes the entries, so a log also shows whether a field was set before the callback
    /// ran. Log is created by its initialiser, which lets Awake write to it during AddComponent.
    /// </summary>
    internal sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = [];

        public string Tag { get; set; } = string.Empty;

        protected internal override void Awake() => Log.Add(Tag + "Awake");

        protected internal override void OnEnable() => Log.Add(Tag + "OnEnable");

        protected internal override void Start() => Log.Add(Tag + "Start");

        protected internal override void FixedUpdate() => Log.Add(Tag + "FixedUpdate");

        protected internal override void Update() => Log.Add(Tag + "Update");

        protected internal override void LateUpdate() => Log.Add(Tag + "LateUpdate");

        protected internal override void OnDisable() => Log.Add(Tag + "OnDisable");

        protected internal override void OnDestroy() => Log.Add(Tag + "OnDestroy");
    }

    [Fact]
    public void CallbacksRunInTheDocumentedOrder()
    {
        // One fixed step per default 1/30 s frame, so FixedUpdate appears exactly once in the
        // expected list.
        Time.FixedDeltaTime = 1f / 30f;
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // On an active object both callbacks run inside AddComponent, while Start waits for the
        // first frame.
        Assert.Equal(["Awake", "OnEnable"], r.Log);

        _host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], r.Log);

        r.Log.Clear();
        // Destroy only marks the object. It still gets its updates in the next frame, then
        // OnDisable and OnDestroy at the end of it.
        EngineObject.Destroy(go);
        Assert.False(go == null, "still alive until the end of the frame");
        _host.Step();
        Assert.Equal(["FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], r.Log);
        // The variable still holds its reference; the engine's own equality reports a destroyed
        // object as null.
        Assert.True(go == null);
        Assert.True(r == null);
    }

    [Fact]
    public void ActivationCascadesAndEnableRunsOnlyOnRealChanges()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var pr = parent.AddComponent<Recorder>();
        var cr = child.AddComponent<Recorder>();
        pr.Log.Clear();
        cr.Log.Clear();

        child.SetActive(false);
        // The child is already inactive, so switching off its parent must not send it a second
        // OnDisable.
        parent.SetActive(false);
        Assert.Equal(["OnDisable"], cr.Log);
        Assert.Equal(["OnDisable"], pr.Log);

        parent.SetActive(true);
        // The child's own flag is still false, so reactivating the parent does not bring it back.
        Assert.Equal(["OnDisable"], cr.Log);
        Assert.False(child.ActiveInHierarchy);

        child.SetActive(true);
        cr.Enabled = false;
        // Setting the same value again is no change and adds no entry to the log.
        cr.Enabled = false;
        cr.Enabled = true;
        Assert.Equal(["OnDisable", "OnEnable", "OnDisable", "OnEnable"], cr.Log);
    }

    [Fact]
    public void AwakeWaitsForTheFirstActivationAndStartRunsOnce()
    {
        var go = new GameObject("x");
        go.SetActive(false);
        // Adding a component to an inactive object runs no callback, and neither does stepping,
        // until the object is first activated.
        var r = go.AddComponent<Recorder>();
        Assert.Empty(r.Log);
        _host.Step();
        Assert.Empty(r.Log);

        go.SetActive(true);
        _host.Step();
        go.SetActive(false);
        go.SetActive(true);
        _host.Step();
        // Counts only entries equal to the given text, so the repeated OnEnable entries do not
        // matter. The second activation must add neither Awake nor Start.
        Assert.Single(r.Log, "Awake");
        Assert.Single(r.Log, "Start");
    }

    [Fact]
    public void DelayedDestroyUsesScaledTime()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        _host.StepSeconds(0.4f);
        Assert.True(go != null);
        // The delay counts scaled time: 0.4 s has passed, the frozen second adds nothing, and 0.2
        // s more makes 0.6 s, past the 0.5 s limit.
        Time.TimeScale = 0f;
        _host.StepSeconds(1f);
        Assert.True(go != null);
        Time.TimeScale = 1f;
        _host.StepSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void TemplatesAwakeAfterTheFactorySetsFields()
    {
        var template = new Template("Part", () =>
        {
            var go = new GameObject("Part");
            // Tag is set after AddComponent returns, yet the log must read "set-Awake". Callbacks
            // are therefore held back until the factory has finished.
            go.AddComponent<Recorder>().Tag = "set-";
            return go;
        });
        _host.World.Resources.Register(template);
        var parent = new GameObject("holder").Transform;
        var clone = EngineObject.Instantiate(Resources.Load<Template>("Part")!, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent);

        Assert.Equal("Part(Clone)", clone.Name);
        Assert.Equal(["set-Awake", "set-OnEnable"], clone.GetComponent<Recorder>()!.Log);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), clone.Transform.Position);
        Assert.Same(parent, clone.Transform.Parent);
        Assert.Null(Resources.Load<Template>("Missing"));
        // The name exists but belongs to a Template, so a load with another type gives null
        // instead of throwing.
        Assert.Null(Resources.Load<Material>("Part"));
    }

    [Fact]
    public void FixedStepsComeFromAccumulatedScaledTime()
    {
        var go = new GameObject("f");
        var r = go.AddComponent<Recorder>();
        Time.FixedDeltaTime = 0.02f;
        // Three frames of 1/30 s make 0.1 s, or five steps of 0.02 s. They fall as 1, 2 and 2,
        // because the remainder of a frame carries over.
        _host.Step(3);
        Assert.Equal(5, r.Log.Count(l => l == "FixedUpdate"));

        r.Log.Clear();
        Time.TimeScale = 0.5f;
        // At half speed six frames are needed for the same 0.1 s. At scale zero no fixed step is
        // due, but Update still runs in each frame.
        _host.Step(6);
        Assert.Equal(5, r.Log.Count(l => l == "FixedUpdate"));

        r.Log.Clear();
        Time.TimeScale = 0f;
        _host.Step(6);
        Assert.DoesNotContain("FixedUpdate", r.Log);
        Assert.Equal(6, r.Log.Count(l => l == "Update"));
    }
}
