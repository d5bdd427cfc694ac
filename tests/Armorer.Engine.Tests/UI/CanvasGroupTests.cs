/*
 * Tests how a CanvasGroup passes alpha, interactability and click blocking down to the elements
 * below it. Each test builds its own host and canvas, calls Step to bring the draw list up to
 * date, and then reads draw items or taps the screen. In the pop-up test the clicks list records
 * button callbacks in order, so it tells which button, if any, received a tap.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class CanvasGroupTests
{
    [Fact]
    public void A_modal_pop_up_over_a_dimmed_screen_takes_every_click_until_it_closes()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var screen = UIBuilder.Stretched(canvas.Transform, "Screen");
        var screenGroup = screen.GameObject.AddComponent<CanvasGroup>();
        var clicks = new List<string>();
        var play = UIBuilder.Button(screen, "Play", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 80f), () => clicks.Add("Play"));

        // The pop-up: a full-screen shade that swallows clicks, and a dialog with its own button.
        var popUp = UIBuilder.Panel(canvas.Transform, "Shade", UIBuilder.Centre, Vector2.Zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.5f));
        var popUpGroup = popUp.GameObject.AddComponent<CanvasGroup>();
        // Closing hides the shade and also gives the screen group its interaction and alpha back;
        // without the second part Play would stay inert.
        var close = UIBuilder.Button(popUp.Transform, "Close", UIBuilder.Bottom, new Vector2(0f, 40f), new Vector2(200f, 80f), () =>
        {
            clicks.Add("Close");
            popUp.GameObject.SetActive(false);
            screenGroup.Interactable = true;
            screenGroup.Alpha = 1f;
        });
        screenGroup.Interactable = false;
        screenGroup.Alpha = 0.4f;
        host.Step();

        var playAt = UITestScene.CentreOf(play);
        Assert.Equal(0.4f * play.DisabledColor.A, UITestScene.DrawItemOf(play).Color.A, 3);
        Assert.Equal(play.DisabledColor, play.TargetGraphic!.Tint);
        // The shade covers the whole 1280 x 720 window and comes later among the canvas's
        // children, so it takes this tap.
        host.Tap(playAt);
        Assert.Empty(clicks);

        // With the shade letting clicks through, the dimmed screen's button still stays inert...
        popUpGroup.BlocksRaycasts = false;
        host.Step();
        host.Tap(playAt);
        Assert.Empty(clicks);
        // ...until its group allows interaction again (a pop-up fading out).
        screenGroup.Interactable = true;
        host.Tap(playAt);
        Assert.Equal(["Play"], clicks);
        screenGroup.Interactable = false;
        popUpGroup.BlocksRaycasts = true;
        host.Step();

        // This tap runs the Close callback, so the next one, at the same spot as before, reaches
        // Play.
        host.Tap(UITestScene.CentreOf(close));
        host.Tap(playAt);
        Assert.Equal(["Play", "Close", "Play"], clicks);
        Assert.Equal(play.NormalColor, play.TargetGraphic.Tint);
        Assert.Equal(1f, UITestScene.DrawItemOf(play).Color.A, 3);
    }

    [Fact]
    public void Nested_groups_multiply_their_alpha_into_graphics_and_coloured_text()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UIBuilder.Panel(canvas.Transform, "Panel", UIBuilder.Centre, Vector2.Zero, new Vector2(300f, 100f), new Color(1f, 1f, 1f, 0.8f));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UIBuilder.Label(panel.Transform, "<color=#ff0000ff>red</color> plain", 20f);
        host.Step();

        // Two groups of 0.5 and the panel's own 0.8 give 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, UITestScene.DrawItemOf(panel).Color.A, 3);
        var item = UITestScene.DrawItemOf(label);
        // The tag's ff alpha counts as 1, so the red run ends at 0.5 * 0.5 = 0.25 like the plain
        // one: colour markup must not skip the group alpha.
        Assert.Equal(0.25f, item.RunColor(label.Runs[0]).A, 3);
        Assert.Equal(0.25f, item.RunColor(label.Runs[1]).A, 3);
    }
}
