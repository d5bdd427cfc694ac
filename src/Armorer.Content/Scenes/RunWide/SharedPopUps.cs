using System.Numerics;
using Armorer.Content.Menus;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;

namespace Armorer.Content.Scenes.RunWide;

/// <summary>The run's shared pop-ups: the confirmation pop-up every scene asks questions with, and the dialogs beside it.</summary>
internal static class SharedPopUps
{
    /// <summary>Above every scene's own screen, below the loading screen.</summary>
    private const int SORTING_ORDER = 10;

    public static SharedUIManager Build()
    {
        var canvas = UIBuilder.Canvas("Shared UI", SORTING_ORDER);
        var manager = canvas.GameObject.AddComponent<SharedUIManager>();
        var panel = UIBuilder.Panel(canvas.Transform, "ConfirmationPopUp", UIBuilder.Centre, Vector2.Zero, new Vector2(560f, 300f), cornerRadius: 18f);
        var popUp = panel.GameObject.AddComponent<ConfirmationPopUp>();
        popUp.topHeaderTxt = UIBuilder.Label(panel.Transform, string.Empty, UIBuilder.Top, new Vector2(0f, -18f), new Vector2(520f, 44f), 32f);
        popUp.messageTxt = UIBuilder.Label(panel.Transform, string.Empty, UIBuilder.Centre, new Vector2(0f, 10f), new Vector2(500f, 120f), 24f);
        // The pop-up itself stays up on a positive answer; its buttons close it first, so a handler
        // that asks the next question on the same pop-up is not closed behind its back.
        void Positive()
        {
            popUp.Active = false;
            popUp.OnClickPositive();
        }

        popUp.yesButton = Named(UIBuilder.Button(panel.Transform, "Yes", UIBuilder.BottomLeft, new Vector2(40f, 24f), new Vector2(200f, 60f), Positive), "PopUpYesButton");
        popUp.noButton = Named(UIBuilder.Button(panel.Transform, "No", UIBuilder.BottomRight, new Vector2(-40f, 24f), new Vector2(200f, 60f), popUp.OnClickNegative), "PopUpNoButton");
        popUp.okButton = Named(UIBuilder.Button(panel.Transform, "OK", UIBuilder.Bottom, new Vector2(0f, 24f), new Vector2(200f, 60f), Positive), "PopUpOkButton");
        panel.GameObject.SetActive(false);
        manager._confirmationPopUp = popUp;
        SharedPanels.AddTo(manager, canvas.Transform);
        return manager;
    }

    private static GameObject Named(Button button, string name)
    {
        button.GameObject.Name = name;
        return button.GameObject;
    }
}
