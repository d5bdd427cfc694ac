/*
 * Measures the activity screen's buttons in screen pixels and checks that the layout scales with
 * the window and that the mode buttons stay put. OnScreen finds a scene object by name and turns
 * its world corners into a Rect, which the tests then compare by edges.
 */
using System.Numerics;
using Armorer.Engine.UI;

namespace Armorer.Game.Tests.Activity;

public sealed class UiManagerLayoutTests
{
    /// <summary>
    /// Corner 0 is the lower left and corner 2 the upper right, so their difference gives width and
    /// height. Y grows upwards.
    /// </summary>
    private static Rect OnScreen(LevelScene scene, string name)
    {
        var corners = new Vector3[4];
        ((RectTransform)scene.Object(name).Transform).GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2560, 1440, 2f)]
    public void The_screen_keeps_its_layout_as_the_window_grows(int width, int height, float scale)
    {
        using var scene = new LevelScene(width: width, height: height);

        var back = OnScreen(scene, "BackButton");
        var fire = OnScreen(scene, "FireButton");
        var options = OnScreen(scene, "OptionsButton");

        Assert.Equal(150f * scale, back.Width, 2);
        Assert.Equal(24f * scale, back.X, 2);
        // The margins scale too: at 1080 high and scale 1.5 the button's top edge must lie at 1080
        // - 30 = 1050.
        Assert.Equal(height - 20f * scale, back.Y + back.Height, 2);
        Assert.Equal(width - 24f * scale, fire.X + fire.Width, 2);
        Assert.Equal(24f * scale, fire.Y, 2);
        Assert.Equal(width - 24f * scale, options.X + options.Width, 2);
        Assert.True(back.X + back.Width < OnScreen(scene, "InspectButton").X);
        Assert.True(OnScreen(scene, "BuildButton").X + OnScreen(scene, "BuildButton").Width < OnScreen(scene, "CameraButton").X);
        Assert.True(OnScreen(scene, "RangeButton").X + OnScreen(scene, "RangeButton").Width < options.X);
    }

    [Fact]
    public void Mode_buttons_keep_their_places_in_every_mode_and_no_panel_button_lies_where_another_modes_was()
    {
        using var scene = new LevelScene();
        string[] fixedButtons = ["BackButton", "InspectButton", "SimulateButton", "BuildButton", "OptionsButton"];
        var inSimulation = fixedButtons.Select(b => OnScreen(scene, b)).ToArray();
        string[] simulateButtons = ["FireButton", "LoadButton", "ReloadButton", "FireModeButton"];
        // Measured before the switch, while the simulation panel is the one on show.
        var simulate = simulateButtons.Select(b => OnScreen(scene, b)).ToArray();
        var range = OnScreen(scene, "RangeButton");

        scene.Tap("InspectButton");
        scene.Host.Step(2);

        Assert.Equal(inSimulation, fixedButtons.Select(b => OnScreen(scene, b)));
        // Two rectangles overlap when each begins before the other ends on both axes; edges that
        // only touch do not count. This keeps a second tap, made just after a mode change, from
        // hitting a different action.
        foreach (var inspect in new[] { "AutoInspectButton", "AimButton" }.Select(b => OnScreen(scene, b)))
            Assert.DoesNotContain(simulate.Append(range), s => s.X < inspect.XMax && inspect.X < s.XMax && s.Y < inspect.YMax && inspect.Y < s.YMax);
    }
}
