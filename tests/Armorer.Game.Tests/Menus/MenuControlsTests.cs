/*
 * Covers three small menu parts: the rolling coin counter, the toggle button and the object that
 * hides itself after a time. Each test builds its part on a bare headless host and moves time or
 * taps the screen to see the change.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Styling;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Menus;

public sealed class MenuControlsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_coin_counter_jumps_a_single_coin_and_rolls_a_thousand_over_about_a_second()
    {
        FrameFixtures.Catalogue();
        ResourceManager.Coins = 1000;
        var label = UIBuilder.Label(UIBuilder.Canvas("Canvas").Transform, string.Empty);
        var counter = label.GameObject.AddComponent<CoinsText>();
        _host.Step();
        Assert.Equal("1000", label.Value);

        ResourceManager.Coins = 1001;
        _host.Step();
        // A difference of one coin is shown in the very next step, without rolling.
        Assert.Equal(1001, counter.Coins);

        ResourceManager.Coins = 2001;
        _host.StepSeconds(0.5f);
        // Rolling from 1001 to 2001 takes about a second, so half a second in the counter is near
        // 1501. The range leaves room for the frame steps.
        Assert.InRange(counter.Coins, 1400, 1600);
        _host.StepSeconds(0.6f);
        Assert.Equal(2001, counter.Coins);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_toggle_button_flips_on_click_only_when_it_controls_itself(bool autoControl, bool onAfter)
    {
        var canvas = UIBuilder.Canvas("Canvas");
        var toggle = Themed.Button<ToggleButton>(canvas.Transform, "Toggle", "Aim", Theme.Secondary, UIBuilder.Centre, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200f, 60f));
        toggle._checkedGO = new GameObject("Checked");
        toggle._checkedGO.SetActive(false);
        toggle.AutoControl = autoControl;
        var log = new List<string>();
        toggle.Clicked += _ => log.Add("clicked");
        toggle.ValueChanged += (_, on) => log.Add("value " + on);

        _host.Step();
        // The tap lands on the button, which is anchored at the centre of the canvas with no
        // offset.
        _host.Tap(new System.Numerics.Vector2(640f, 360f));

        Assert.Equal(onAfter, toggle.IsOn);
        // ValueChanged comes before Clicked, so a click listener already sees the new state.
        // Without AutoControl a click is only reported and IsOn stays as it was.
        Assert.Equal(autoControl ? ["value True", "clicked"] : ["clicked"], log);
    }

    [Fact]
    public void An_object_timed_out_hides_itself_after_its_seconds()
    {
        var go = new GameObject("Hint");
        // The object is activated only after the component is on it. It must still be active at
        // 2.9 seconds and hidden at 3.1, and being hidden rather than destroyed it can still be
        // asked for ActiveSelf.
        go.SetActive(false);
        go.AddComponent<MyDestroyOverTime>();
        go.SetActive(true);
        _host.StepSeconds(2.9f);
        Assert.True(go.ActiveSelf);
        _host.StepSeconds(0.2f);
        Assert.False(go.ActiveSelf);
    }
}
