/*
 * Builds the settings panel under the menu's root and binds its controls. Build stores the toggles
 * and the slider in Main_Activity's fields, so the activity can reach them, while the buttons act
 * through the scene manager, the activity or static settings. Two buttons step through a setting's
 * values and rewrite their own captions from SmoothingLabel and AdvertLabel. Deleting progress
 * goes through ConfirmDelete, which opens the shared confirmation pop-up and erases only on a yes.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Menus;
using Armorer.Game.Platform.Adverts;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>The main menu's settings: music, auto reload, vibration, touch sensitivity, and the two ways to start over.</summary>
internal static class SettingsDialog
{
    /// <summary>
    /// The offsets in Build are worked out by hand against this height, so changing it shifts the
    /// top rows and the bottom buttons apart or into each other.
    /// </summary>
    private static readonly Vector2 Size = new(640f, 580f);
    private static readonly Vector2 RowSize = new(560f, 44f);

    public static RectTransform Build(Transform root, MainSceneManager manager, Main_Activity activity)
    {
        // Shown by the menu's animator, which pops it in from nothing; the dimmed screen behind it keeps the menu's touches from it.
        var shown = UIBuilder.Stretched(root, "SettingsPanel");
        // Starts in the same pose as the animator's hidden clips: flat in X and Y, with Z left at
        // 1. The object stays active, since it is the scale that hides it.
        shown.LocalScale = new Vector3(0f, 0f, 1f);
        Themed.Cover(shown, "Scrim", Theme.Scrim);
        var panel = Themed.Panel(shown, "SettingsDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, Size).RectTransform;
        Themed.Label(panel, "Settings", Theme.Title, UIBuilder.Top, new Vector2(0f, -24f), new Vector2(560f, 44f));

        // Four rows of 44 with three gaps of 14 make 218, so the block ends 304 below the dialog's
        // top. The smoothing button's top edge is at 580 - 210 - 44 = 326, so a fifth row, needing
        // 58 more, would run into it.
        var rows = UIBuilder.Element(panel, "Rows", UIBuilder.Top, new Vector2(0f, -86f), new Vector2(RowSize.X, 4 * RowSize.Y + 3 * 14f));
        rows.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = 14f;
        activity.musicTgl = Named(UIBuilder.Toggle(rows, "Music", UIBuilder.TopLeft, Vector2.Zero, RowSize, true), "MusicToggle");
        activity.autoReloadTgl = Named(UIBuilder.Toggle(rows, "Auto reload", UIBuilder.TopLeft, Vector2.Zero, RowSize, true), "AutoReloadToggle");
        activity.vibrationTgl = Named(UIBuilder.Toggle(rows, "Vibration", UIBuilder.TopLeft, Vector2.Zero, RowSize), "VibrationToggle");
        var sensitivity = UIBuilder.Element(rows, "Sensitivity", UIBuilder.TopLeft, Vector2.Zero, RowSize);
        Themed.Label(sensitivity, "Touch sensitivity", Theme.Body, UIBuilder.Left, Vector2.Zero, new Vector2(240f, RowSize.Y));
        activity.touchSensitivitySlider = UIBuilder.Slider(sensitivity, UIBuilder.Right, Vector2.Zero, new Vector2(300f, 28f));
        activity.touchSensitivitySlider.GameObject.Name = "SensitivitySlider";

        var smoothing = Themed.Button(panel, "EdgeSmoothingButton", SmoothingLabel(), Theme.Secondary, UIBuilder.Bottom, new Vector2(0f, 210f), new Vector2(560f, 44f));
        // Added after the button is made because the lambda uses the button variable itself, which
        // the compiler rejects inside its own initializer.
        smoothing.OnClick.AddListener(() =>
        {
            // Steps to the next value and wraps, 0 to 1 to 2 and back to 0. The 3 is the number of
            // enum values and must change if one is added.
            GraphicsSettings.SetAntiAliasing((AntiAliasing)(((int)GraphicsSettings.StoredAntiAliasing + 1) % 3));
            // The caption is read back from the stored setting, so it has to be refreshed after
            // the change.
            smoothing.GetComponentInChildren<Text>()!.Value = SmoothingLabel();
        });

        var extras = Themed.Row(panel, "Extras", UIBuilder.Bottom, new Vector2(0f, 156f), 44f);
        var adverts = Themed.Button(extras, "AdvertSimulationButton", AdvertLabel(), Theme.Secondary, new Vector2(330f, 44f));
        Themed.Button(extras, "ShowHintsAgainButton", "Show hints again", Theme.Secondary, new Vector2(220f, 44f), PartHints.ResetAll);
        adverts.OnClick.AddListener(() =>
        {
            // Same wrapping step over three values as for smoothing; the new value is held in a
            // static property, not in this dialog.
            AdvertSimulation.Fill = (AdvertFill)(((int)AdvertSimulation.Fill + 1) % 3);
            adverts.GetComponentInChildren<Text>()!.Value = AdvertLabel();
        });

        var resets = Themed.Row(panel, "Resets", UIBuilder.Bottom, new Vector2(0f, 96f), 48f);
        Themed.Button(resets, "ConsentAgainButton", "Ask consent again", Theme.Secondary, new Vector2(220f, 48f), manager.UpdateGDPR);
        Themed.Button(resets, "DeleteProgressButton", "Delete progress", Theme.Secondary, new Vector2(220f, 48f), () => ConfirmDelete(manager));
        Themed.Button(panel, "SettingsCloseButton", "Close", Theme.Primary, UIBuilder.Bottom, new Vector2(0f, 24f), new Vector2(200f, Theme.ButtonHeight), activity.SettingHide);
        // Returns the full-screen root rather than the inner dialog, so whoever scales it moves
        // the scrim and the dialog together.
        return shown;
    }

    /// <summary>Erasing every coin and build is asked first: one stray click must not cost a player their progress.</summary>
    private static void ConfirmDelete(MainSceneManager manager)
    {
        // Without a shared manager or its pop-up there is no way to ask, so nothing is deleted.
        if (SharedUIManager.instance?.ConfirmantionPopUp is not { } popUp)
            return;
        // Filled in before the pop-up is activated, so it opens with this question and this
        // callback.
        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            topHeader = "Delete progress?",
            message = "Your coins, diamonds and saved builds will be gone for good.",
            positiveTitle = "Delete",
            negativeTitle = "Keep",
            OnResult = yes =>
            {
                // "Keep" arrives as false and leaves everything as it was.
                if (yes)
                    manager.DeleteAll();
            },
        };
        popUp.Active = true;
    }

    /// <summary>Smoothing costs frame time on a machine without a graphics card, so it says so.</summary>
    private static string SmoothingLabel() => "Edge smoothing: " + GraphicsSettings.StoredAntiAliasing switch
    {
        AntiAliasing.Fast => "fast",
        AntiAliasing.Best => "best (slowest)",
        _ => "off (fastest)",
    };

    /// <summary>The desktop's stand-in adverts can be made to never load or to fail, to try every outcome by hand.</summary>
    private static string AdvertLabel() => "Test adverts: " + AdvertSimulation.Fill switch
    {
        AdvertFill.NoFill => "none to show",
        AdvertFill.Fail => "every one fails",
        _ => "as usual",
    };

    /// <summary>
    /// Renames the toggle's object, whose name differs from the visible caption, and returns it so
    /// that creating, naming and assigning fit in one expression.
    /// </summary>
    private static Toggle Named(Toggle toggle, string name)
    {
        toggle.GameObject.Name = name;
        return toggle;
    }
}
