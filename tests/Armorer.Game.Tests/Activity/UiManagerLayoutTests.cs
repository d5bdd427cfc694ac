using System.Numerics;
using Armorer.Engine.UI;

namespace Armorer.Game.Tests.Activity;

public sealed class UiManagerLayoutTests
{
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

        Assert.Equal(120f * scale, back.Width, 2);
        Assert.Equal(24f * scale, back.X, 2);
        Assert.Equal(height - 20f * scale, back.Y + back.Height, 2);
        Assert.Equal(width - 24f * scale, fire.X + fire.Width, 2);
        Assert.Equal(24f * scale, fire.Y, 2);
        Assert.Equal(width - 24f * scale, options.X + options.Width, 2);
        Assert.True(back.X + back.Width < OnScreen(scene, "InspectButton").X);
        Assert.True(OnScreen(scene, "CameraButton").X + OnScreen(scene, "CameraButton").Width < options.X);
    }
}
