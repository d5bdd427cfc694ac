/*
 * Checks the order in which objects become initialised over several frames, and which instances
 * and static values outlive a scene or a host. A test builds components in a fresh HeadlessHost,
 * calls Init or lets a handler start by itself, then steps frames by hand and compares the log
 * with the expected order. Slow and Brio write to the test's list once it has been handed to them,
 * so that one list shows how their steps follow each other. xUnit creates a new instance for each
 * test case, which keeps host and log separate.
 */
using System.Collections;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    /// <summary>Becomes initialised a given number of frames after its Init call.</summary>
    private sealed class Slow : Behaviour, IInitializable
    {
        /// <summary>
        /// Number of yields before completion. With 0 the coroutine finishes inside StartCoroutine,
        /// so Initialized is already true when Init returns.
        /// </summary>
        public int Frames;
        public List<string> Log = [];
        public int InitCalls;

        public bool Initialized { get; private set; }

        public void Init()
        {
            InitCalls++;
            Log.Add(Name + ".Init");
            StartCoroutine(Wait());
        }

        private IEnumerator Wait()
        {
            for (var i = 0; i < Frames; i++)
                yield return null;
            Initialized = true;
            Log.Add(Name + ".done");
        }
    }

    private sealed class Brio : IBrioBehaviour
    {
        /// <summary>
        /// Starts as a private list, so a test that doesn't care about order can leave it alone.
        /// </summary>
        public List<string> Log = [];
        public int OwnFrames;

        protected override IEnumerator InitMe()
        {
            Log.Add("me");
            for (var i = 0; i < OwnFrames; i++)
                yield return null;
            Log.Add("me.done");
        }
    }

    private sealed class NotInitializable : Behaviour
    {
    }

    private sealed class TestManager : Singleton<TestManager>
    {
        public int Inits;

        protected override void OnInit() => Inits++;
    }

    /// <summary>
    /// Log and Frames are set after AddComponent, which is early enough because both are read only
    /// once Init runs.
    /// </summary>
    private Slow NewSlow(string name, int frames)
    {
        var slow = new GameObject(name).AddComponent<Slow>();
        slow.Frames = frames;
        slow.Log = _log;
        return slow;
    }

    [Fact]
    public void BrioWithEmptyListsIsInitialisedInTheFrameOfTheCall()
    {
        var brio = new GameObject("brio").AddComponent<Brio>();
        brio.Init();
        Assert.True(brio.Initialized);
    }

    [Fact]
    public void BrioInitialisesEarlierListThenItselfThenLaterListWaitingForEach()
    {
        var brio = new GameObject("brio").AddComponent<Brio>();
        brio.Log = _log;
        brio.OwnFrames = 1;
        brio._earlierInitializables = [NewSlow("a", 2), NewSlow("b", 0)];
        brio._laterInitializables = [NewSlow("c", 0)];

        brio.Init();
        // Two steps cover only the two frames of "a". Brio's own frame comes after that, so it
        // can't be ready yet, and the later list hasn't been reached.
        _host.Step(2);
        Assert.False(brio.Initialized);
        _host.StepUntil(() => brio.Initialized, 3);

        Assert.Equal(["a.Init", "a.done", "b.Init", "b.done", "me", "me.done", "c.Init", "c.done"], _log);
    }

    [Fact]
    public void AnEntryThatIsNotInitializableFailsWhenReached()
    {
        var brio = new GameObject("brio").AddComponent<Brio>();
        brio._earlierInitializables = [new GameObject("plain").AddComponent<NotInitializable>()];
        // With nothing to wait for before it, the bad entry is reached in the frame of the call,
        // so the exception comes out of Init itself.
        Assert.Throws<InvalidOperationException>(brio.Init);
    }

    [Fact]
    public void CustomHandlerWaitsForItsCallerAndRunsOnce()
    {
        var a = NewSlow("a", 1);
        var b = NewSlow("b", 1);
        var world = World.Current;
        // AddComponent would otherwise wake the handler before its list and start mode are set.
        // Holding Awake back until ResumeAwake lets it see both.
        world.SuspendAwake();
        var handler = new GameObject("handler").AddComponent<InilizeHandler>();
        handler.initializables = [a, b];
        handler.initTime = InilizeHandler.InitMethod.CUSTOM;
        world.ResumeAwake();

        // Three frames with an empty log show that CUSTOM doesn't start on Awake, on Start or in a
        // later frame.
        _host.Step(3);
        Assert.Empty(_log);

        handler.Init();
        // The second call comes while the first is still running and the third after it has
        // finished. Neither may restart the entries, which InitCalls and the log confirm.
        handler.Init();
        _host.StepUntil(() => handler.Initialized, 5);
        handler.Init();
        _host.Step(2);

        Assert.Equal(["a.Init", "a.done", "b.Init", "b.done"], _log);
        Assert.Equal(1, a.InitCalls);
    }

    [Theory]
    [InlineData(InilizeHandler.InitMethod.AWAKE, true)]
    [InlineData(InilizeHandler.InitMethod.START, false)]
    public void HandlerStartsItselfOnCreationOrBeforeItsFirstFrame(InilizeHandler.InitMethod when, bool initialisedAtCreation)
    {
        var a = NewSlow("a", 0);
        var world = World.Current;
        world.SuspendAwake();
        var handler = new GameObject("handler").AddComponent<InilizeHandler>();
        handler.initializables = [a];
        handler.initTime = when;
        world.ResumeAwake();

        // The entry needs no frames, so the moment of the handler's start alone decides this
        // value: AWAKE is done once ResumeAwake returns, START only after the next step.
        Assert.Equal(initialisedAtCreation, handler.Initialized);
        _host.Step();
        Assert.True(handler.Initialized);
    }

    [Fact]
    public void SingletonKeepsTheFirstInstanceAcrossScenesAndDuplicatesDestroyThemselves()
    {
        _host.Register("One", () => new GameObject("manager").AddComponent<TestManager>());
        _host.Register("Two", () => new GameObject("manager").AddComponent<TestManager>());
        _host.LoadScene("One");
        var first = TestManager.Instance!;

        _host.LoadScene("Two");
        // Gives the duplicate created by scene Two a frame to disappear before the remaining
        // instances are counted.
        _host.Step();

        Assert.Same(first, TestManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(1, first.Inits);
        Assert.Single(_host.World.FindObjectsOfType<TestManager>());
    }

    [Fact]
    public void EveryWorldStartsWithoutTheGameStatics()
    {
        new GameObject("manager").AddComponent<TestManager>();
        FrameFixtures.Catalogue();
        GameManager.LevelManagerOnGameStarted();
        Assert.NotNull(TestManager.Instance);

        // The first host is still alive here, so it is the creation of the next one, not the
        // disposal of the old one, that has to clear the statics.
        using var next = new HeadlessHost();

        Assert.Null(TestManager.Instance);
        Assert.Null(ResourceManager.Instance);
        Assert.Equal(0, GameManager.GameCount);
        Assert.Throws<InvalidOperationException>(() => ResourceManager.gunsDetails);
    }
}
