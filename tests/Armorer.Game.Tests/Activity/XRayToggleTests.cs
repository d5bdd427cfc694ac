/*
 * Switches the gun's x-ray view by button and by key while moving through the three modes of the
 * activity. After each change the host is stepped, and then the view's state is compared with what
 * the button shows, as the two must agree.
 */
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>The x-ray button and its key in the activity: offered in simulation and inspection, gone in build mode.</summary>
public sealed class XRayToggleTests
{
    [Fact]
    public void The_button_and_V_switch_the_view_in_simulation_and_inspection_and_build_mode_takes_both_away()
    {
        using var scene = new LevelScene();
        scene.Ready();
        var view = scene.Gun.GetComponent<XRayView>()!;
        var button = scene.Object("XRayButton").GetComponent<SelectableButton>()!;

        scene.Tap("XRayButton");
        scene.Host.Step();
        Assert.True(view.On);
        Assert.True(button.selected);

        scene.Manager.OnModeChangeClicked(Mode.InspectMode);
        scene.Host.Step(2);
        // Going from simulation to inspection keeps the view on.
        Assert.True(view.On);
        scene.Host.PressKey(ActivityKeys.XRay);
        scene.Host.Step();
        Assert.False(view.On);
        Assert.False(button.selected);
        scene.Host.PressKey(ActivityKeys.XRay);
        scene.Host.Step();
        Assert.True(view.On);

        scene.Manager.OnModeChangeClicked(Mode.BuildMode);
        scene.Host.Step(2);
        Assert.False(view.On);
        Assert.False(button.GameObject.ActiveSelf);
        // The key is tried as well, since hiding the button alone would not stop it.
        scene.Host.PressKey(ActivityKeys.XRay);
        scene.Host.Step();
        Assert.False(view.On);

        scene.Manager.OnModeChangeClicked(Mode.SimulationMode);
        scene.Host.Step(2);
        Assert.True(button.GameObject.ActiveSelf);
        // Build mode switched the view off for good: coming back shows the button again, but
        // unselected.
        Assert.False(button.selected);
    }
}
