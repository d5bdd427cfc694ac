/*
 * Checks the confirmation pop-up, the shared UI manager that owns it and the filling in of prompt
 * texts. The pop-up is shown either by giving it details through tile or by the buy question,
 * which takes an item first and a callback for the answer second. The manager is reached through
 * its static instance and is carried over from one scene to the next.
 */
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Activity;

public sealed class UiManagerPopUpTests
{
    /// <summary>
    /// Looks among inactive children too, so the label of a hidden button can be read.
    /// </summary>
    private static string Label(GameObject button) => button.GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void The_buy_question_names_the_item_and_its_price_and_answers_whoever_asked_last()
    {
        using var scene = new LevelScene();
        var shared = SharedUIManager.instance!;
        var popUp = shared.ConfirmantionPopUp;
        Assert.Same(popUp, scene.UI.confirmationPopUp);
        var gun = new GunDetails { _id = "4", _name = "Rifle", _lockDetails = new LockDetails { Coins = 2500 } };
        var answers = new List<bool>();

        // Setting the item only prepares the question; nothing shows until ShowForResult supplies
        // the callback.
        shared.BuyItemConfirmation.Item = gun;
        Assert.False(popUp.Active);
        shared.BuyItemConfirmation.ShowForResult(answers.Add);

        Assert.True(popUp.Active);
        Assert.Equal("Do you want to Buy  <color=#00ff00ff>Rifle</color> for  <color=#ffff00ff>2500</color> coins?", popUp.messageTxt.Value);
        Assert.Equal("Locked?", popUp.topHeaderTxt.Value);
        Assert.Equal(("Yes", "No"), (Label(popUp.yesButton), Label(popUp.noButton)));
        Assert.True(popUp.yesButton.ActiveSelf && popUp.noButton.ActiveSelf);
        Assert.False(popUp.okButton.ActiveSelf);
        // Item can only be set: reading it back throws.
        Assert.Throws<NotSupportedException>(() => shared.BuyItemConfirmation.Item);

        popUp.OnClickPositive();
        Assert.Equal([true], answers);
        // A positive answer leaves the pop-up open. Escape then answers the same callback with
        // false and closes it, hence the two entries.
        Assert.True(popUp.Active);
        scene.Host.PressKey(KeyCode.Escape);
        Assert.Equal([true, false], answers);
        Assert.False(popUp.Active);
    }

    [Fact]
    public void A_notice_shows_only_its_button_and_titles_default_to_yes_and_no()
    {
        using var scene = new LevelScene();
        var popUp = SharedUIManager.instance!.ConfirmantionPopUp;

        popUp.tile = new ConfirmationPopUp.PopUpDetails { message = "Saved", topHeader = "Done", onlyPositive = true, positiveTitle = "Great" };
        Assert.False(popUp.yesButton.ActiveSelf || popUp.noButton.ActiveSelf);
        Assert.True(popUp.okButton.ActiveSelf);
        // The positive title is written to the yes button as well, though that button is hidden
        // for a notice.
        Assert.Equal("Great", Label(popUp.yesButton));

        popUp.tile = new ConfirmationPopUp.PopUpDetails { message = "Quit?" };
        Assert.Equal(("Yes", "No"), (Label(popUp.yesButton), Label(popUp.noButton)));
        Assert.False(popUp.okButton.ActiveSelf);
    }

    [Fact]
    public void A_second_shared_manager_gives_way_to_the_first_and_the_first_outlives_the_scene()
    {
        using var scene = new LevelScene();
        var first = SharedUIManager.instance!;

        var second = new GameObject("Another shared UI");
        second.AddComponent<SharedUIManager>();
        scene.Host.Step();
        // The engine's equality makes a destroyed object equal to null, even though the variable
        // still holds a reference.
        Assert.True(second == null);

        scene.Manager.ExitToSelectionScene();
        scene.Host.StepUntil(() => scene.Host.World.Scenes.ActiveSceneName == GameManager.SELECTION_SCENE);
        Assert.Same(first, SharedUIManager.instance);
        Assert.False(first == null);
    }

    [Fact]
    public void Prompt_texts_have_their_symbols_filled_in_pair_by_pair()
    {
        var data = new ConfirmPopUpData.Data { title = "Rate [NAME]", message = "Do you like [NAME]? [NAME]!", positiveBtnTitle = "[NAME]", negativeBtnTitle = "Later" };

        // The pairs are applied in order, each to the result of the one before: the message
        // becomes "Do you like Armorer? Armorer!" and only then "Do you like Armorer? it!". Title
        // and message are filled in; the button titles stay as given.
        var modified = ConfirmPopUpData.GetModified(data, [new("[NAME]", "Armorer"), new("Armorer!", "it!")]);

        Assert.Equal("Rate Armorer", modified.title);
        Assert.Equal("Do you like Armorer? it!", modified.message);
        Assert.Equal(("[NAME]", "Later"), (modified.positiveBtnTitle, modified.negativeBtnTitle));
    }
}
