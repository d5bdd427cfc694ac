/*
 * Drives text fields, toggles, toggle groups and sliders through simulated input and checks both
 * their state and what their listeners hear. Each test starts a HeadlessHost, builds its controls
 * under a canvas with UIBuilder, and then mixes taps, keys and typing with frame steps before it
 * reads results. Lists filled by listeners record the order and number of events, so a repeated or
 * missing notification fails a test just as a wrong value does. Screen positions count from the
 * bottom left with y upwards.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class ControlTests
{
    /// <summary>
    /// The edits show where the caret is: Backspace turns abc into ab, the left arrow puts the
    /// caret between a and b, X gives aXb with the caret after X, and Delete takes the b. Of 123456
    /// just 123 goes in, since aX leaves room for three of the five characters.
    /// </summary>
    [Fact]
    public void Typing_edits_the_focused_field_up_to_its_limit_and_a_read_only_field_keeps_its_text()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var field = UIBuilder.InputField(canvas.Transform, "Name", UIBuilder.Centre, Vector2.Zero, new Vector2(300f, 50f), characterLimit: 5);
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        host.Step();

        // Nothing has been tapped yet, so the field has no focus and typed characters must not
        // reach it.
        host.Input.Type("ab");
        host.Step();
        Assert.Equal(string.Empty, field.Text);

        host.Tap(UITestScene.CentreOf(field));
        Assert.True(field.IsFocused);
        Assert.True(EventSystem.Current.IsEditingText);
        host.Input.Type("abc");
        host.Step();
        host.PressKey(KeyCode.Backspace);
        host.PressKey(KeyCode.LeftArrow);
        host.Input.Type("X");
        host.Step();
        host.PressKey(KeyCode.Delete);
        host.Input.Type("123456");
        host.Step();

        Assert.Equal("aX123", field.Text);
        Assert.Equal("aX123", field.TextComponent!.Value);
        // Characters typed in one frame count as one change, so abc and 123 add one entry each,
        // and moving the caret adds none.
        Assert.Equal(["abc", "ab", "aXb", "aX", "aX123"], changes);

        // The field is still focused here, so the read-only flag alone has to stop both the key
        // and the typing.
        field.ReadOnly = true;
        host.PressKey(KeyCode.Backspace);
        host.Input.Type("z");
        host.Step();
        Assert.Equal("aX123", field.Text);

        // A tap outside the field takes the focus away, and only then does the end-edit listener
        // hear the text, once.
        host.Tap(new Vector2(10f, 10f));
        Assert.False(field.IsFocused);
        Assert.False(EventSystem.Current.IsEditingText);
        Assert.Equal(["aX123"], ended);
    }

    [Fact]
    public void Long_text_scrolls_to_keep_the_caret_in_view_and_shows_from_the_start_when_editing_ends()
    {
        using var host = new HeadlessHost();
        // 280 units of room at 25 units a line: twenty characters of 13.75 fit.
        var field = UIBuilder.InputField(UITestScene.Canvas().Transform, "Name", UIBuilder.Centre, Vector2.Zero, new Vector2(300f, 50f));
        host.Step();
        host.Tap(UITestScene.CentreOf(field));
        // Thirty characters with room for twenty: the caret is at the end, so the view starts at
        // 30 - 20 = 10.
        host.Input.Type("abcdefghijklmnopqrstuvwxyz0123");
        host.Step();

        var label = field.TextComponent!;
        Assert.Equal((10, "klmnopqrstuvwxyz0123"), (field.VisibleStart, label.Value));
        host.PressKey(KeyCode.Home);
        Assert.Equal((0, "abcdefghijklmnopqrst"), (field.VisibleStart, label.Value));
        // One past the right edge scrolls by one, not by a page.
        for (var i = 0; i < 21; i++)
            Press(host, KeyCode.RightArrow);
        // The caret now stands at 21, so the twenty visible characters must start at 21 - 20 = 1.
        Assert.Equal((1, "bcdefghijklmnopqrstu"), (field.VisibleStart, label.Value));
        // Deleting from the end pulls the text back so the field never shows empty room needlessly.
        host.PressKey(KeyCode.End);
        for (var i = 0; i < 12; i++)
            Press(host, KeyCode.Backspace);
        // Twelve of the thirty are gone and the eighteen left fit whole, so the view starts at 0
        // again.
        Assert.Equal((0, "abcdefghijklmnopqr"), (field.VisibleStart, label.Value));

        host.Input.Type("STUVWXYZ");
        host.Step();
        // 18 + 8 = 26 characters, so following the caret moves the start to 26 - 20 = 6. Losing
        // focus resets that start but leaves the full text alone.
        Assert.Equal(6, field.VisibleStart);
        host.Tap(new Vector2(10f, 10f));
        Assert.False(field.IsFocused);
        Assert.Equal((0, "abcdefghijklmnopqrST"), (field.VisibleStart, label.Value));
        Assert.Equal("abcdefghijklmnopqrSTUVWXYZ", field.Text);
    }

    /// <summary>
    /// No frame is stepped here: the cut to the limit and the state of the placeholder must follow
    /// from setting Text itself.
    /// </summary>
    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_the_placeholder_shows_only_when_empty()
    {
        using var host = new HeadlessHost();
        var field = UIBuilder.InputField(UITestScene.Canvas().Transform, "Name", UIBuilder.Centre, Vector2.Zero, new Vector2(300f, 50f), characterLimit: 3);

        field.Text = "abcdef";

        Assert.Equal("abc", field.Text);
        Assert.False(field.Placeholder!.Enabled);
        field.Text = string.Empty;
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void A_tap_flips_a_toggle_and_its_check_mark()
    {
        using var host = new HeadlessHost();
        var toggle = UIBuilder.Toggle(UITestScene.Canvas().Transform, "Music", UIBuilder.Centre, Vector2.Zero, new Vector2(300f, 50f), isOn: true);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        host.Step();

        host.Tap(UITestScene.CentreOf(toggle.TargetGraphic!));
        host.Tap(UITestScene.CentreOf(toggle.TargetGraphic!));

        // The toggle starts on, so the first tap reports false and the second true, which leaves
        // the check mark enabled.
        Assert.Equal([false, true], values);
        Assert.True(toggle.Graphic!.Enabled);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on_and_the_last_one_refuses_to_go_off()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var t = UIBuilder.Toggle(canvas.Transform, "T" + i, UIBuilder.Top, new Vector2(0f, -60f * i), new Vector2(300f, 50f));
            var name = t.Name;
            // Listening starts before the toggle joins the group, so the list also catches the
            // group's own choice of a first toggle.
            t.OnValueChanged.AddListener(on => changes.Add(name + (on ? " on" : " off")));
            t.Group = group;
            toggles[i] = t;
        }

        host.Step();
        // None was on, so the group starts with its first.
        Assert.Same(toggles[0], group.ActiveToggle);

        host.Tap(UITestScene.CentreOf(toggles[2].TargetGraphic!));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Tapping the toggle that is already on must neither turn it off nor raise an event, which
        // the list below confirms by having no entry for it.
        host.Tap(UITestScene.CentreOf(toggles[2].TargetGraphic!));
        Assert.True(toggles[2].IsOn);
        toggles[1].IsOn = true;
        // A switch reports the old toggle going off before the new one comes on, whether it came
        // from a tap or from code.
        Assert.Equal(["T0 on", "T0 off", "T2 on", "T2 off", "T1 on"], changes);

        // Allowed to switch off, the group may end with none on; a toggle leaving it is free.
        group.AllowSwitchOff = true;
        toggles[1].IsOn = false;
        Assert.Null(group.ActiveToggle);
        group.AllowSwitchOff = false;
        toggles[0].IsOn = true;
        toggles[0].Group = null;
        // The first toggle has left the group, so turning this one on must not switch it off.
        toggles[2].IsOn = true;
        Assert.True(toggles[0].IsOn);
        Assert.Equal([toggles[1], toggles[2]], group.Toggles);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_finger_clamped_and_rounded_to_its_range()
    {
        using var host = new HeadlessHost();
        var slider = UIBuilder.Slider(UITestScene.Canvas().Transform, UIBuilder.BottomLeft, new Vector2(100f, 100f), new Vector2(400f, 40f), 0f, 4f);
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.Step();

        // Six tenths along a 0 to 4 range is 2.4, which rounds to 2.
        host.Tap(new Vector2(100f + 0.6f * 400f, 120f));
        // The drag starts at the middle, where the value is 2 already and so is not reported
        // again; its two moves of 100 units then give 3 and 4.
        host.Drag(new Vector2(300f, 120f), new Vector2(200f, 0f), 2);

        Assert.Equal([2f, 3f, 4f], values);
        // At the maximum the fill reaches the full width of its parent, an anchor of 1.
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
        slider.Value = -3f;
        Assert.Equal(0f, slider.Value);
    }

    /// <summary>A key held for one frame and let go for one, so presses in a row each count.</summary>
    private static void Press(HeadlessHost host, KeyCode key)
    {
        host.PressKey(key);
        host.Step();
    }
}
