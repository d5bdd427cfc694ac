/*
 * Opens the level chooser for a gun with three levels and checks its tiles, then picks a level
 * through its button. Progress and the best result are stored before the scene loads, because the
 * tiles are expected to show them as soon as they appear.
 */
using Armorer.Game.Frame;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

public sealed class LevelChooserTests
{
    [Fact]
    public void The_chooser_locks_levels_past_the_first_uncleared_shows_best_plays_and_opens_the_chosen_level()
    {
        using var range = new RangeFixture(true, RangeFixture.Timed(1, 50f, 3f, 100), RangeFixture.Timed(2, 50f, 3f, 150), RangeFixture.Timed(3, 50f, 3f, 200));
        // With level 1 cleared, level 2 is the first uncleared one and stays open, so only level 3
        // is locked.
        ResourceManager.CompleteLevelForGun(RangeFixture.GunId, 1);
        BestResults.Save(RangeFixture.GunId, 1, new RangeResult { score = 120, shots = 4, hits = 3, headHits = 2, won = true });
        GameManager.LoadTheLevelChooser(RangeFixture.GunId, 0);
        range.Host.StepUntil(() => UIManagerForLevelChooser.instance is not null, 60);
        range.Host.Step(2);

        var tiles = range.Host.World.FindObjectsOfType<LevelUITileScript>();
        Assert.Equal(3, tiles.Count);
        Assert.Equal(["LEVEL 1", "LEVEL 2", string.Empty], tiles.Select(t => t.lvlTxt!.Value));
        Assert.Equal([false, false, true], tiles.Select(t => t.lockImage!.ActiveSelf));
        Assert.Equal("Best 120  \u00b7  75%", tiles[0].ScoreTextCorner!.Value);
        Assert.Equal("Not played yet", tiles[1].ScoreTextCorner!.Value);
        // Cleared, three hits in four shots, two of them heads: all three stars.
        Assert.Equal(3, tiles[0].stars.Count(s => s.GameObject.ActiveSelf));
        Assert.False(tiles[2].btn!.Interactable);

        // Invoking the button's event stands for a click, and the chosen level is read from the
        // details kept for loading the range.
        tiles[1].btn!.OnClick.Invoke();
        Assert.Equal(2, GameManager.MShootingRangeLoadDetails!.level!.LevelNo);
    }
}
