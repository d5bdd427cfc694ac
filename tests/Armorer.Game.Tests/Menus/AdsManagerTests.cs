/*
 * Drives the advert manager against a fake provider and reads the provider's log to see what was
 * asked of it. A test sets up the fake, lets AdvertFixtures.Manager attach a manager to the
 * current world, and then calls the static AdsManager methods. The host has to exist first,
 * because it supplies the world and the stored preferences; a fixed seed keeps the random
 * countdowns repeatable.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Menus;
using Armorer.Game.Platform.Adverts;

namespace Armorer.Game.Tests.Menus;

public sealed class AdsManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 7);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, "false")]
    [InlineData("true", "true")]
    [InlineData("false", "false")]
    public void The_provider_hears_the_stored_consent_before_and_after_it_starts_once(string? stored, string sent)
    {
        // Stored before the manager is built, so the value is there when it starts. The null row
        // leaves the key unset and expects "false" to be sent.
        if (stored is not null)
            Prefs.SetString(AdsManager.GDPR_CONSENT, stored);
        var adverts = new FakeAdverts();
        var ads = AdvertFixtures.Manager(adverts);
        _host.Step(2);
        // An extra call after the manager has started by itself; the exact log below proves that
        // it adds no second init.
        ads.Init();

        Assert.True(ads.Inilized);
        Assert.Equal([$"meta gdpr consent={sent}", "init armorer-desktop False", $"meta gdpr consent={sent}"], adverts.Log);
    }

    [Theory]
    [InlineData(AdvertResult.Finished, "True", 1)]
    [InlineData(AdvertResult.Failed, "False", 0)]
    [InlineData(AdvertResult.Skipped, "", 0)]
    public void A_rewarded_video_pays_only_when_watched_and_a_skipped_one_never_answers(AdvertResult result, string answers, int counted)
    {
        var adverts = new FakeAdverts { Result = result };
        AdvertFixtures.Manager(adverts);
        var heard = new List<bool>();

        AdsManager.ShowVideoAds(AdsManager.VideoType.Full, heard.Add);

        // Joins the answers, so an empty string means the callback never ran, while "False" means
        // it ran once with false.
        Assert.Equal(answers, string.Join(",", heard));
        Assert.Equal(counted, AdsManager.GetShowVideoAdsCount(AdsManager.VideoType.Full));
        Assert.Equal(0, AdsManager.GetShowVideoAdsCount(AdsManager.VideoType.Skip));
    }

    [Fact]
    public void With_no_video_ready_a_rewarded_request_is_kept_unanswered_and_a_skippable_one_hears_false()
    {
        var adverts = new FakeAdverts();
        adverts.Ready.Clear();
        var ads = AdvertFixtures.Manager(adverts);
        var heard = new List<bool>();

        AdsManager.ShowVideoAds(AdsManager.VideoType.Full, heard.Add);
        Assert.Empty(heard);
        Assert.NotNull(ads.PendingCallback);

        AdsManager.ShowVideoAds(AdsManager.VideoType.Skip, heard.Add);
        AdsManager.ShowVestaVideoAds(AdsManager.VideoType.Full, heard.Add);
        // The list was still empty after the first request, so the two answers belong to the
        // skippable request and the Vesta one.
        Assert.Equal([false, false], heard);
        Assert.DoesNotContain(adverts.Log, l => l.StartsWith("show", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_manager_no_video_is_ready_and_requests_hear_false()
    {
        var heard = new List<bool>();
        Assert.False(AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full));
        Assert.False(AdsManager.IsInterstialAvaliable());
        AdsManager.ShowVestaVideoAds(AdsManager.VideoType.Full, heard.Add);
        Assert.Equal([false], heard);
    }

    [Fact]
    public void The_first_interstitial_comes_after_the_fourth_to_sixth_win_and_later_ones_every_third_or_fourth()
    {
        var adverts = new FakeAdverts();
        AdvertFixtures.Manager(adverts);
        var shownAt = new List<int>();
        for (var win = 1; win <= 40; win++)
        {
            // A win counts as showing an advert when the log grew during the call.
            var before = adverts.Log.Count;
            AdsManager.OnGameOver();
            if (adverts.Log.Count > before)
                shownAt.Add(win);
        }

        Assert.InRange(shownAt[0], 4, 6);
        // Pairs each showing with the next: wins 5, 8 and 12 would give gaps of 3 and 4.
        var gaps = shownAt.Zip(shownAt.Skip(1), (a, b) => b - a).ToList();
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.InRange(gap, 3, 4));
        Assert.All(adverts.Log.Where(l => l.StartsWith("show", StringComparison.Ordinal)), l => Assert.Equal("show video", l));
    }

    [Fact]
    public void Online_with_no_advert_ready_the_countdown_ends_showing_nothing_and_restarts_at_three_or_four()
    {
        var adverts = new FakeAdverts();
        adverts.Ready.Clear();
        AdvertFixtures.Manager(adverts, online: true);
        // One left means that the next finished build is due to show an advert.
        AdsManager.BuildDoneLeftToShowAds = 1;

        AdsManager.OnBuildDone();

        Assert.DoesNotContain(adverts.Log, l => l.StartsWith("show", StringComparison.Ordinal));
        // The countdown restarts although nothing was shown, unlike in the offline case below.
        Assert.InRange(AdsManager.BuildDoneLeftToShowAds, 3, 4);
    }

    [Fact]
    public void Offline_the_countdown_waits_at_zero_until_an_advert_is_ready()
    {
        var adverts = new FakeAdverts();
        adverts.Ready.Clear();
        AdvertFixtures.Manager(adverts, online: false);
        AdsManager.GameOverLeftToShowAds = 1;

        AdsManager.OnGameOver();
        // The first call takes the countdown from 1 to 0. The second finds it at 0 and must
        // neither go negative nor restart it.
        AdsManager.OnGameOver();
        Assert.Equal(0, AdsManager.GameOverLeftToShowAds);

        // Once a placement is ready, the waiting countdown pays out on the next call and only then
        // restarts.
        adverts.Ready.Add(AdsManager.VESTA_SKIPPABLE_ZOON);
        AdsManager.OnGameOver();
        Assert.Contains("show video", adverts.Log);
        Assert.InRange(AdsManager.GameOverLeftToShowAds, 3, 4);
    }
}
