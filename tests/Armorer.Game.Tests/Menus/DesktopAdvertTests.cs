/*
 * Drives the desktop advert service and its overlay through loading, showing, skipping, closing
 * and simulated failure on a headless host. The constructor wires an inactive overlay and two
 * placements into the service by hand, and Initialize then starts the loads. Each test steps the
 * host past the one-second load, calls Show with a list's Add as the callback, and reads that list
 * to see which result came back and how often.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Platform.Adverts;

namespace Armorer.Game.Tests.Menus;

public sealed class DesktopAdvertTests : IDisposable
{
    /// <summary>
    /// SkipAfterSeconds and Skippable are left unset, so this placement offers the close button
    /// instead of the skip button.
    /// </summary>
    private static readonly AdvertPlacement Rewarded = new() { Name = AdsManager.VESTA_REWARD_ZOON, Seconds = 6f, LoadSeconds = 1f };
    private static readonly AdvertPlacement Skippable = new() { Name = AdsManager.VESTA_SKIPPABLE_ZOON, Seconds = 6f, SkipAfterSeconds = 2f, Skippable = true, LoadSeconds = 1f };

    private readonly HeadlessHost _host = new();
    private readonly DesktopAdvertService _service;
    private readonly AdvertOverlay _overlay;

    public DesktopAdvertTests()
    {
        var overlayObject = UIBuilder.Canvas("Advert").GameObject;
        _overlay = overlayObject.AddComponent<AdvertOverlay>();
        _overlay.titleTxt = UIBuilder.Label(overlayObject.Transform, string.Empty);
        _overlay.countdownTxt = UIBuilder.Label(overlayObject.Transform, string.Empty);
        _overlay.card = UIBuilder.Stretched(overlayObject.Transform, "Card");
        _overlay.progressFill = UIBuilder.Stretched(overlayObject.Transform, "Progress");
        // The buttons call the overlay's own handlers, so invoking OnClick in a test takes the
        // same path as a press.
        _overlay.skipButton = UIBuilder.Button(overlayObject.Transform, "Skip", UIBuilder.Centre, default, new(100f, 40f), _overlay.OnClickSkip).GameObject;
        _overlay.closeButton = UIBuilder.Button(overlayObject.Transform, "Close", UIBuilder.Top, default, new(100f, 40f), _overlay.OnClickClose).GameObject;
        // The overlay starts hidden, which lets a test tell from ActiveSelf whether Show opened
        // it.
        overlayObject.SetActive(false);
        _service = new GameObject("Adverts").AddComponent<DesktopAdvertService>();
        _service._overlay = _overlay;
        _service._placements = [Rewarded, Skippable];
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_placement_is_ready_after_its_load_plays_on_real_time_and_loads_again_after_showing()
    {
        Assert.False(_service.IsReady(Rewarded.Name));
        _service.Initialize("game", false);
        // The load takes 1 second: 0.5 is too early, and 0.5 + 0.6 = 1.1 is past it.
        _host.StepSeconds(0.5f);
        Assert.False(_service.IsReady(Rewarded.Name));
        _host.StepSeconds(0.6f);
        Assert.True(_service.IsReady(Rewarded.Name));

        var results = new List<AdvertResult>();
        // At a quarter of normal speed, 6.1 seconds would count as only about 1.5 on scaled time.
        // Getting Finished after 5.9 + 0.2 seconds therefore shows that the countdown ignores
        // TimeScale.
        Time.TimeScale = 0.25f;
        _service.Show(Rewarded.Name, results.Add);
        Assert.True(_overlay.GameObject.ActiveSelf);
        // The other placement has had the same 1.1 seconds to load, but it reports not ready while
        // an advert is on screen.
        Assert.False(_service.IsReady(Skippable.Name));
        Assert.Equal("6", _overlay.countdownTxt.Value);
        _host.StepSeconds(5.9f);
        Assert.Empty(results);
        Assert.False(_overlay.skipButton.ActiveSelf);
        _host.StepSeconds(0.2f);

        Assert.Equal([AdvertResult.Finished], results);
        Assert.False(_overlay.GameObject.ActiveSelf);
        Assert.False(_service.IsReady(Rewarded.Name));
        // Showing used up the loaded advert, so the placement needs its 1-second load again before
        // it is ready.
        _host.StepSeconds(1.1f);
        Assert.True(_service.IsReady(Rewarded.Name));
    }

    [Fact]
    public void A_rewarded_advert_can_be_closed_at_once_which_ends_it_as_skipped()
    {
        _service.Initialize("game", false);
        _host.StepSeconds(1.1f);
        var results = new List<AdvertResult>();
        _service.Show(Rewarded.Name, results.Add);
        _host.Step();
        Assert.True(_overlay.closeButton!.ActiveSelf);
        // A skip on a placement that isn't skippable is ignored: no result arrives and the advert
        // stays open for the close button below.
        _overlay.OnClickSkip();
        Assert.Empty(results);

        _overlay.closeButton.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal([AdvertResult.Skipped], results);
    }

    [Fact]
    public void Skip_appears_after_its_wait_and_ends_the_advert_as_skipped()
    {
        _service.Initialize("game", false);
        _host.StepSeconds(1.1f);
        var results = new List<AdvertResult>();
        _service.Show(Skippable.Name, results.Add);

        // Both handlers are called directly, as if the hidden buttons had been pressed. Skip is
        // still inside its 2-second wait and this placement has no close, so neither may end the
        // advert.
        _overlay.OnClickSkip();
        _overlay.OnClickClose();
        _host.StepSeconds(1f);
        Assert.False(_overlay.skipButton.ActiveSelf);
        Assert.False(_overlay.closeButton!.ActiveSelf);
        Assert.Empty(results);
        // 1 + 1.1 = 2.1 seconds is just past SkipAfterSeconds, well before the advert's own end at
        // 6.
        _host.StepSeconds(1.1f);
        Assert.True(_overlay.skipButton.ActiveSelf);
        _overlay.skipButton.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal([AdvertResult.Skipped], results);
        Assert.False(_overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_simulation_setting_removes_fill_or_makes_adverts_fail()
    {
        _service.Initialize("game", false);
        _host.StepSeconds(1.1f);

        // The setting takes effect on a placement that has already loaded. Show then reports
        // Failed before it returns and leaves the overlay closed.
        AdvertSimulation.Fill = AdvertFill.NoFill;
        Assert.False(_service.IsReady(Rewarded.Name));
        var results = new List<AdvertResult>();
        _service.Show(Rewarded.Name, results.Add);
        Assert.Equal([AdvertResult.Failed], results);
        Assert.False(_overlay.GameObject.ActiveSelf);

        // In this mode the overlay does open, with the failure title, and the second Failed
        // arrives only once FailSeconds have passed.
        AdvertSimulation.Fill = AdvertFill.Fail;
        _service.Show(Rewarded.Name, results.Add);
        Assert.Equal(AdvertOverlay.FAILED, _overlay.titleTxt.Value);
        _host.StepSeconds(AdvertOverlay.FailSeconds + 0.1f);
        Assert.Equal([AdvertResult.Failed, AdvertResult.Failed], results);

        // A stored text that names no known fill reads back as Normal.
        Prefs.SetString(AdvertSimulation.KEY, "garbage");
        Assert.Equal(AdvertFill.Normal, AdvertSimulation.Fill);
    }
}
