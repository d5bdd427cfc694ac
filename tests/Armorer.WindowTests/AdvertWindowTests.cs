/*
 * Plays the rewarded video and the daily reward in the real game and reads the coin balance from
 * the stored preferences after each run. The three runs share one data folder, so each expected
 * balance builds on the one before and their order matters. The script file is rewritten between
 * runs.
 */
using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>The economy's edges in the real window: a rewarded video watched for coins, one closed early, and the daily reward.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdvertWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// Reads the balance from prefs.json, where a value sits under its key in a property named for
    /// its type. Call it only after a run has ended, since it reads what the game stored.
    /// </summary>
    private static int StoredCoins(string data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        return prefs.RootElement.GetProperty("Coins").GetProperty("int").GetInt32();
    }

    [WindowFact]
    public void A_watched_video_pays_1000_coins_a_closed_one_nothing_and_the_daily_reward_is_collected()
    {
        using var folder = new Game.Folder();
        var data = folder.File("data");
        var advert = folder.File("advert.png");
        var script = folder.File("video.txt");
        // The placements load for two seconds after start-up; the rewarded video runs for eight.
        File.WriteAllLines(script,
        [
            "1 wait ready", "2 click ConsentYesButton", "3 wait ready",
            "150 click FreeCoinsButton", "160 click PopUpYesButton", "200 screenshot " + advert, "800 quit",
        ]);
        var watched = Game.Run(display.Name, "--mute", "--data-dir", data, "--script", script);
        Assert.True(watched.ExitCode == 0, watched.Errors);
        // A new player's 1500 coins plus 1000 for the video.
        Assert.Equal(1500 + 1000, StoredCoins(data));
        // Image rows count from the top, so 720 - 470 = 250 is the row 470 pixels above the bottom
        // edge.
        var card = PngImage.Load(advert)[640, 720 - 470];
        Assert.True(card.R > 150 && card.G > 90 && card.B < 80, $"no advert card over the game: {card}");

        File.WriteAllLines(script,
        [
            "1 wait ready", "150 click FreeCoinsButton", "160 click PopUpYesButton", "200 click CloseAdButton", "260 quit",
        ]);
        var closed = Game.Run(display.Name, "--mute", "--data-dir", data, "--script", script);
        Assert.True(closed.ExitCode == 0, closed.Errors);
        // The advert was closed early, so the balance stays at 2500.
        Assert.Equal(2500, StoredCoins(data));

        File.WriteAllLines(script, ["1 wait ready", "2 click PlayButton", "3 wait ready", "30 click CollectRewardButton", "120 quit"]);
        var collected = Game.Run(display.Name, "--mute", "--data-dir", data, "--script", script);
        Assert.True(collected.ExitCode == 0, collected.Errors);
        // The daily reward may vary, so anything from 500 to 1000 coins on top of 2500 passes.
        Assert.InRange(StoredCoins(data), 2500 + 500, 2500 + 1000);
    }
}
