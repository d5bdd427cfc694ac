/*
 * Exercises the gun selection scene: swiping, next and previous, buying and playing. The
 * controller moves the row of guns and holds the selected position, while the panel shows that
 * gun's details and buttons and follows the controller. Setup fills the catalogue and the stored
 * selection before the scene loads, then waits for the controller to be ready. Moves that animate
 * are followed by Settle before their result is read.
 */
using System.Numerics;
using Armorer.Content.Menus;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Menus;

/// <summary>The selection scene over a catalogue of ten box guns, the fourth of them (index 4) stored as selected.</summary>
public sealed class SelectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SelectionTests()
    {
        var guns = Enumerable.Range(0, 10).Select(i =>
        {
            // Guns 8 and 9 are the locked ones, at 5000 coins each; 0 to 7 can be played at once.
            var gun = FrameFixtures.Gun(i.ToString(System.Globalization.CultureInfo.InvariantCulture), locked: i >= 8, price: 5000);
            // The template builds a plain box with a mesh renderer, so the scene has something to
            // lay out without loading real gun models.
            gun._gunPrefab = new Template("Box gun " + i, static () =>
            {
                var go = new GameObject("Box gun");
                go.AddComponent<MeshRenderer>().Mesh = Armorer.Content.Kit.MeshBuilder.Box(new Vector3(0.2f, 0.1f, 0.8f));
                return go;
            });
            return gun;
        }).ToArray();
        // The catalogue and the selected gun have to be in place before LoadScene, because the
        // scene opens on the stored gun.
        FrameFixtures.Catalogue(guns);
        GlobalHandler.SetItemLocked(guns[9], true);
        GlobalHandler.SetItemLocked(guns[8], true);
        RunWideObjects.Start(_host.World);
        PrefManagerSim.SetSelectedGun("4");
        GameScenes.Register(_host.World);
        _host.LoadScene(SelectionScene.Name);
        _host.StepUntil(() => Controller is { Inilized: true });
        _host.Step(2);
        // The daily reward offered on entry is another test's business.
        SharedUIManager.DailyRewardPanel!.GameObject.SetActive(false);
        _host.Step(2);
    }

    public void Dispose() => _host.Dispose();

    private GunSelectionController Controller => _host.Find<GunSelectionController>()!;

    private GunSelectionPanel Panel => _host.Find<GunSelectionPanel>()!;

    /// <summary>
    /// Steps until the controller has finished sliding to its position, with 300 as the limit so
    /// that a slide that never ends can't hang the test.
    /// </summary>
    private void Settle() => _host.StepUntil(() => !Controller.AutoPositioning, 300);

    [Fact]
    public void It_opens_centred_on_the_stored_gun_with_both_ways_open()
    {
        Assert.Equal(4, Controller.currentSelectedPosition);
        Assert.Equal("4", Panel.selectedGunDetails!.Id);
        // Centred means that the selected gun's position coincides with the controller's own.
        Assert.True(Vector3.Distance(Controller.GunsTransformList[4].Position, Controller.Transform.Position) < 1e-3f);
        Assert.All(Panel.previousAndNextButtons, b => Assert.True(b.Interactable));
        Assert.Equal("Gun_4_0", Controller.GunsTransformList[4].GameObject.Name);
    }

    [Fact]
    public void A_short_swipe_snaps_back_without_changing_the_gun_and_a_long_one_moves_on()
    {
        var changes = new List<int>();
        Controller.OnSelectedPositionChanged += changes.Add;
        // 80 pixels to the left is too little to change guns: the row slides back, and the change
        // event must stay silent.
        _host.Drag(new Vector2(640f, 400f), new Vector2(-80f, 0f), frames: 6);
        Settle();
        Assert.Equal(4, Controller.currentSelectedPosition);
        Assert.Empty(changes);
        Assert.True(Vector3.Distance(Controller.GunsTransformList[4].Position, Controller.Transform.Position) < 0.01f);

        // 500 pixels to the left is far enough to move on, but by one gun only, from 4 to 5.
        _host.Drag(new Vector2(900f, 400f), new Vector2(-500f, 0f), frames: 10);
        Settle();
        Assert.Equal(5, Controller.currentSelectedPosition);
        Assert.Equal("5", Panel.selectedGunDetails!.Id);
    }

    [Fact]
    public void Next_twice_within_the_click_interval_moves_once()
    {
        // Lets the interval run out first, so the first click surely counts and only the second,
        // one frame later, is refused. Two accepted clicks would end on 6.
        _host.StepSeconds(Panel.minTimeBetweenClicks + 0.05f);
        Panel.OnClickNextButton();
        _host.Step();
        Panel.OnClickNextButton();
        Settle();
        Assert.Equal(5, Controller.currentSelectedPosition);
    }

    [Fact]
    public void On_the_last_gun_next_is_closed_and_the_right_arrow_does_nothing()
    {
        // Position 9 is the last of the ten guns. Index 1 in the button list is next, which must
        // be closed here.
        Controller.SetPosition(9, false, null);
        _host.Step();
        Assert.False(Panel.previousAndNextButtons[1].Interactable);
        _host.PressKey(KeyCode.RightArrow);
        Settle();
        Assert.Equal(9, Controller.currentSelectedPosition);
        // The left arrow still works from the last gun, so the right arrow was ignored because of
        // the end of the row and not because keys are off.
        _host.PressKey(KeyCode.LeftArrow);
        Settle();
        Assert.Equal(8, Controller.currentSelectedPosition);
    }

    [Fact]
    public void Buying_with_too_few_coins_leaves_the_gun_locked_and_the_panel_as_it_was()
    {
        Controller.SetPosition(9, false, null);
        _host.Step();
        // 100 coins against a price of 5000, so the purchase is refused and the confirmation
        // pop-up must not open.
        ResourceManager.Coins = 100;
        Assert.True(Panel._buyBtn.GameObject.ActiveSelf);

        Panel.OnClickBuy();

        Assert.True(GlobalHandler.IsItemLocked(Panel.selectedGunDetails!));
        // The gun is still locked, so the panel keeps offering Buy and not Play.
        Assert.True(Panel._buyBtn.GameObject.ActiveSelf && !Panel._playBtn.GameObject.ActiveSelf);
        Assert.True(((NotEnoughToBuyPanel)SharedUIManager.instance!.NotEnoughToBuyPanel!).GameObject.ActiveSelf);
        Assert.False(SharedUIManager.instance.ConfirmantionPopUp.Active);
        // Gun 4 isn't locked, and buying a gun that is already open is an error that throws
        // instead of being ignored.
        Assert.Equal("invalid operation", Assert.Throws<InvalidOperationException>(() =>
        {
            Controller.SetPosition(4, false, null);
            Panel.OnClickBuy();
        }).Message);
    }

    [Fact]
    public void Play_stores_the_gun_and_opens_its_last_loaded_build()
    {
        Controller.SetPosition(6, false, null);
        // Build 2 is stored as the last one loaded for gun 6. Play must hand over that index with
        // the gun's id and store gun 6 as selected.
        PrefManagerSim.SetLoadedGunIndex("6", 2);
        Panel.OnClickPlayButton();

        Assert.Equal("6", PrefManagerSim.GetSelectedGun());
        Assert.Equal(("6", 2), (GameManager.loadedGunDetails!.gunId, GameManager.loadedGunDetails.loadIndex));
    }
}
