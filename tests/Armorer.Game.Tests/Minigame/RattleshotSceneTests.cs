/*
 * Plays the tap game's scene through its own controls and checks what the player's currency,
 * boosts, upgrades and rewards do in return. Each test opens a fresh RattleshotGame, sets the
 * diamonds through ResourceManager where it needs them, taps a control and then compares the
 * stored amounts with what the tiles show. The last tests cover wiring errors and leaving for the
 * main menu.
 */
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Tests.Minigame;

public sealed class RattleshotSceneTests
{
    [Fact]
    public void TheFirstTargetFallsInAFewTapsAndItsDropsPayWhatTheyShowOrVanish()
    {
        using var game = new RattleshotGame();
        // Read before the kill, so the later sum shows that the coins are paid by tapping the
        // drop.
        var coins = ResourceManager.Coins;

        Assert.InRange(game.KillTarget(), 3, 4);
        var drops = game.Drops();
        Assert.Equal(2, drops.Count);
        var coin = drops.Single(d => d.CurrencyType == CurrencyType.Coin);
        var diamond = drops.Single(d => d.CurrencyType == CurrencyType.Diamond);
        // Drops on the same spot would hide one another, and a tap could not choose between them.
        Assert.NotEqual(coin.Transform.Position, diamond.Transform.Position);
        Assert.Equal(coin.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), coin._valTxt!.Value);

        game.Tap(coin);
        Assert.Equal(coins + coin.Value, ResourceManager.Coins);
        // Single returned a real reference, so this holds only because the engine's equality
        // treats a destroyed object as null.
        Assert.True(coin == null);

        // The diamond is left untapped for six seconds: it must be gone by then and must not have
        // paid itself out.
        game.Host.StepSeconds(6f);
        Assert.True(diamond == null);
        Assert.Equal(0, ResourceManager.Diamonds);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ABoostIsBoughtWithExactlyItsPriceAndNotWithADiamondLess(int extra, bool bought)
    {
        using var game = new RattleshotGame();
        var price = game.Manager.Boosts[0].Price;
        Assert.Equal(5, price);
        // With the price at 5, the two cases hold 5 and 4 diamonds: the first buys and leaves 0,
        // the second is refused and keeps 4.
        ResourceManager.Diamonds = price + extra;

        game.Tap("FireRateBoost");

        Assert.Equal(bought ? 0 : price - 1, ResourceManager.Diamonds);
        Assert.Equal(bought, game.Manager.Boosts[0].Active);
        Assert.Equal(bought, game.Manager.Player.Guns[0].FireRateBoost);
        // The button is the reverse of the boost: locked while the boost runs, still open to a tap
        // after a refusal.
        Assert.Equal(!bought, game.Panel._fireRateBoostBtn!.GetComponent<Engine.UI.Button>()!.Interactable);
    }

    [Fact]
    public void UpgradeTilesFollowTheDiamondsAndABuyRefreshesEveryTile()
    {
        using var game = new RattleshotGame();
        game.Tap("Upgrades");
        var tiles = game.Upgrades.Tiles;
        Assert.Equal(["Gun Reward", "Fire Rate Reward", "Damage Rate Reward", "Target Reward"], tiles.Select(t => t._titleTxt!.Value));
        // Tiles name the level on offer, not the one owned, so a new player at level 1 sees Level
        // 2.
        Assert.All(tiles, t => Assert.Equal("Level 2", t._lvlTxt!.Value));
        Assert.All(tiles, t => Assert.False(t.Active));

        var gunPrice = ResourceManager.RattleshotResource.GetPriceToUpgradeGun();
        // Set while the panel is open: the tile must become active from the change in diamonds
        // alone, without being reopened.
        ResourceManager.Diamonds = gunPrice;
        Assert.True(tiles[0].Active);
        Assert.Equal($"Coin {gunPrice}", tiles[0]._priceTxt!.Value);

        game.Tap(tiles[0]._buyBtn!);

        Assert.Equal(2, ResourceManager.RattleshotResource.GetLevelForGun());
        Assert.Equal(0, ResourceManager.Diamonds);
        Assert.Equal("Level 3", tiles[0]._lvlTxt!.Value);
        // The price is asked for again because the gun is now level 2 and the tile must offer the
        // price of level 3.
        Assert.Equal($"Coin {ResourceManager.RattleshotResource.GetPriceToUpgradeGun()}", tiles[0]._priceTxt!.Value);
        // The purchase spent the last diamond, so the tiles that were not bought must be inactive
        // as well.
        Assert.All(tiles, t => Assert.False(t.Active));
    }

    [Fact]
    public void EachLevelReachedPaysItsRewardOnceOneLevelAtATime()
    {
        using var game = new RattleshotGame();
        var model = ResourceManager.RattleshotResource;
        game.Tap("Rewards");
        var tiles = game.Rewards.Tiles;
        Assert.Equal(["Gun Level 2", "Target Level 2", "FireRate Level 2", "DamageRate Level 2"], tiles.Select(t => t._titleTxt!.Value));
        Assert.All(tiles, t => Assert.False(t.Active));

        game.Tap("CloseRewards");
        // Three upgrades take the gun from level 1 to 4. The diamonds are set to the exact price
        // each time, since the price changes with the level and each unlock spends it all.
        for (var i = 0; i < 3; i++)
        {
            ResourceManager.Diamonds = model.GetPriceToUpgradeGun();
            model.UnlockNextLevelForGun();
        }

        game.Tap("Rewards");
        var gun = tiles[0];
        // Levels 2, 3 and 4 are owed at once, yet each tap pays only the level in the title and
        // then moves the tile on by one.
        for (var level = 2; level <= 4; level++)
        {
            Assert.True(gun.Active);
            Assert.Equal($"Gun Level {level}", gun._titleTxt!.Value);
            var before = ResourceManager.Diamonds;
            game.Tap(gun._getBtn!);
            Assert.Equal(before + model.GetRewardForGunLevel(level), ResourceManager.Diamonds);
        }

        Assert.Equal("Gun Level 5", gun._titleTxt!.Value);
        // Level 5 has not been reached, so the tile shows it but cannot be collected.
        Assert.False(gun.Active);
        // The stored number is the last level paid out, which keeps a reward from being paid
        // twice.
        Assert.Equal(4, Prefs.GetInt("Reward_gun_level_Level", 1));
    }

    [Fact]
    public void WiringMistakesOfTheScreenAreErrors()
    {
        using var game = new RattleshotGame();
        var guns = game.Manager.Player.Guns;
        var button = game.Panel._fireRateBoostBtn!;

        Assert.Throws<NotImplementedException>(() => game.Panel.Guns = guns);
        // This button belongs to the fire rate boost, Boosts[0], so another boost or null is
        // refused.
        Assert.Throws<InvalidOperationException>(() => button.Boost = game.Manager.Boosts[1]);
        Assert.Throws<InvalidOperationException>(() => button.Boost = null);
        // Giving the button its own boost again must not throw.
        button.Boost = game.Manager.Boosts[0];
    }

    [Fact]
    public void BackLeavesForTheMainMenuBehindTheLoadingScreen()
    {
        using var game = new RattleshotGame();
        // A bare scene with one named object stands for the main menu, so the test can see the
        // arrival without loading the real menu.
        game.Host.Register(GameManager.MAIN, static () => new GameObject("Main Menu"));

        game.Tap("BackButton");

        game.Host.StepUntil(() => game.Host.FindObject("Main Menu") is not null);
        Assert.NotNull(game.Host.FindObject("Main Menu"));
        // The singleton must be cleared on leaving, or later code would reach a level that is
        // gone.
        Assert.Null(LevelManager.Instance);
    }
}
