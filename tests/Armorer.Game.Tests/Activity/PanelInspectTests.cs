/*
 * Covers the automatic tour started from the inspect panel when it is cancelled, when it runs to
 * its end and when it cannot start. Inspecting opens a level, adds a tour and waits in inspect
 * mode until the orbit controller is in Manual mode; the calling test disposes the scene it
 * returns. During a tour the controller is inactive and a cancel panel replaces the main controls,
 * and either ending reverses this and returns the camera to BasePosition.
 */
using Armorer.Game.Activity;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class PanelInspectTests
{
    private static LevelScene Inspecting()
    {
        var scene = new LevelScene();
        scene.AddTour();
        scene.Tap("InspectButton");
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        return scene;
    }

    [Fact]
    public void Cancelling_the_tour_puts_the_camera_home_and_the_main_controls_back()
    {
        using var scene = Inspecting();
        var home = scene.Controller.BasePosition;

        scene.Tap("AutoInspectButton");
        scene.Host.Step(10);
        Assert.True(scene.UI.InspectorModePanel.IsAnimating);
        Assert.False(scene.Controller.Active);
        Assert.False(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.True(scene.UI.TempInteractionPanel.GameObject.ActiveSelf);
        Assert.Equal(GunActivityUIManager.CANCEL, scene.Object("CancelButton").GetComponentInChildren<Engine.UI.Text>()!.Value);
        // The tour must have moved the camera by now, or finding it at home after the cancel would
        // prove nothing.
        Assert.NotEqual(home, scene.Controller.Transform.Position);

        scene.Tap("CancelButton");
        Assert.False(scene.UI.InspectorModePanel.IsAnimating);
        Assert.True(scene.Controller.Active);
        Assert.Equal(home, scene.Controller.Transform.Position);
        Assert.True(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.False(scene.UI.TempInteractionPanel.GameObject.ActiveSelf);
        // Another 60 frames show that nothing of the cancelled tour is left to move the camera
        // again.
        scene.Host.Step(60);
        Assert.Null(scene.Host.Find<AutoInspector>());
        Assert.Equal(home, scene.Controller.Transform.Position);
    }

    [Fact]
    public void A_finished_tour_ends_at_home_and_closes_the_cancel_panel_by_itself()
    {
        using var scene = Inspecting();
        var home = scene.Controller.BasePosition;

        scene.Tap("AutoInspectButton");
        // Nothing is tapped to end this tour; it has 900 frames to finish by itself.
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating, 900);
        scene.Host.Step();

        Assert.True(scene.Controller.Active);
        Assert.Equal(home, scene.Controller.Transform.Position);
        Assert.True(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.False(scene.UI.TempInteractionPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void While_the_camera_glides_elsewhere_the_tour_waits_rather_than_hanging()
    {
        using var scene = Inspecting();
        // The tap comes while this glide is under way and starts nothing: the main controls stay
        // up, so the player is not left with a cancel panel and no tour.
        scene.Controller.MoveCameraTo(scene.Controller.BasePosition + new System.Numerics.Vector3(0.5f, 0.2f, 0f), null, 0.2f);

        scene.Tap("AutoInspectButton");

        Assert.False(scene.UI.InspectorModePanel.IsAnimating);
        Assert.True(scene.UI.mainIterationGroup.ActiveSelf);
    }
}
