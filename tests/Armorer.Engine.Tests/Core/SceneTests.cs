/*
 * Covers scene registration, placeholders and the handover from one scene to the next. A scene is
 * a name with a builder that creates its objects when the scene loads. Asynchronous loads advance
 * only as the host is stepped, so the tests can look at an operation between frames.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_placeholder_loads_but_is_not_built_until_a_real_builder_replaces_it()
    {
        var scenes = _host.World.Scenes;
        scenes.Register("Real", () => new GameObject("RealOnly"));
        // Registering a placeholder over a real builder must leave the builder in place; the
        // reverse, further down, does replace the placeholder.
        scenes.RegisterPlaceholder("Real");
        scenes.RegisterPlaceholder("Later");

        Assert.True(scenes.IsBuilt("Real"));
        Assert.False(scenes.IsBuilt("Later"));
        Assert.False(scenes.IsBuilt("Unknown"));
        _host.LoadScene("Later");
        Assert.Equal("Later", scenes.ActiveSceneName);

        scenes.Register("Later", () => new GameObject("LaterOnly"));
        Assert.True(scenes.IsBuilt("Later"));
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilAllowedThenHandsOver()
    {
        // The builder assigns both variables, so they stay null until "First" is loaded.
        GameObject? keeper = null;
        GameObject? firstOnly = null;
        _host.Register("First", () =>
        {
            keeper = new GameObject("Keeper");
            EngineObject.DontDestroyOnLoad(keeper);
            firstOnly = new GameObject("FirstOnly");
        });
        _host.Register("Second", () => new GameObject("SecondOnly"));
        _host.LoadScene("First");
        Assert.Equal("First", _host.World.Scenes.ActiveSceneName);

        var op = _host.World.Scenes.LoadSceneAsync("Second");
        // Has to be cleared before the first step, or the load could complete and swap the scenes.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _host.Step();
            seen.Add(op.Progress);
        }

        Assert.Equal(0.9f, seen[^1]);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.9f));
        Assert.False(op.IsDone);
        // While the load is held the old scene stays alive. This also proves the variable was
        // assigned, so the later null check can only mean destruction.
        Assert.True(firstOnly != null);

        var completed = false;
        // Subscribed before activation is allowed, since the next step finishes the load, raises
        // the event and removes the old scene's objects.
        op.Completed += _ => completed = true;
        op.AllowSceneActivation = true;
        _host.Step();
        Assert.True(op.IsDone && completed);
        Assert.Equal(1f, op.Progress);
        Assert.True(firstOnly == null);
        Assert.True(keeper != null);
        Assert.Equal("DontDestroyOnLoad", keeper!.SceneName);
        Assert.NotNull(GameObject.Find("SecondOnly"));
        Assert.Equal("Second", GameObject.Find("SecondOnly")!.SceneName);
    }

    [Fact]
    public void UnknownSceneIsRefusedClearly()
    {
        // The name is checked in the call itself, so the error comes without stepping the host.
        var e = Assert.Throws<ArgumentException>(() => _host.World.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
