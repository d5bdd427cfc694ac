using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>The replay panel on the activity screen: opened after a shot, stepped, scrubbed, played and closed by its controls and keys.</summary>
public sealed class ReplayPanelTests
{
    [Fact]
    public void After_a_shot_the_replay_opens_steps_through_every_step_even_those_of_one_instant_and_closes_to_the_live_gun()
    {
        using var scene = new LevelScene();
        var replayButton = scene.Object("ReplayButton").GetComponent<Button>()!;
        Assert.False(replayButton.Interactable, "nothing fired yet");
        scene.Ready();
        scene.Host.Input.Begin(0, scene.Centre("FireButton"));
        scene.Host.StepUntil(() => scene.Gun.GetComponent<ShotCycleRecorder>()!.LastCycle is not null, 300);
        Assert.False(replayButton.Interactable, "the trigger is still held");
        scene.Host.Input.End(0);
        scene.Host.StepUntil(() => replayButton.Interactable, 300);

        var panel = scene.UI.replayPanel!;
        var timeScale = Time.TimeScale;
        scene.Host.PressKey(ActivityKeys.Replay);
        Assert.True(panel.IsOpen);
        Assert.False(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var events = panel.Replay!.Cycle.Events;

        // Next goes one step a press, through the break, the release and the shot of one instant.
        scene.Tap("ReplayPlayButton");
        Assert.False(panel.Playing);
        while (panel.StepIndex >= 0)
            scene.Tap("ReplayPreviousButton");
        for (var i = 0; i < events.Count; i++)
        {
            scene.Tap("ReplayNextButton");
            Assert.Equal(i, panel.StepIndex);
            Assert.Equal(events[i].Time, panel.Replay.Time);
            Assert.Equal(ShotCycleStepTexts.Name(events[i].Step), scene.Object("StepTag").GetComponentInChildren<Text>()!.Value);
        }

        scene.Host.PressKey(KeyCode.LeftArrow);
        Assert.Equal(events.Count - 2, panel.StepIndex);

        // The slider pauses and shows the last step reached at the time it was put on.
        scene.Host.Tap(scene.Centre("ReplaySlider"));
        Assert.Equal(panel.Replay.Cycle.EventIndexAt(panel.Replay.Time), panel.StepIndex);

        // Played from the start, it rests on every step in turn and stops at the end.
        scene.Tap("ReplaySpeed100");
        scene.Tap("ReplayPreviousButton");
        while (panel.StepIndex >= 0)
            scene.Tap("ReplayPreviousButton");
        scene.Host.PressKey(KeyCode.Space);
        var reached = new List<int> { -1 };
        scene.Host.StepUntil(() =>
        {
            if (reached[^1] != panel.StepIndex)
                reached.Add(panel.StepIndex);
            return !panel.Playing;
        }, 900);
        Assert.Equal(Enumerable.Range(-1, events.Count + 1), reached);
        Assert.Equal(panel.Replay.Cycle.Duration, panel.Replay.Time);

        scene.Host.PressKey(KeyCode.Escape);
        Assert.False(panel.IsOpen);
        Assert.True(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
        Assert.True(scene.Gun.Interaction);
    }
}
