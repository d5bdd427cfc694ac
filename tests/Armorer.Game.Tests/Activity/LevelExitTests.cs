/*
 * Checks how the level is left: registered editors are resolved one at a time, and the scene
 * changes after the last has reported back. Editor records that it was asked and keeps the
 * callback, so a test can hold the exit open at any point and look at the state in between. The
 * last test follows the gun's details to the shooting range.
 */
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelExitTests
{
    /// <summary>An editor that resolves only when the test says so.</summary>
    private sealed class Editor(string name, List<string> log) : IResolve
    {
        public Action? Pending { get; private set; }

        public void Resolve(Action OnComplete)
        {
            log.Add(name);
            Pending = OnComplete;
        }
    }

    [Fact]
    public void Two_editors_resolve_last_registered_first_before_the_scene_is_left_once()
    {
        using var scene = new LevelScene();
        var log = new List<string>();
        var first = new Editor("first", log);
        var second = new Editor("second", log);
        scene.Manager.AddToResolveBeforeExit(first);
        scene.Manager.AddToResolveBeforeExit(second);
        var exits = 0;
        LevelManager.OnExit += () => exits++;

        scene.Manager.ExitToSelectionScene();
        Assert.Equal(["second"], log);
        // Completing the second editor is what gets the first one asked; the exit event still
        // waits for that one.
        second.Pending!();
        Assert.Equal(["second", "first"], log);
        Assert.Equal(0, exits);
        first.Pending!();
        Assert.Equal(1, exits);

        scene.Host.StepUntil(() => scene.Host.World.Scenes.ActiveSceneName == GameManager.SELECTION_SCENE);
        // Counted again after the load, so the scene change itself must not raise the event a
        // second time.
        Assert.Equal(1, exits);
    }

    [Fact]
    public void An_editor_that_unregisters_is_not_asked_and_an_exit_needs_a_scene_to_go_to()
    {
        using var scene = new LevelScene();
        var log = new List<string>();
        var editor = new Editor("build", log);
        scene.Manager.AddToResolveBeforeExit(editor);
        scene.Manager.RemoveFromResolveBeforeExit(editor);
        var loaded = false;

        scene.Manager.Exit(() => loaded = true);

        Assert.Empty(log);
        // With no editor left to wait for, the callback runs within the call, without a frame
        // being stepped.
        Assert.True(loaded);
        Assert.Throws<ArgumentNullException>(() => scene.Manager.Exit(null!));
    }

    [Fact]
    public void The_range_exit_hands_the_gun_and_its_slot_to_the_range()
    {
        using var scene = new LevelScene();
        // Slow motion is set first so that the check for 1 shows the exit restoring normal speed.
        Time.TimeScale = 0.4f;

        scene.Manager.ExitToShootingRange();

        Assert.Equal("1", GameManager.MShootingRangeLoadDetails!.gunId);
        Assert.Equal(1f, Time.TimeScale);
        scene.Host.StepUntil(() => scene.Host.World.Scenes.ActiveSceneName == GameManager.SHOOTING_RANGE);
    }
}
