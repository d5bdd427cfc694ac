/*
 * Plays rounds in a RangeFixture and reads what the play and game-over panels then show. A test
 * builds the fixture with its levels, calls Open, may score with Hit, runs the clock out with
 * PlayToTheEnd and steps the host once more before it looks. Panels are reached through the static
 * GamePlayPanel.Instance or searched for in the host. The last two tests never end the round and
 * look only at the play panel.
 */
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Tests.Range;

/// <summary>The range's panels in the real scene, over short test levels.</summary>
public sealed class RangePanelsTests
{
    private static GameOverPanel Over(RangeFixture range) => range.Host.Find<GameOverPanel>()!;

    private static Button NextOrTryAgain(RangeFixture range) => Over(range)._nextOrTryAgainBtn!;

    private static string Label(Button button) => button.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void A_win_with_a_next_level_offers_the_next_stage_shows_the_reward_and_leads_there()
    {
        // The numbers are level, score to reach, seconds and reward. A second level must exist, or
        // the win would hide the button instead of offering the next stage.
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 50f, 3f, 100), RangeFixture.Timed(2, 50f, 3f, 150));
        range.Open();
        range.Hit(PartType.Head);
        range.Hit(PartType.Center);
        range.Host.Step();
        // The panel is made before the level, so it must still hear the score.
        Assert.Equal(GamePlayPanel.ScoreText(90, 50f), GamePlayPanel.Instance!._scoreTxt!.Value);
        range.PlayToTheEnd();
        range.Host.Step();

        var over = Over(range);
        Assert.True(over.GameObject.ActiveInHierarchy);
        Assert.True(NextOrTryAgain(range).GameObject.ActiveSelf);
        Assert.Equal("Next Stage", Label(NextOrTryAgain(range)));
        Assert.True(over._rewardGroup!.ActiveSelf);
        Assert.Equal("100", over._rewardTxt!.Value);
        Assert.Equal("90", over._scoreTxt!.Value);
        // Counts both hits, which the next two lines split into one head shot and one perfect.
        Assert.Equal("2", over._targetTxt!.Value);
        Assert.Equal("1", over._headShotTxt!.Value);
        Assert.Equal("1", over._perfectTxt!.Value);
        Assert.Equal(2, range.Host.Find<HitMap>()!.MarkCount);

        over.OnClickNextOrTryAgain();
        Assert.Equal(2, GameManager.MShootingRangeLoadDetails!.level!.LevelNo);
    }

    [Fact]
    public void A_loss_offers_to_try_again_without_a_reward()
    {
        // Nothing is hit, so the score stays under 500 when the two seconds run out, which makes
        // it a loss.
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 500f, 2f, 100));
        range.Open();
        range.PlayToTheEnd();
        range.Host.Step();

        Assert.True(NextOrTryAgain(range).GameObject.ActiveSelf);
        Assert.Equal("Try Again!", Label(NextOrTryAgain(range)));
        Assert.False(Over(range)._rewardGroup!.ActiveSelf);
    }

    [Fact]
    public void Winning_the_last_level_hides_the_next_or_try_again_button()
    {
        // With one level there is no next one. A loss would show the button with "Try Again!", so
        // its absence also proves that the centre hit reached 40.
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 40f, 2f, 100));
        range.Open();
        range.Hit(PartType.Center);
        range.PlayToTheEnd();
        range.Host.Step();

        Assert.False(NextOrTryAgain(range).GameObject.ActiveSelf);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_the_countdown_and_the_back_key_pauses_and_resumes_the_same_way()
    {
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 40f, 30f, 100));
        range.Open();
        var panel = GamePlayPanel.Instance!;
        panel.OnPauseButtonClick();
        // Read after the pause and compared for exact equality, so a clock that moved in any of
        // the 30 steps would fail.
        var left = range.Level.TimeLeftToGameOver;
        range.Host.Step(30);

        Assert.True(panel.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(left, range.Level.TimeLeftToGameOver);

        range.Host.PressKey(KeyCode.Escape);
        range.Host.Step();
        Assert.False(panel.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        range.Host.PressKey(KeyCode.Escape);
        range.Host.Step();
        Assert.True(panel.IsPaused);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_level_without_a_time_limit_shows_no_clock()
    {
        // A negative limit stands for no limit, which hides the timer group.
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 40f, -1f, 100));
        range.Open();
        range.Host.Step();

        Assert.False(GamePlayPanel.Instance!._timerGroup!.ActiveSelf);
    }
}
