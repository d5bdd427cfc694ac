/*
 * Builds the end-of-level dialog once, with placeholder texts, and returns its GameOverPanel
 * hidden. The result labels and the reward go into that panel's fields, while the shooting figures
 * and the hit map go into an AnalyticsView that the panel holds. Heading and Row supply the lines
 * of both columns, and the buttons at the bottom call the panel's own methods.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range.GamePlay;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>
/// The end of a level: the title, the level's results and reward on the left, the shooting figures
/// beside them, the hit map of the play on the right, and the way on at the bottom.
/// </summary>
internal static class RangeGameOver
{
    private static readonly Vector2 DialogSize = new(980f, 600f);
    private static readonly Vector2 RowSize = new(280f, 34f);

    public static GameOverPanel Build(Transform root)
    {
        var cover = Themed.Cover(root, "GameOverPanel", Theme.Scrim);
        // The panel sits on the cover, so it is switched off and on together with the whole
        // dialog.
        var panel = cover.GameObject.AddComponent<GameOverPanel>();
        var dialog = Themed.Panel(cover.Transform, "Dialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, DialogSize).Transform;
        panel._titleTxt = Themed.Label(dialog, "Stage Complete", Theme.Title, UIBuilder.Top, new Vector2(0f, -26f), new Vector2(600f, 44f));
        panel._currentLevelTxt = Themed.Label(dialog, "Stage 1", Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Top, new Vector2(0f, -72f), new Vector2(400f, 26f));

        // The contents need 250 of the 330 units: a 28-unit heading, four rows of 34, the 56-unit
        // reward and five gaps of 6.
        var results = Themed.Column(dialog, "Results", UIBuilder.TopLeft, new Vector2(36f, -120f), new Vector2(RowSize.X, 330f), 6f);
        Heading(results, "RESULT");
        panel._scoreTxt = Row(results, "Score");
        panel._targetTxt = Row(results, "Targets down");
        panel._headShotTxt = Row(results, "Head shots");
        panel._perfectTxt = Row(results, "Perfect shots");
        var reward = Themed.Panel(results, "Reward", Theme.Card with { Fill = new Color(1f, 0.8f, 0.26f, 0.14f) }, UIBuilder.TopLeft, Vector2.Zero, new Vector2(RowSize.X, 56f));
        panel._rewardTxt = Themed.Amount(reward.Transform, "RewardAmount", ThemeIcons.Coin, "0", UIBuilder.Left, new Vector2(14f, 0f), 36f);
        // Refers to the whole card, so hiding it takes the coin and the amount along.
        panel._rewardGroup = reward.GameObject;

        var view = dialog.GameObject.AddComponent<AnalyticsView>();
        // Starts 40 units right of the results: 36 + 280 + 40 = 356. It ends at 636, which leaves
        // 344 of the dialog's 980 units for the hit map and its margin.
        var figures = Themed.Column(dialog, "Shooting", UIBuilder.TopLeft, new Vector2(36f + RowSize.X + 40f, -120f), new Vector2(RowSize.X, 330f), 6f);
        Heading(figures, "SHOOTING");
        view._shotsTxt = Row(figures, "Shots");
        view._hitsTxt = Row(figures, "Hits");
        view._accuracyTxt = Row(figures, "Accuracy");
        view._headRateTxt = Row(figures, "Head-shot rate");
        view._firstHitTxt = Row(figures, "First hit");
        view._betweenHitsTxt = Row(figures, "Between hits");
        view._hitMap = RangeHitMapArt.Build(dialog, new Vector2(-60f, -110f));
        panel._analytics = view;

        var buttons = Themed.Row(dialog, "Buttons", UIBuilder.Bottom, new Vector2(0f, 28f), Theme.LargeButtonHeight, Theme.GroupSpacing);
        Themed.Button(buttons, "MenuButton", "Workshop", Theme.Secondary, new Vector2(220f, Theme.LargeButtonHeight), panel.OnClickMenu);
        Themed.Button(buttons, "LevelsButton", "Stages", Theme.Secondary, new Vector2(220f, Theme.LargeButtonHeight), panel.OnClickLevels);
        // The only button the panel keeps a reference to; it starts with the next-stage caption,
        // and its single handler serves both going on and trying again.
        panel._nextOrTryAgainBtn = Themed.Button(buttons, "NextOrTryAgainButton", GameOverPanel.NEXT_STAGE, Theme.Primary, new Vector2(320f, Theme.LargeButtonHeight), panel.OnClickNextOrTryAgain);
        // Comes last, once everything is wired, so the dialog stays out of sight until something
        // activates the cover.
        cover.GameObject.SetActive(false);
        return panel;
    }

    private static void Heading(Transform column, string text) =>
        Themed.Label(column, text, Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(RowSize.X, 28f));

    /// <summary>A caption on the left and its figure on the right.</summary>
    private static Text Row(Transform column, string caption)
    {
        // The caption also names the row's object, so changing a caption renames the object.
        var row = UIBuilder.Element(column, caption, UIBuilder.TopLeft, Vector2.Zero, RowSize);
        Themed.Label(row, caption, Theme.Body with { Color = Theme.Caption }, UIBuilder.Left, Vector2.Zero, new Vector2(RowSize.X * 0.6f, RowSize.Y));
        // Only the figure's label is returned, as the caption never changes. The two share the row
        // without overlapping: 60% is 168 units and 40% is 112, together 280.
        return Themed.Label(row, "0", Theme.Body with { Alignment = TextAnchor.MiddleRight }, UIBuilder.Right, Vector2.Zero, new Vector2(RowSize.X * 0.4f, RowSize.Y));
    }
}
