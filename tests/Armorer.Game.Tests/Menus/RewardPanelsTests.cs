/*
 * Tests the panels and prompts around the menus: the daily reward, the general reward panel, the
 * consent question and the screen share. Each test builds its component by hand with only the
 * fields it needs, then calls the button handlers directly. Steps are used where the script needs
 * frames or time, as for scene changes and the screen capture.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Platform;

namespace Armorer.Game.Tests.Menus;

public sealed class RewardPanelsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_daily_panel_refuses_to_show_with_nothing_due_and_pays_the_reward_once()
    {
        // The clock is held at one moment, so whether a reward is due changes only through
        // collecting it.
        WallClock.Set(Noon);
        var panelObject = new GameObject("Daily");
        var panel = panelObject.AddComponent<DaillyReward>();
        panel._coinsTxt = UIBuilder.Label(panelObject.Transform, string.Empty);
        panelObject.SetActive(false);
        var coins = ResourceManager.Coins;

        panel.Show();
        // The amount is read before OnClickCollect, while the reward is still pending, and serves
        // below to check both the label and the payment.
        var due = GameManager.PendingRewardValue;
        Assert.True(panelObject.ActiveSelf);
        Assert.Equal(due.ToString(System.Globalization.CultureInfo.InvariantCulture), panel._coinsTxt.Value);
        panel.OnClickCollect();

        Assert.Equal(coins + due, ResourceManager.Coins);
        Assert.False(panelObject.ActiveSelf);
        // No time has passed since collecting, so nothing is due, and Show throws instead of
        // opening an empty panel.
        Assert.Equal("invalid operation", Assert.Throws<InvalidOperationException>(panel.Show).Message);
    }

    [Fact]
    public void The_reward_panel_shows_its_tile_and_answers_on_ok()
    {
        var panelObject = new GameObject("Reward");
        var panel = panelObject.AddComponent<RewardPannelScript>();
        panel.titleTxt = UIBuilder.Label(panelObject.Transform, string.Empty);
        panel.messageTxt = UIBuilder.Label(panelObject.Transform, string.Empty);
        var called = 0;

        panel.InitUI(new RewardPannelScript.RewardTile("Level up", "You got 50 coins", 50), () => called++);
        Assert.Equal(("Level up", "You got 50 coins"), (panel.titleTxt.Value, panel.messageTxt.Value));
        panel.OkButton();

        // OK runs the callback given to InitUI once and then hides the panel.
        Assert.Equal(1, called);
        Assert.False(panelObject.ActiveSelf);
    }

    [Fact]
    public void The_consent_question_is_asked_once_and_skipped_on_every_later_start()
    {
        // An empty scene is enough as a target, because the test reads only the active scene's
        // name.
        _host.Register("Next", static () => { });
        // The builder runs again on each load, so the second visit gets a fresh component and can
        // know of the answer only from what was stored.
        _host.Register("Consent", () =>
        {
            var consent = new GameObject("Consent").AddComponent<ConsentAskScript>();
            consent.AcceptPanel = new GameObject("AcceptPanel");
            consent._nextScene = "Next";
        });

        _host.LoadScene("Consent");
        _host.Step(3);
        Assert.Equal("Consent", _host.World.Scenes.ActiveSceneName);
        Assert.True(_host.FindObject("AcceptPanel")!.ActiveSelf);
        _host.Find<ConsentAskScript>()!.OnCLickNo();
        _host.Step(3);
        // A No is stored as "false" and still moves on to the next scene.
        Assert.Equal(("Next", "false"), (_host.World.Scenes.ActiveSceneName, Prefs.GetString(AdsManager.GDPR_CONSENT)));

        _host.LoadScene("Consent");
        _host.Step(3);
        // Any stored answer counts as asked, even a refusal, so the question is passed over
        // without a click.
        Assert.Equal("Next", _host.World.Scenes.ActiveSceneName);
    }

    private sealed class CountingShare : IShareService
    {
        public List<string> Shared { get; } = [];

        /// <summary>
        /// Keeps the file name and type but not the folder, so the expected text doesn't depend on
        /// the data path.
        /// </summary>
        public void ShareImage(string path, string mimeType, string text, string chooserTitle) => Shared.Add($"{Path.GetFileName(path)} {mimeType}");
    }

    [Fact]
    public void A_share_saves_the_screen_at_twice_its_size_and_a_second_press_meanwhile_does_nothing()
    {
        var captures = new List<(string, int)>();
        // Stands in for the host's screen capture and records each request with its scale.
        Application.ScreenshotRequested += (path, scale) => captures.Add((path, scale));
        var share = new GameObject("Share").AddComponent<NativeShare>();
        var service = new CountingShare();
        share._shareService = service;

        share.ShareBtnPress();
        _host.Step();
        // The presses after one step and after another half second both fall inside the first
        // share and must be dropped. It is over by about 1.7 seconds, which leaves one capture and
        // one share.
        share.ShareBtnPress();
        _host.StepSeconds(0.5f);
        share.ShareBtnPress();
        Assert.True(share.IsProcessing);
        _host.StepSeconds(1.2f);

        Assert.False(share.IsProcessing);
        Assert.Equal([(Path.Combine(Application.PersistentDataPath, "screenshot.png"), 2)], captures);
        Assert.Equal(["screenshot.png image/jpeg"], service.Shared);
    }
}
