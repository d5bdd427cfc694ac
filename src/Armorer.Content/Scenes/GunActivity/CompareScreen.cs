/*
 * Builds the overlay that compares two saved builds, as a child of the slots dialog, and returns
 * its SlotCompareView switched off. View makes the frame and calls Side once per column; Side
 * stores the column's widgets in the view's arrays, with 0 for left and 1 for right. Names,
 * ranges, bars and values are left blank here for the view to fill in. The stat rows follow
 * BuildStatsPanel.Shown, so a bar's index is also its stat's index.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// Two saved builds side by side over the slots: each column steps through the saved slots, shows
/// its build turning and its stats, the better of each pair green with its lead.
/// </summary>
internal static class CompareScreen
{
    private static readonly Vector2 DialogSize = new(1220f, 650f);
    private const float Column = 560f;
    private const float Row = 34f;
    /// <summary>
    /// Indexed by side; the word becomes part of the object names, as in "CompareLeftPrev".
    /// </summary>
    private static readonly string[] Sides = ["Left", "Right"];

    public static SlotCompareView View(Transform slotsRoot, LoadSavePanel slots)
    {
        // Parented to the slots dialog, so it disappears with that dialog even if it was left
        // open.
        var scrim = Themed.Cover(slotsRoot, "ComparePanel", Theme.Scrim);
        var view = scrim.GameObject.AddComponent<SlotCompareView>();
        view.slots = slots;
        view.better = Theme.Positive;
        view.level = Theme.Accent;
        var dialog = Themed.Panel(scrim.Transform, "CompareDialog", Theme.Dialog, UIBuilder.Centre, Vector2.Zero, DialogSize);
        var inner = UIBuilder.Stretched(dialog.Transform, "Content", Theme.Dialog.Padding);
        Themed.Label(inner, "Compare builds", Theme.Title with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, Vector2.Zero, new Vector2(500f, 44f));
        Themed.Button(inner, "CloseCompareButton", "Back to slots", Theme.Primary, UIBuilder.TopRight, Vector2.Zero, new Vector2(220f, Theme.ButtonHeight), view.Close);
        for (var side = 0; side < 2; side++)
            Side(inner, view, side);
        scrim.GameObject.SetActive(false);
        return view;
    }

    private static void Side(Transform inner, SlotCompareView view, int side)
    {
        // The handlers below capture this copy, which stays 0 or 1 for the column. The caller's
        // loop counter would not do, as it has moved on to 2 by the time a button is pressed.
        var s = side;
        var column = UIBuilder.Element(inner, "Compare" + Sides[side], side == 0 ? UIBuilder.BottomLeft : UIBuilder.BottomRight, Vector2.Zero, new Vector2(Column, 520f));
        var arrow = new Vector2(56f, 48f);
        Themed.Button(column, "Compare" + Sides[side] + "Prev", "<", Theme.Secondary, UIBuilder.TopLeft, Vector2.Zero, arrow, () => view.Step(s, -1));
        Themed.Button(column, "Compare" + Sides[side] + "Next", ">", Theme.Secondary, UIBuilder.TopRight, Vector2.Zero, arrow, () => view.Step(s, 1));
        // The name fits between the two arrows: 560 - 2 * 56 - 20 = 428 wide, which leaves 10 free
        // on either side.
        view.names[side] = Themed.Label(column, string.Empty, Theme.Heading, UIBuilder.Top, Vector2.Zero, new Vector2(Column - 2 * arrow.X - 20f, 48f));
        var preview = UIBuilder.Panel(column, "ComparePreview" + Sides[side], UIBuilder.Top, new Vector2(0f, -60f), new Vector2(Column, 230f), Theme.Background, Theme.Radius);
        preview.RaycastTarget = false;
        view.previews[side] = preview.RectTransform;
        view.ranges[side] = Themed.Label(preview.Transform, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleCenter), UIBuilder.Bottom, new Vector2(0f, 6f), new Vector2(Column - 24f, 28f));

        var types = Game.Build.BuildStatsPanel.Shown;
        // The outer arrays are indexed straight away, so the view must bring them with room for
        // two sides; the inner ones are sized here, one entry per stat.
        view.bars[side] = new RectTransform[types.Length];
        view.values[side] = new Text[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            // The preview ends at 60 + 230 = 290, and the rows start 16 below it. Six rows end at
            // 306 + 6 * 34 = 510, inside the column's 520; a seventh would run out of it.
            var y = -306f - i * Row;
            Themed.Label(column, Game.Build.BuildStatsPanel.Labels[i], new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(0f, y), new Vector2(120f, Row));
            var track = UIBuilder.Panel(column, "Track", UIBuilder.TopLeft, new Vector2(124f, y - 12f), new Vector2(260f, 10f), Theme.Locked, 4f);
            var fill = UIBuilder.Stretched(track.Transform, "Fill");
            // Zero width to begin with; the bar grows as AnchorMax.X moves from 0 towards 1.
            fill.AnchorMax = new Vector2(0f, 1f);
            var image = fill.GameObject.AddComponent<Image>();
            image.RaycastTarget = false;
            image.CornerRadius = 4f;
            view.bars[side][i] = fill;
            var value = Themed.Label(column, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Text, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(0f, y), new Vector2(160f, Row));
            value.RichText = true;
            view.values[side][i] = value;
        }
    }
}
