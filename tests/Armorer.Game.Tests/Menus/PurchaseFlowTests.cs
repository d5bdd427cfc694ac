/*
 * Follows a purchase from the handler through the shared pop-ups to the coin balance and the
 * item's lock. BuyTheItem either opens the yes or no question or, when the coins don't reach, the
 * not-enough panel, and it reports the outcome through a callback. The run-wide objects must be
 * started first, because the handler uses their shared pop-ups.
 */
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Menus;

/// <summary>The buy flow over the run's real shared pop-ups, answered by their buttons.</summary>
public sealed class PurchaseFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PurchaseFlowTests()
    {
        GameScenes.Register(_host.World);
        RunWideObjects.Start(_host.World);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static SharedUIManager Shared => SharedUIManager.instance!;

    private static GunDetails LockedGun(int price) => Frame.FrameFixtures.Gun("42", locked: true, price: price);

    /// <summary>
    /// Invokes the button's click event directly, so no screen position or frame step is needed.
    /// </summary>
    private static void Click(GameObject button) => button.GetComponent<Button>()!.OnClick.Invoke();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Yes_pays_and_unlocks_and_no_leaves_the_item_locked(bool yes, bool unlocked)
    {
        var gun = LockedGun(500);
        ResourceManager.Coins = 800;
        var answers = new List<bool>();

        new ItemPurchaseHandler().BuyTheItem(gun, answers.Add);
        var popUp = Shared.ConfirmantionPopUp;
        Assert.True(popUp.Active);
        Click(yes ? popUp.yesButton : popUp.noButton);

        // The callback gets exactly one answer. Yes takes the price, 800 - 500 = 300, and unlocks
        // the gun; No leaves the 800 coins and the lock alone.
        Assert.Equal([unlocked], answers);
        Assert.Equal(!unlocked, GlobalHandler.IsItemLocked(gun));
        Assert.Equal(unlocked ? 300 : 800, ResourceManager.Coins);
        Assert.False(popUp.Active);
    }

    [Fact]
    public void Too_few_coins_show_only_the_not_enough_panel()
    {
        var gun = LockedGun(5000);
        ResourceManager.Coins = 800;
        var answers = new List<bool>();

        new ItemPurchaseHandler().BuyTheItem(gun, answers.Add);

        // With 800 coins against a price of 5000 the answer is false before BuyTheItem returns,
        // without waiting for the player to close the panel.
        Assert.Equal([false], answers);
        Assert.False(Shared.ConfirmantionPopUp.Active);
        var panel = (NotEnoughToBuyPanel)Shared.NotEnoughToBuyPanel!;
        Assert.True(panel.GameObject.ActiveSelf);
        // The message has to name the price that could not be paid.
        Assert.Contains("5000", panel.messageTxt!.Value, StringComparison.Ordinal);
        Assert.True(GlobalHandler.IsItemLocked(gun));
        Assert.Equal(800, ResourceManager.Coins);
        // Escape closes the panel within the key press, with no further step.
        _host.PressKey(KeyCode.Escape);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_run_has_one_advert_manager_with_its_desktop_service_and_the_shared_dialogs()
    {
        Assert.NotNull(AdsManager.Instance);
        Assert.True(AdsManager.Instance!.Inilized);
        Assert.NotNull(SharedUIManager.DailyRewardPanel);
        Assert.NotNull(Shared.RewardPanel);
        // The wait gives the desktop service time to load its placements before a full video is
        // expected.
        _host.StepSeconds(2.5f);
        Assert.True(AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full));
    }
}
