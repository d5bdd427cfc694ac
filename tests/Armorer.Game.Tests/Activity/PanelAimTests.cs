/*
 * Takes the inspect panel's aim button through a round trip: from inspect mode to the gun's sights
 * and back to the camera's base position. The same button aims in and out, and the panel reports
 * IsAnimating until the camera has arrived, so each tap is followed by stepping until that clears.
 * The base position and the wide field of view are read before the first tap, as the values the
 * second has to restore.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class PanelAimTests
{
    [Fact]
    public void Aiming_brings_the_eye_to_the_sights_with_a_narrow_view_and_aiming_out_puts_the_camera_home()
    {
        using var scene = new LevelScene();
        var view = scene.Camera.GetComponent<Camera>()!;
        var sights = scene.Gun.MAimDetails;
        Assert.True(sights.CanAim);
        scene.Tap("InspectButton");
        // Waits for the orbit controller to take over, so that the values read next belong to the
        // inspect view.
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        var home = scene.Controller.BasePosition;
        var wideView = view.FieldOfView;
        Assert.True(scene.Object("AimButton").GetComponent<Engine.UI.Button>()!.Interactable);

        scene.Tap("AimButton");
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating, 300);

        var eye = scene.Gun.Transform.Find("SightPoint")!;
        Assert.Equal(InspectorModePanelScript.Mode.Aiming, scene.UI.InspectorModePanel.CurrentMode);
        Assert.True(Vector3.Distance(eye.Position, scene.Camera.Transform.Position) < 1e-3f);
        Assert.True(QuaternionMath.Angle(eye.Rotation, scene.Camera.Transform.Rotation) < 0.5f);
        Assert.True(view.FieldOfView < wideView);
        Assert.False(scene.Controller.Active);

        scene.Tap("AimButton");
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating, 300);

        Assert.Equal(InspectorModePanelScript.Mode.Normal, scene.UI.InspectorModePanel.CurrentMode);
        Assert.True(Vector3.Distance(home, scene.Camera.Transform.Position) < 1e-3f);
        Assert.Equal(wideView, view.FieldOfView, 3);
        Assert.True(scene.Controller.Active);
    }
}
