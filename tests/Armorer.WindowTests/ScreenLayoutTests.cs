/*
 * Builds small screens in a headless host and checks what ScreenLayout.Collect lists, then checks
 * on a hand-made list how ScreenLayout.Find turns a name or path into one element. The host is
 * stepped after the elements are built and before they are collected. Positions are in pixels from
 * the bottom-left of a 1280 by 720 screen.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Replay;

namespace Armorer.WindowTests;

/// <summary>Which elements the layout lists, headless: only those a touch at their centre would reach.</summary>
public sealed class ScreenLayoutTests
{
    [Fact]
    public void Only_visible_interactable_elements_a_touch_reaches_are_listed_with_their_screen_rectangles()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("Screen");
        UIBuilder.Button(canvas.Transform, "Open", UIBuilder.BottomLeft, new Vector2(20f, 20f), new Vector2(200f, 60f));
        // This button and the next two each break one condition: not interactable, not active, and
        // hidden behind the pop-up.
        UIBuilder.Button(canvas.Transform, "Locked", UIBuilder.BottomLeft, new Vector2(240f, 20f), new Vector2(200f, 60f)).Interactable = false;
        UIBuilder.Button(canvas.Transform, "Hidden", UIBuilder.BottomLeft, new Vector2(460f, 20f), new Vector2(200f, 60f)).GameObject.SetActive(false);
        UIBuilder.Button(canvas.Transform, "Covered", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 60f));
        // Starts at x 2000, beyond the right edge at 1280.
        UIBuilder.Button(canvas.Transform, "Offscreen", UIBuilder.BottomLeft, new Vector2(2000f, 20f), new Vector2(200f, 60f));
        // A modal pop-up over the middle, with its own button.
        var popUp = UIBuilder.Canvas("PopUp", 10);
        // Spans y 210 to 510 around the middle, so it takes any touch at the centre of Covered. It
        // is no button, and is not listed itself.
        UIBuilder.Panel(popUp.Transform, "Scrim", UIBuilder.Centre, Vector2.Zero, new Vector2(600f, 300f));
        UIBuilder.Button(popUp.Transform, "Yes", UIBuilder.Centre, new Vector2(0f, -100f), new Vector2(160f, 50f));
        host.Step();

        var elements = ScreenLayout.Collect(host.World);

        Assert.Equal(["Open", "Yes"], elements.Select(e => e.Name));
        Assert.Equal(new Rect(20f, 20f, 200f, 60f), elements[0].Screen);
        Assert.Equal("Screen/Open", elements[0].Path);
        // The centre is (640, 360), and an offset of -100 lowers the button to y 260, because y
        // grows upwards.
        Assert.Equal(new Vector2(640f, 360f - 100f), elements[1].Screen.Center);
    }

    [Fact]
    public void Siblings_that_share_a_name_get_their_place_in_the_path()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("Shop UI");
        for (var i = 0; i < 2; i++)
        {
            var tile = UIBuilder.Element(canvas.Transform, "Tile", UIBuilder.BottomLeft, new Vector2(20f + 300f * i, 20f), new Vector2(280f, 100f));
            UIBuilder.Button(tile, "Buy", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 60f));
        }

        host.Step();

        // Only Tile gets an index, since two of them share a parent; each Buy is the only one in
        // its tile.
        Assert.Equal(["Shop UI/Tile[0]/Buy", "Shop UI/Tile[1]/Buy"], ScreenLayout.Collect(host.World).Select(e => e.Path));
    }

    [Fact]
    public void A_name_finds_one_element_and_a_repeated_name_asks_for_the_path()
    {
        List<ScreenElement> elements = [new("Fire", "UI/Tile[0]/Fire", new Rect(0f, 0f, 10f, 10f)), new("Fire", "UI/Tile[1]/Fire", new Rect(20f, 0f, 10f, 10f)), new("Load", "UI/Load", new Rect(40f, 0f, 10f, 10f))];

        Assert.Equal("UI/Load", ScreenLayout.Find(elements, "Load", out _)?.Path);
        // The end of a path is enough when it fits one element.
        Assert.Equal("UI/Tile[1]/Fire", ScreenLayout.Find(elements, "Tile[1]/Fire", out _)?.Path);
        Assert.Equal("UI/Tile[0]/Fire", ScreenLayout.Find(elements, "UI/Tile[0]/Fire", out _)?.Path);
        // A bare name that fits two elements gives null, with both paths in the message to choose
        // from.
        Assert.Null(ScreenLayout.Find(elements, "Fire", out var repeated));
        Assert.Contains("name one by its path: UI/Tile[0]/Fire, UI/Tile[1]/Fire", repeated);
        // A partial path must start at a whole segment, so cutting the T off Tile finds nothing.
        Assert.Null(ScreenLayout.Find(elements, "ile[1]/Fire", out _));
        Assert.Null(ScreenLayout.Find(elements, "Aim", out var missing));
        // The message names Fire once although two elements have that name.
        Assert.Contains("these can: Fire, Load", missing);
    }
}
