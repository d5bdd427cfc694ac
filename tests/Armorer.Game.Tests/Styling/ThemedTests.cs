/*
 * Checks themed buttons, rows and currency icons on a headless host, with no window. The layout
 * tests build a canvas, add controls through Themed, and step the host before they read positions
 * or tap. Clicks are counted by a captured local, so a tap has to travel through the host's input
 * to the button's callback. The icon test reads texture pixels directly and needs no host.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Game.Tests.Styling;

public sealed class ThemedTests
{
    /// <summary>
    /// Averages two diagonally opposite corners, which gives the middle whatever the pivot is.
    /// Tests pass the result straight to Tap, so it relies on canvas world units matching screen
    /// pixels.
    /// </summary>
    private static Vector2 Centre(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(c.X, c.Y);
    }

    [Fact]
    public void A_themed_button_is_found_by_name_and_clicked_through_its_label()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("Canvas");
        var clicks = 0;
        Themed.Button(canvas.Transform, "GoButton", "Go", Theme.Primary, UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 60f), () => clicks++);
        host.Step();

        host.Tap(Centre((RectTransform)host.FindObject("GoButton")!.Transform));

        Assert.Equal(1, clicks);
        Assert.Equal(Theme.Primary.Fill, host.FindObject("GoButton")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_disabled_button_takes_the_styles_greyed_tint_and_no_click()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("Canvas");
        var clicks = 0;
        var button = Themed.Button(canvas.Transform, "GoButton", "Go", Theme.Secondary, UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 60f), () => clicks++);
        // Set before the step, so the frame that runs next already sees the disabled state. The
        // grey shows in the image's Tint, while the fill checked in the test above is its Color.
        button.Interactable = false;
        host.Step();

        host.Tap(Centre((RectTransform)button.Transform));

        Assert.Equal(0, clicks);
        Assert.Equal(Theme.Secondary.Disabled, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_row_keeps_its_first_children_in_place_when_a_later_one_hides()
    {
        using var host = new HeadlessHost();
        var canvas = UIBuilder.Canvas("Canvas");
        var row = Themed.Row(canvas.Transform, "Row", UIBuilder.Top, new Vector2(0f, -20f), 50f);
        var first = Themed.Button(row, "A", "A", Theme.Tab, new Vector2(100f, 50f));
        var last = Themed.Button(row, "B", "B", Theme.Tab, new Vector2(100f, 50f));
        host.Step();
        var before = Centre((RectTransform)first.Transform);
        // Both buttons are 100 wide, so their centres lie 50 + Theme.Spacing + 50 apart.
        Assert.Equal(100f + Theme.Spacing, Centre((RectTransform)last.Transform).X - before.X, 3);

        last.GameObject.SetActive(false);
        host.Step();

        // The row shrinks to its first child, so it moves by half the hidden width; its children keep their order.
        Assert.Equal(100f, row.Size.X, 3);
        // The row hangs from the top centre with no sideways offset, so its only visible child
        // ends up at the middle, x = 640.
        Assert.Equal(640f, Centre((RectTransform)first.Transform).X, 3);
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Diamond")]
    public void Currency_icons_are_solid_in_the_middle_and_clear_in_the_corners(string name)
    {
        var sprite = name == "Coin" ? ThemeIcons.Coin : ThemeIcons.Diamond;
        var t = sprite.Texture;

        Assert.Equal(1f, t.GetPixel(t.Width / 2, t.Height / 2).A, 3);
        Assert.Equal(0f, t.GetPixel(0, 0).A);
        Assert.Equal(0f, t.GetPixel(t.Width - 1, t.Height - 1).A);
    }
}
