/*
 * Builds the part hint bubble, hidden, and connects its widgets to a PartHints component. That
 * component sits on the canvas and not on the bubble, so it stays active while the bubble is
 * switched off.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>The bubble the part hints show under the gun: the hint, a "Got it", and a leader up to the part.</summary>
internal static class HintBubble
{
    private static readonly Vector2 Size = new(460f, 64f);

    public static void AddTo(Transform canvas)
    {
        var root = UIBuilder.Element(canvas, "PartHint", Vector2.Zero, Vector2.Zero, Size);
        // The pivot is the middle of the bottom edge, so a position set on the bubble places that
        // point.
        root.Pivot = new Vector2(0.5f, 0f);
        var hints = canvas.GameObject.AddComponent<PartHints>();
        hints.bubble = root;
        var body = Themed.Panel(root, "PartHintBody", new PanelStyle(Theme.AccentDark, Theme.Radius, 0f), UIBuilder.Centre, Vector2.Zero, Size);
        var leader = UIBuilder.Panel(root, "PartHintLeader", UIBuilder.Top, Vector2.Zero, new Vector2(3f, 0f), Theme.Accent);
        // Pivoted at its foot on the bubble's top edge and given no height, so added height
        // extends it upwards, away from the text.
        leader.RectTransform.Pivot = new Vector2(0.5f, 0f);
        leader.RaycastTarget = false;
        hints.leader = leader.RectTransform;
        hints.hintTxt = Themed.Label(body.Transform, string.Empty, Theme.Body with { Color = Theme.Text }, UIBuilder.Left, new Vector2(16f, 0f), new Vector2(330f, Size.Y));
        Themed.Button(body.Transform, "PartHintGotItButton", "Got it", Theme.Secondary, UIBuilder.Right, new Vector2(-10f, 0f), new Vector2(100f, 44f), hints.Dismiss);
        root.GameObject.SetActive(false);
    }
}
