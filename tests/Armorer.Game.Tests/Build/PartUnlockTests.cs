/*
 * Buys a locked part through the shared confirmation dialog and checks the coins, the lock and the
 * callback afterwards. The constructor registers the scenes, starts the run-wide objects and steps
 * once; each test then builds its part fixture inside that same world, so the builder and the
 * dialog meet there.
 */
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Build;

/// <summary>Buying a locked part through the shared buy flow.</summary>
public sealed class PartUnlockTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PartUnlockTests()
    {
        GameScenes.Register(_host.World);
        RunWideObjects.Start(_host.World);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(800, true)]
    [InlineData(300, false)]
    public void A_locked_part_is_bought_on_yes_when_affordable_and_stays_locked_otherwise(int coins, bool bought)
    {
        using var f = new PartBuilderFixture(thirdLocked: true, inCurrentWorld: true);
        ResourceManager.Coins = coins;
        var finished = new List<bool>();
        Assert.True(f.Builder.GetItem(2).Locked);
        Assert.False(f.Builder.GetItem(1).Locked);

        f.Builder.UnlockItem("Muzzle/Silencer", finished.Add);
        var popUp = SharedUIManager.instance!.ConfirmantionPopUp;
        // The guard lets the row with too few coins run the same code whether or not a question
        // was put.
        if (popUp.Active)
            popUp.OnClickPositive();

        // The list records each call of the callback: one true after a purchase, no call when the
        // coins fall short.
        Assert.Equal(bought ? [true] : [], finished);
        Assert.Equal(!bought, f.Builder.GetItem(2).Locked);
        // One value fits both rows: 800 coins less the price of 500 leave 300, and a refused
        // purchase leaves the 300 untouched.
        Assert.Equal(300, ResourceManager.Coins);
    }

    [Fact]
    public void An_unlocked_part_asks_nothing()
    {
        using var f = new PartBuilderFixture(thirdLocked: true, inCurrentWorld: true);
        var finished = new List<bool>();

        f.Builder.UnlockItem("Muzzle/Hider", finished.Add);

        Assert.Empty(finished);
        Assert.False(SharedUIManager.instance!.ConfirmantionPopUp.Active);
    }
}
