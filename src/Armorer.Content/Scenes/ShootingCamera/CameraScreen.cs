/*
 * Assembles the shooting controls on one canvas and wires them to a GamePlayPanelCamera added to
 * that same canvas. The connection runs both ways: click buttons call the panel's methods, while
 * the widgets the panel has to read or change are stored in its fields. The panel is therefore
 * created before any button that names its handlers. Build returns it with those fields filled,
 * ready for the scene to hand to its level manager.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Menus;
using Armorer.Game.Range.GamePlay;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.ShootingCamera;

/// <summary>
/// The camera shooting mode's controls over the camera picture, at the 1280x720 reference: pause
/// and home at the top left, the round count at the bottom left, a large FIRE at the bottom right
/// with Reload and Aim stacked beside it, and the pause dialog over a dimmed picture.
/// </summary>
internal static class CameraScreen
{
    /// <summary>
    /// As tall as two action buttons with one gap between them, so FIRE lines up with the Reload
    /// and Aim stack beside it.
    /// </summary>
    private static readonly Vector2 FireSize = new(200f, (2 * Theme.LargeButtonHeight) + Theme.Spacing);
    private static readonly Vector2 ActionSize = new(170f, Theme.LargeButtonHeight);

    public static GamePlayPanelCamera Build()
    {
        var canvas = UIBuilder.Canvas("Camera Shooting Canvas");
        canvas.SortingOrder = 1;
        var root = canvas.Transform;
        var panel = canvas.GameObject.AddComponent<GamePlayPanelCamera>();
        var topLeft = Themed.Row(root, "Bar", UIBuilder.TopLeft, new Vector2(Theme.Margin, -20f), Theme.ButtonHeight);
        // Pause here and Resume in the dialog share one handler and one key hint, so a change to
        // OnPauseButtonClick affects both.
        Themed.KeyHint(Themed.Button(topLeft, "PauseButton", "Pause", Theme.Secondary, new Vector2(150f, Theme.ButtonHeight), panel.OnPauseButtonClick), "Esc");
        Themed.Button(topLeft, "HomeButton", "Home", Theme.Secondary, new Vector2(150f, Theme.ButtonHeight), panel.OnHomeCLick);

        var card = Themed.Panel(root, "AmmoReadout", Theme.Card, UIBuilder.BottomLeft, new Vector2(Theme.Margin, Theme.Margin), new Vector2(240f, 110f));
        var inner = UIBuilder.Stretched(card.Transform, "Content", Theme.Card.Padding);
        Themed.Label(inner, "ROUNDS", Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(200f, 22f));
        // The panel keeps this label so that the count can be rewritten; "0/0" is only the text it
        // starts with.
        panel._bulletTxt = Themed.Label(inner, "0/0", new TextStyle(Theme.ReadoutSize, Theme.Text, TextAnchor.MiddleLeft), UIBuilder.BottomLeft, Vector2.Zero, new Vector2(200f, 54f));
        panel._bulletTxt.GameObject.Name = "BulletText";

        // The box is exactly as wide as FIRE, one gap and the action column. With FIRE pinned to
        // its right edge and the column to its left, the space left between them is Theme.Spacing.
        var controls = UIBuilder.Element(root, "Controls", UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(FireSize.X + Theme.Spacing + ActionSize.X, FireSize.Y));
        // No click handler is passed for FIRE or Aim, unlike the other buttons; the panel receives
        // the widgets themselves through _fireBtn and _aimBtn.
        panel._fireBtn = Themed.Button<HoldButton>(controls, "FireButton", "FIRE", Theme.Danger with { FontSize = 40f }, UIBuilder.BottomRight, Vector2.Zero, FireSize);
        Themed.KeyHint(panel._fireBtn, "Space");
        var column = Themed.Column(controls, "Actions", UIBuilder.TopLeft, Vector2.Zero, new Vector2(ActionSize.X, FireSize.Y));
        Themed.KeyHint(Themed.Button(column, "ReloadButton", "Reload", Theme.Secondary, ActionSize, panel.OnClickReload), "R");
        panel._aimBtn = AimToggle(column);
        panel._pausePanel = PausePanel(root, panel);
        return panel;
    }

    /// <summary>Aim, with a bar along its foot that shows while the gun is aimed.</summary>
    private static ToggleButton AimToggle(RectTransform column)
    {
        var toggle = Themed.Button<ToggleButton>(column, "AimButton", "Aim", Theme.Secondary, ActionSize);
        Themed.KeyHint(toggle, "E");
        // 40 narrower than the button and centred at its foot, which leaves 20 clear on each side:
        // 130 wide on a 170 button.
        var bar = UIBuilder.Panel(toggle.Transform, "Aimed", UIBuilder.Bottom, new Vector2(0f, 6f), new Vector2(ActionSize.X - 40f, 5f), Theme.Accent, 2f);
        bar.RaycastTarget = false;
        // The toggle holds the bar as its checked mark, and the bar starts hidden to match a gun
        // that is not aimed.
        toggle._checkedGO = bar.GameObject;
        bar.GameObject.SetActive(false);
        return toggle;
    }

    /// <summary>
    /// Builds the dialog as a child of the full-screen scrim and returns the scrim's object, so
    /// that activating or deactivating this one object shows or hides the dimming and the dialog
    /// together. It is handed over inactive, so play begins unpaused.
    /// </summary>
    private static GameObject PausePanel(Transform root, GamePlayPanelCamera panel)
    {
        var scrim = Themed.Cover(root, "PausePanel", Theme.Scrim);
        var dialog = Themed.Panel(scrim.Transform, "PauseDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, new Vector2(460f, 260f));
        var inner = UIBuilder.Stretched(dialog.Transform, "Content", Theme.Dialog.Padding);
        Themed.Label(inner, "Paused", Theme.Title, UIBuilder.Top, Vector2.Zero, new Vector2(380f, 44f));
        Themed.Label(inner, "The gun waits; the camera keeps running.", Theme.CaptionText, UIBuilder.Top, new Vector2(0f, -56f), new Vector2(380f, 26f));
        var row = Themed.Row(inner, "PauseActions", UIBuilder.Bottom, Vector2.Zero, Theme.ButtonHeight);
        Themed.KeyHint(Themed.Button(row, "ResumeButton", "Resume", Theme.Primary, new Vector2(170f, Theme.ButtonHeight), panel.OnPauseButtonClick), "Esc");
        Themed.Button(row, "PauseHomeButton", "Home", Theme.Secondary, new Vector2(170f, Theme.ButtonHeight), panel.OnHomeCLick);
        scrim.GameObject.SetActive(false);
        return scrim.GameObject;
    }
}
