/*
 * Builds the pause dialog, wires its buttons and leaves it hidden, both returned and stored in the
 * GamePlayPanel. Two objects share the work: PausePannelScript on the cover handles the dialog's
 * side, and GamePlayPanel handles the play. Resume needs only the first, while the other three
 * buttons call the dialog's method and then the panel's.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range.GamePlay;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>The pause dialog over a dimmed range: look sensitivity, and resume, restart or leave.</summary>
internal static class RangePause
{
    private static readonly Vector2 DialogSize = new(520f, 466f);
    private static readonly Vector2 ButtonSize = new(420f, Theme.ButtonHeight);

    public static GameObject Build(Transform root, GamePlayPanel panel)
    {
        var cover = Themed.Cover(root, "PausePanel", Theme.Scrim);
        var pause = cover.GameObject.AddComponent<PausePannelScript>();
        var dialog = Themed.Panel(cover.Transform, "Dialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, DialogSize);
        Themed.Label(dialog.Transform, "Paused", Theme.Title, UIBuilder.Top, new Vector2(0f, -28f), new Vector2(400f, 44f));

        Themed.Label(dialog.Transform, "Look sensitivity", Theme.CaptionText, UIBuilder.Top, new Vector2(0f, -92f), new Vector2(ButtonSize.X, 26f));
        var sense = UIBuilder.Slider(dialog.Transform, UIBuilder.Top, new Vector2(0f, -126f), new Vector2(ButtonSize.X, 28f));
        sense.Name = "SenseSlider";
        // Relies on UIBuilder.Slider having made a fill with an Image on it; without either this
        // line throws.
        sense.FillRect!.GetComponent<Image>()!.Color = Theme.Accent;
        panel._sliderSense = sense;

        // Exactly as high as four buttons and three gaps. A fifth button needs another step here
        // and probably a taller dialog.
        var buttons = Themed.Column(dialog.Transform, "Buttons", UIBuilder.Bottom, new Vector2(0f, 28f), new Vector2(ButtonSize.X, (4 * ButtonSize.Y) + (3 * Theme.Spacing)));
        Themed.Button(buttons, "ResumeButton", "Resume", Theme.Primary, ButtonSize, pause.ResumeBtn);
        Themed.Button(buttons, "RestartButton", "Restart", Theme.Secondary, ButtonSize, () =>
        {
            pause.RestartBtn();
            panel.OnRestartCLick();
        });
        Themed.Button(buttons, "StagesButton", "Choose a stage", Theme.Secondary, ButtonSize, () =>
        {
            // Leaving by this button or the next runs the same dialog method first; only the call
            // after it decides where the player goes.
            pause.MainMenu();
            GamePlayPanel.LoadTheLevels();
        });
        Themed.Button(buttons, "HomeButton", "Back to the workshop", Theme.Secondary, ButtonSize, () =>
        {
            pause.MainMenu();
            panel.OnHomeCLick();
        });
        // Hidden only after the wiring, so the dialog is complete when it is first activated.
        cover.GameObject.SetActive(false);
        panel._pausePanel = cover.GameObject;
        return cover.GameObject;
    }
}
