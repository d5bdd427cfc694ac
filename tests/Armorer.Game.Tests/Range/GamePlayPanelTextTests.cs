/*
 * Checks the text the play panel shows for the remaining time and for the score.
 */
using Armorer.Game.Range.GamePlay;

namespace Armorer.Game.Tests.Range;

public sealed class GamePlayPanelTextTests
{
    /// <summary>
    /// Fractions are cut off, not rounded: 75.9 seconds is one minute and 15.9, shown as 01:15.
    /// </summary>
    [Theory]
    [InlineData(3599.9f, "59:59")]
    [InlineData(9.5f, "00:09")]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    public void ToTime_shows_whole_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, GamePlayPanel.ToTime(seconds));

    [Fact]
    public void ToTime_refuses_an_hour_or_more() => Assert.Throws<NotImplementedException>(() => GamePlayPanel.ToTime(3600f));

    /// <summary>
    /// The needed points are green in both cases; the score itself joins them at 150, not at 149.
    /// </summary>
    [Theory]
    [InlineData(149, "149 / <color=#00ff00ff>150</color>")]
    [InlineData(150, "<color=#00ff00ff>150</color> / <color=#00ff00ff>150</color>")]
    public void The_score_turns_green_exactly_when_it_reaches_the_points_needed(int score, string shown) =>
        Assert.Equal(shown, GamePlayPanel.ScoreText(score, 150f));
}
