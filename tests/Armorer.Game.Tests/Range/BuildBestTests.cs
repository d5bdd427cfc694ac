using Armorer.Game.Activity;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

public sealed class BuildBestTests
{
    /// <summary>A stored best, then a later play: which one the build keeps.</summary>
    [Theory]
    [InlineData(2, true, 300, 1, true, 900, 2)] // an earlier stage won never beats a later one
    [InlineData(2, true, 300, 3, true, 100, 3)] // a later stage won beats more points
    [InlineData(2, false, 500, 1, true, 100, 1)] // any win beats a loss
    [InlineData(2, true, 300, 2, true, 350, 2)] // same stage, more points
    [InlineData(2, false, 300, 3, false, 200, 2)] // losses: the points decide
    public void A_build_keeps_its_furthest_win_or_else_its_best_score(int level, bool won, int score, int laterLevel, bool laterWon, int laterScore, int keptLevel)
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, 100f, 5f, 100));
        BuildBest.Save("3", 1, level, new RangeResult { won = won, score = score });
        BuildBest.Save("3", 1, laterLevel, new RangeResult { won = laterWon, score = laterScore });

        Assert.Equal(keptLevel, BuildBest.Get("3", 1)!.level);
        Assert.Null(BuildBest.Get("3", 2));
        Assert.Null(BuildBest.Get("4", 1));
    }

    [Fact]
    public void A_played_stage_is_kept_for_the_slot_it_was_played_with_and_read_out_in_the_comparison()
    {
        using var range = new RangeFixture(RangeFixture.Timed(1, 1000f, 3f, 100));
        Assert.Equal("Not on the range yet", SlotCompareView.RangeLine(BuildBest.Get(RangeFixture.GunId, 0)));
        range.Open();
        range.Level.Analytics.Shot();
        range.Hit(PartType.Head);
        range.PlayToTheEnd();

        var best = BuildBest.Get(RangeFixture.GunId, 0)!;
        Assert.Equal(1, best.level);
        Assert.Equal(range.Level.Score, best.result.score);
        Assert.Equal($"Range: stage 1 not won  \u00b7  {best.result.score} pts  \u00b7  100% hits", SlotCompareView.RangeLine(best));
    }
}
