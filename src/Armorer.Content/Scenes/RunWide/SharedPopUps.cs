using System.Numerics;
using Armorer.Content.Menus;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.RunWide;

/// <summary>The run's shared pop-ups: the confirmation pop-up every scene asks questions with, and the dialogs beside it.</summary>
internal static class SharedPopUps
{
    /// <summary>Above every scene's own screen, below the loading screen.</summary>
    private const int SORTING_ORDER = 10;

    private static readonly Vector2 AnswerSize = new(200f, Theme.ButtonHeight);

    public static SharedUIManager Build()
    {
        var canvas = UIBuilder.Canvas("Shared UI", SORTING_ORDER);
        var manager = canvas.GameObject.AddComponent<SharedUIManager>();
        var (root, dialog, header) = SharedPanels.Dialog(canvas.Transform, "ConfirmationPopUp", string.Empty);
        var popUp = root.AddComponent<ConfirmationPopUp>();
        popUp.topHeaderTxt = header;
        popUp.messageTxt = Themed.Label(dialog, string.Empty, Theme.Body with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, 10f), new Vector2(500f, 120f));

        // The pop-up itself stays up on a positive answer; its buttons close it first, so a handler
        // that asks the next question on the same pop-up is not closed behind its back.
        void Positive()
        {
            popUp.Active = false;
            popUp.OnClickPositive();
        }

        popUp.yesButton = Themed.Button(dialog, "PopUpYesButton", "Yes", Theme.Primary, UIBuilder.BottomRight, new Vector2(-40f, 24f), AnswerSize, Positive).GameObject;
        popUp.noButton = Themed.Button(dialog, "PopUpNoButton", "No", Theme.Secondary, UIBuilder.BottomLeft, new Vector2(40f, 24f), AnswerSize, popUp.OnClickNegative).GameObject;
        popUp.okButton = Themed.Button(dialog, "PopUpOkButton", "OK", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), AnswerSize, Positive).GameObject;
        manager._confirmationPopUp = popUp;
        manager._rateApp._data = RateAppTexts.Data;
        SharedPanels.AddTo(manager, canvas.Transform);
        return manager;
    }
}
