/*
 * Plays short test levels to check how the level manager scores, ends, rewards and records them.
 * RangeFixture swaps in the levels and damages target zones directly, so no gun is fired and the
 * points are known: 50 for a head, 40 for the centre, 20 elsewhere. Most tests open the range,
 * subscribe to the events they need, hit targets, and then step until the level is over.
 */
using Armorer.Game.Frame;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Tests.Range;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Records the outcome passed to GameOver and adds one entry for each OnGameOver, so the lists
    /// show how often an event came as well as what it said. Call it before the level ends, or the
    /// events are missed.
    /// </summary>
    private static (List<bool> Over, List<int> Wins) Listen()
    {
        var over = new List<bool>();
        var wins = new List<int>();
        LevelManager.GameOver += over.Add;
        LevelManager.OnGameOver += () => wins.Add(1);
        return (over, wins);
    }

    /// <summary>
    /// Three head hits make 150 points: exactly enough in the first case, one short in the second.
    /// </summary>
    [Theory]
    [InlineData(150f, true)]
    [InlineData(151f, false)]
    public void A_score_that_reaches_the_points_needed_when_time_runs_out_wins_completes_and_pays_once(float needed, bool win)
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, needed, 8f, 100), RangeFixture.Timed(2, 300f, 8f, 150));
        range.Open();
        var (over, wins) = Listen();
        var coins = ResourceManager.Coins;
        for (var i = 0; i < 3; i++)
            range.Hit(PartType.Head);
        Assert.Equal(150, range.Level.Score);
        range.PlayToTheEnd();

        // Comparing the whole list also proves that the end was announced just once.
        Assert.Equal([win], over);
        Assert.Equal(win ? 1 : 0, wins.Count);
        Assert.Equal(win ? 100 : 0, range.Level.RewardedCoins);
        Assert.Equal(coins + (win ? 100 : 0), ResourceManager.Coins);
        Assert.Equal(win, ResourceManager.IsLevelCompletedForGun(RangeFixture.GunId, 1));
        Assert.Equal(0f, range.Level.TimeLeftToGameOver);
        Assert.False(range.Level.TargetManager!.IsCreating);
    }

    [Fact]
    public void Winning_a_completed_level_again_pays_nothing()
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, 50f, 3f, 100));
        // Marked as completed before the range opens, so the win that follows is a repeat.
        ResourceManager.CompleteLevelForGun(RangeFixture.GunId, 1);
        var coins = ResourceManager.Coins;
        range.Open();
        var (over, _) = Listen();
        range.Hit(PartType.Head);
        range.PlayToTheEnd();

        Assert.Equal([true], over);
        Assert.Equal(0, range.Level.RewardedCoins);
        Assert.Equal(coins, ResourceManager.Coins);
    }

    [Fact]
    public void Kills_by_head_and_centre_count_as_special_shots_and_a_hit_that_does_not_kill_never_does()
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, 1000f, 60f, 100, hp: 100f));
        range.Open();
        var shots = new List<SpecialShot>();
        range.Level.TargetShot += (_, s) => shots.Add(s);
        range.Hit(PartType.Head);
        range.Hit(PartType.Head);
        range.Hit(PartType.Head);
        range.Hit(PartType.Head);
        range.Hit(PartType.Other);
        range.Hit(PartType.Center);
        range.Hit(PartType.Center);

        // 50+50 kills, 50+50 kills, 20+40+40 kills: two by the head, one by the centre.
        Assert.Equal([SpecialShot.HeadShot, SpecialShot.HeadShot, SpecialShot.Perfect], shots);
        Assert.Equal(2, range.Level.SpecialShots[SpecialShot.HeadShot]);
        Assert.Equal(1, range.Level.SpecialShots[SpecialShot.Perfect]);
        Assert.Equal(3, range.Level.ShootedTargets);
        // Every hit scores, whether it kills or not: four heads give 200, then 20 + 40 + 40 give
        // the last 100.
        Assert.Equal(300, range.Level.Score);
    }

    [Fact]
    public void A_level_without_a_time_limit_has_no_timer_and_never_ends_by_itself()
    {
        // A negative play time makes the fixture set the level's no-time flag. The centre hit
        // passes the 10 points needed, so the test also shows that reaching the score does not end
        // the level.
        using var range = new RangeFixture(RangeFixture.Timed(1, 10f, -1f, 100));
        range.Open();
        range.Hit(PartType.Center);
        range.Host.StepSeconds(20f);

        Assert.False(range.Level.IsTimerMode);
        Assert.Equal(LevelManager.State.Playing, range.Level.CurrentState);
    }

    [Fact]
    public void The_analytics_count_hits_by_zone_and_time_them_from_the_start()
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, 1000f, 4f, 100));
        range.Open();
        // The fixture's hits bypass the gun, so the shots have to be reported by hand. Four shots
        // with two hits give an accuracy of 0.5, and one head among those two hits gives a head
        // rate of 0.5.
        range.Level.Analytics.Shot();
        range.Level.Analytics.Shot();
        range.Level.Analytics.Shot();
        range.Level.Analytics.Shot();
        range.Hit(PartType.Head);
        range.Hit(PartType.Other);
        range.PlayToTheEnd();

        var result = range.Level.Analytics.Result(range.Level.Score, false);
        Assert.Equal(4, result.shots);
        Assert.Equal(2, result.hits);
        Assert.Equal(0.5f, result.Accuracy);
        Assert.Equal(0.5f, result.HeadShotRate);
        Assert.InRange(result.firstHitTime, 0.3f, 1.5f);
        Assert.True(result.meanBetweenHits > 0.5f);
        Assert.All(range.Level.Analytics.Hits, h => Assert.NotNull(h.Point));
        var best = BestResults.Get(RangeFixture.GunId, 1)!;
        // 50 for the head and 20 for the other hit. The result is kept although the level needed
        // 1000 points.
        Assert.Equal(70, best.score);
        Assert.Equal(70, PrefManager.GetTopScore(1, RangeFixture.GunId));
    }
}
