/*
 * Follows GameManager's load methods from the call to the new active scene. A load stores the
 * details that the next scene reads, shows the loading panel and moves on through SceneLoader, so
 * the tests check the stored details, the panel and the scene name in turn. The constructor
 * prepares a headless world with the loading canvas template and five small scenes. Loads finish
 * over several frames, which is why the tests step the host until the active scene name changes.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class SceneRoutingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own world and
    /// Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public SceneRoutingTests()
    {
        // The template has to be registered before a load: without it SceneLoader.LoadScene
        // throws, as the last test shows.
        _host.World.Resources.Register(LoadingCanvas.CreateTemplate());
        // Each scene holds one marker object named after it, such as "in Main", so a test can tell
        // by name which scene's content is present.
        foreach (var scene in new[] { GameManager.MAIN, GameManager.GUN_ACTIVITY, GameManager.SOLIDER_ACTIVITY, GameManager.SHOOTING_RANGE, GameManager.SHOOTING_CAMERA })
            _host.Register(scene, () => new GameObject("in " + scene));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A record compares by value, so a list holding another Save(4) counts as equal to the stored
    /// one.
    /// </summary>
    private sealed record Save(int objectId) : IStateSave;

    private LoadingPannelScriptSim Panel => _host.Find<LoadingPannelScriptSim>()!;

    [Fact]
    public void HandOverBehindTheLoadingScreenWithAClimbingBarThatHidesAfterwards()
    {
        _host.LoadScene(GameManager.MAIN);
        var leaving = GameObject.Find("in Main")!;
        // Slowing time first gives the later check for 1 a meaning, since the load itself has to
        // put the scale back.
        Time.TimeScale = 0.25f;

        GameManager.LoadTheBuild("3", 1, null);

        var panel = Panel;
        var bar = new List<float>();
        // The handler is added after the load call, so the list holds the changes made while
        // stepping and not the starting value of 0, which is checked directly.
        panel.Changed += p => bar.Add(p.slider);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("Loading", panel.loadingStr);
        Assert.Equal(0f, panel.slider);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new BuildLoadGunDetails("3", 1, null), GameManager.loadedGunDetails);
        Assert.Equal(1, PrefManagerSim.GetLoadedGunIndex("3"));

        // No time is added to the load's own few frames.
        var frames = _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.GUN_ACTIVITY, 60);
        Assert.InRange(frames, 1, 5);
        _host.Step();

        Assert.True(leaving.IsDestroyed);
        Assert.NotNull(GameObject.Find("in Gun Activity"));
        Assert.True(bar.Count >= 3, $"{bar.Count} updates");
        // Comparing the list with its sorted self proves that the bar does not go back; equal
        // neighbours are allowed.
        Assert.Equal(bar.Order(), bar);
        Assert.InRange(bar[^1], 0.9f, 1f);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        // The panel is still active one frame after the switch and has to be gone once HideFrames
        // more have passed.
        _host.Step(LoadingPannelScriptSim.HideFrames);
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheLoadingScreenDrawsItsTextOverEverythingAndABarThatFollowsTheProgress()
    {
        _host.LoadScene(GameManager.MAIN);
        GameManager.LoadTheBuild("3", 1, null);
        _host.Step(3);

        var canvas = Panel.GetComponent<Armorer.Engine.UI.Canvas>()!;
        var text = canvas.DrawList.Select(i => i.Graphic).OfType<Armorer.Engine.UI.Text>().Single();
        Assert.Equal("Loading", text.Value);
        var fill = Panel.Transform.Find("Bar/Fill")!;
        var bar = (Armorer.Engine.UI.RectTransform)fill.Parent!;
        // The fill's width as a share of its parent's is what the player sees, so a slider of 0.5
        // must give a fill half as wide as the bar. The next check allows for rounding at two
        // decimals.
        var shown = ((Armorer.Engine.UI.RectTransform)fill).Rect.Width / bar.Rect.Width;
        Assert.Equal(Panel.slider, shown, 2);
        Assert.True(Panel.slider > 0f);
        Assert.True(canvas.SortingOrder > 100);
    }

    [Fact]
    public void TheLoaderIsMadeOnceAndSurvivesEveryLoad()
    {
        GameManager.LoadTheShootingCamera("2", 0);
        var loader = SceneLoader.instance;
        _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.SHOOTING_CAMERA, 60);
        GameManager.LoadTheSolderBuild("7", 2, "3", 1, [new Save(4)]);
        _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.SOLIDER_ACTIVITY, 60);

        Assert.Same(loader, SceneLoader.instance);
        Assert.Single(_host.World.FindObjectsOfType<SceneLoader>(true));
        var details = GameManager.BuildSolderDetails!;
        // The call names the solder first and the gun second, while this tuple starts with the
        // gun. The four values differ, so a swapped pair would show up here.
        Assert.Equal(("3", 1, 2, "7"), (details.gunId, details.gunLoadIndex, details.solderLoadIndex, details.solderId));
        Assert.Equal([new Save(4)], details.preStateSaves!);
        Assert.Equal(2, PrefManagerSim.GetLoadedSoliderIndex("7"));
        Assert.Null(GameManager.MShootingRangeLoadDetails!.level);
        // The name is built from the earlier camera load's "2" and 0. Those details are still
        // there after the solder build was loaded.
        Assert.Equal("Gun_2_0", GameManager.MShootingRangeLoadDetails.GunName);
    }

    [Fact]
    public void StateSavesAreCopiedAndTheRangeGetsTheLevelToPlayNext()
    {
        FrameFixtures.Catalogue([FrameFixtures.Gun("1")], [FrameFixtures.Levels(1), FrameFixtures.Levels(3)]);
        // The stored value must be in place before the range is loaded: with Lvl_1 at 1, the
        // details below come out with level number 2.
        Prefs.SetInt("Lvl_1", 1);
        var saves = new List<IStateSave> { new Save(1) };

        GameManager.LoadTheBuild("1", 0, saves);
        // Growing the caller's list after the call tells a copy from a shared reference: a shared
        // list would now hold two saves.
        saves.Add(new Save(2));
        Assert.Single(GameManager.loadedGunDetails!.preStateSaves!);

        _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.GUN_ACTIVITY, 60);
        GameManager.LoadTheShootingRange("1", 2);
        Assert.Equal(2, GameManager.MShootingRangeLoadDetails!.level!._levelNo);
        _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.SHOOTING_RANGE, 60);
    }

    [Fact]
    public void TheFirstSceneLoadsItsTargetAtOnceAndRecordsTheTerms()
    {
        _host.Register("Start", () =>
        {
            var first = new GameObject("first").AddComponent<LoadTheScene>();
            first.sceneName = GameManager.MAIN;
            first.privacyLink = "https://example.invalid/privacy";
        });
        var opened = new List<string>();
        Application.UrlOpened += opened.Add;

        // No frame is stepped between this load and the two button calls, so the component is used
        // while its own scene is still the current one.
        _host.World.Scenes.LoadSceneNow("Start");
        var first = _host.Find<LoadTheScene>()!;
        first.UserAcceptTerms();
        first.PrivacyPolicyLink();
        _host.StepUntil(() => Scenes.ActiveSceneName == GameManager.MAIN, 60);

        Assert.Equal(1, Prefs.GetInt("user accepted terms"));
        Assert.Equal(["https://example.invalid/privacy"], opened);
        Assert.Equal("Loading", Panel.loadingStr);
    }

    [Fact]
    public void LoadingWithoutTheLoadingCanvasTemplateFailsPlainly()
    {
        // The static loader works against this newer world, which has no template, and not against
        // the one that the constructor prepared.
        using var bare = new HeadlessHost();
        var e = Assert.Throws<InvalidOperationException>(() => SceneLoader.LoadScene(GameManager.MAIN, "Loading"));
        Assert.Contains("LoadingCanvas", e.Message);
    }
}
