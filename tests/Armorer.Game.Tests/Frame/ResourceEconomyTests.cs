/*
 * Checks coin and diamond balances, item and pair locks, and level progress per gun, including
 * what is written to storage. The constructor installs a small catalogue before each test and
 * records the balances announced by CoinsChanged. Tests then go through ResourceManager and
 * GlobalHandler and read the result back from the balance, the recorded events and the stored
 * keys. As setting up a balance raises events too, tests that compare events clear the list first.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class ResourceEconomyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _coinEvents = [];

    public ResourceEconomyTests()
    {
        // A gun's id is also its index into the level lists, so gun "3" uses the fourth list, with
        // five levels, and "4" has none.
        FrameFixtures.Catalogue([FrameFixtures.Gun("3")], [FrameFixtures.Levels(0), FrameFixtures.Levels(1), FrameFixtures.Levels(1), FrameFixtures.Levels(5)]);
        ResourceManager.CoinsChanged += _coinEvents.Add;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A balance equal to the price is enough and leaves 0, while one coin less changes nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 1000, false, 500)]
    [InlineData(999, 1000, false, 999)]
    [InlineData(1000, 1000, true, 0)]
    [InlineData(1200, 1000, true, 200)]
    public void UnlockingPaysThePriceOnlyWhenTheCoinsReach(int coins, int price, bool unlocks, int balanceAfter)
    {
        ResourceManager.Coins = coins;
        _coinEvents.Clear();
        var item = FrameFixtures.Gun("item", locked: true, price: price);

        Assert.Equal(unlocks, ResourceManager.IsAbleToUnLockItem(item));
        Assert.Equal(unlocks, ResourceManager.UnlockTheItem(item));

        Assert.Equal(balanceAfter, ResourceManager.Coins);
        Assert.Equal(unlocks ? [balanceAfter] : [], _coinEvents);
        Assert.Equal(!unlocks, GlobalHandler.IsItemLocked(item));
        // The stored 1 stands for unlocked, despite the key's name. The default of -1 shows that a
        // refused purchase wrote nothing.
        Assert.Equal(unlocks ? 1 : -1, DataManager.GetInt("locked_item", -1));
    }

    [Fact]
    public void UnlockQueriesOnAnUnlockedItemAreProgrammingErrors()
    {
        var free = FrameFixtures.Gun("free", locked: false);
        Assert.Throws<InvalidOperationException>(() => ResourceManager.IsAbleToUnLockItem(free));
        Assert.Throws<InvalidOperationException>(() => ResourceManager.UnlockTheItem(free));
    }

    [Fact]
    public void BalancesRaiseTheirEventsOnlyOnARealChange()
    {
        var diamonds = new List<int>();
        ResourceManager.DiamondChanged += diamonds.Add;
        var start = ResourceManager.Coins;
        _coinEvents.Clear();

        ResourceManager.Coins = start;
        ResourceManager.AddCoins(0);
        // Negative amounts are accepted and announced as the new balance, not as the difference.
        ResourceManager.AddCoins(-100);
        ResourceManager.Diamonds = 7;
        ResourceManager.Diamonds = 7;

        Assert.Equal([start - 100], _coinEvents);
        Assert.Equal([7], diamonds);
        Assert.Equal(7, Prefs.GetInt("Diamonds"));
    }

    [Fact]
    public void PairLocksAreKeptPerPairAndWritesHappenOnlyOnChange()
    {
        var gun = FrameFixtures.Gun("3");
        var paint = FrameFixtures.Gun("camo");
        Assert.True(GlobalHandler.IsCombineItemLocked(gun, paint));
        GlobalHandler.SetCombineItemLocked(gun, paint, false);
        Assert.False(GlobalHandler.IsCombineItemLocked(gun, paint));
        // The pair key joins both ids with a "C", in the order the items are passed.
        Assert.Equal(1, DataManager.GetInt("locked_3Ccamo", 0));

        var free = FrameFixtures.Gun("free", locked: false);
        GlobalHandler.SetItemLocked(free, false);
        // The item was unlocked already, so setting the same state leaves no key behind.
        Assert.False(DataManager.HasKey("locked_free"));
    }

    [Theory]
    [InlineData("0", 0)]
    [InlineData("3", 3)]
    [InlineData("120", 120)]
    public void GunIdsReadAsDecimalNumbers(string id, int value) => Assert.Equal(value, ResourceManager.ParseFast(id));

    [Theory]
    [InlineData("3a")]
    [InlineData("-1")]
    public void GunIdsThatAreNotDigitStringsAreRejected(string id) =>
        Assert.Throws<InvalidOperationException>(() => ResourceManager.ParseFast(id));

    /// <summary>
    /// The stored number is the last completed level, so the next is one higher, up to the last: 4
    /// gives 5, and 5 gives 5 again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void TheNextLevelFollowsTheStoredCompletionAndReplaysTheLast(int completed, int next)
    {
        Prefs.SetInt("Lvl_3", completed);
        Assert.Equal(next, ResourceManager.GetLevelForGun("3")!._levelNo);
    }

    [Fact]
    public void CompletingALevelStoresItAndPaysItsReward()
    {
        var before = ResourceManager.Coins;

        Assert.Equal(30, ResourceManager.CompleteLevelForGun("3", 3));

        Assert.Equal(3, Prefs.GetInt("Lvl_3"));
        Assert.Equal(before + 30, ResourceManager.Coins);
        Assert.True(ResourceManager.IsLevelCompletedForGun("3", 3));
        Assert.False(ResourceManager.IsLevelCompletedForGun("3", 4));
        // Past the last level a lookup returns null, whereas completing it throws. A gun without a
        // level list makes even the lookup throw.
        Assert.Null(ResourceManager.GetLevelForGun("3", 6));
        Assert.Throws<InvalidOperationException>(() => ResourceManager.CompleteLevelForGun("3", 6));
        Assert.Throws<InvalidOperationException>(() => ResourceManager.GetLevelForGun("4"));
    }

    [Fact]
    public void ReplayingAnEarlierLevelDoesNotLowerTheProgress()
    {
        ResourceManager.CompleteLevelForGun("3", 4);
        ResourceManager.CompleteLevelForGun("3", 2);
        // Progress keeps the highest completed level, so finishing level 2 after level 4 leaves 4
        // stored.
        Assert.Equal(4, Prefs.GetInt("Lvl_3"));
    }
}
