/*
 * Lays out the replay overlay and connects it to a ReplayPanel, which does the playing. Build puts
 * the panel on a stretched layer first, because Caption and Transport bind its methods to their
 * buttons and store in its fields the widgets it has to update. Transport places its controls from
 * left to right with a running x and gives the timeline whatever width is left. Tag adds a second
 * component, ReplayTag, to the same layer for the label over the gun. The layer is returned
 * inactive.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The replay of the last shot cycle, at the 1280x720 reference: a card along the bottom with the
/// step shown (its number, name and what happens) over the transport (previous, play, next), the
/// timeline with a mark for every step, the speeds and Close; and, over the gun, the step's name
/// with a dotted leader to the part. It stands in for the main controls while open.
/// </summary>
internal static class ReplayScreen
{
    /// <summary>
    /// The number of marks built up front: the ticks array has this length however many steps a
    /// cycle has.
    /// </summary>
    private const int MaxSteps = 12;
    private const int LeaderDots = 14;
    private static readonly Vector2 CardSize = new(1232f, 156f);
    private static readonly Vector2 TransportSize = new(124f, Theme.ButtonHeight);
    private static readonly Vector2 SpeedSize = new(66f, 40f);

    /// <summary>
    /// The root must already be under a Canvas, since Tag looks one up through the layer's parents.
    /// </summary>
    public static ReplayPanel Build(Transform root, GameObject main)
    {
        var layer = UIBuilder.Stretched(root, "Replay");
        var panel = layer.GameObject.AddComponent<ReplayPanel>();
        panel.mainGroup = main;

        var card = Themed.Panel(layer, "ReplayCard", Theme.Dialog, UIBuilder.Bottom, new Vector2(0f, Theme.Margin), CardSize);
        var inner = UIBuilder.Stretched(card.Transform, "Content", 18f);
        // The 36 is twice the 18-unit inset of the content above, giving 1196 usable units; change
        // both together.
        var width = CardSize.X - 36f;
        Caption(panel, inner, width);
        Transport(panel, inner, width);
        panel.tag = Tag(layer, card.GetComponent<RectTransform>()!);
        // Switched off last, so the component lookups made while building run on an active layer.
        layer.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>The top line: which step of how many, its name and what happens in it; the time on the right.</summary>
    private static void Caption(ReplayPanel panel, RectTransform inner, float width)
    {
        var line = UIBuilder.Element(inner, "Caption", UIBuilder.TopLeft, Vector2.Zero, new Vector2(width, 36f));
        Themed.Label(line, "SHOT CYCLE", Theme.CaptionText, UIBuilder.Left, Vector2.Zero, new Vector2(110f, 36f));
        panel.stepCount = Themed.Label(line, "0 / 0", new TextStyle(Theme.CaptionSize, Theme.Text, TextAnchor.MiddleLeft), UIBuilder.Left, new Vector2(112f, 0f), new Vector2(70f, 36f));
        panel.stepName = Themed.Label(line, "Ready", new TextStyle(Theme.HeadingSize, Theme.Accent, TextAnchor.MiddleLeft), UIBuilder.Left, new Vector2(186f, 0f), new Vector2(250f, 36f));
        panel.stepDescription = Themed.Label(line, string.Empty, new TextStyle(20f, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.Left, new Vector2(440f, 0f), new Vector2(470f, 36f));
        // The offset of 184 clears the 170-wide time label at the right edge and leaves a gap of
        // 14.
        var xray = Themed.Button<SelectableButton>(line, "ReplayXRayButton", "X-ray", Theme.Tab with { FontSize = 18f }, UIBuilder.Right, new Vector2(-184f, 0f), new Vector2(120f, 36f), panel.ToggleXRay);
        xray.normalColor = Theme.Tab.Fill;
        xray.selectedColor = Theme.Tab.Selected;
        Themed.KeyHint(xray, "V");
        panel.xrayBtn = xray;
        panel.timeText = Themed.Label(line, "0 ms", new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleRight), UIBuilder.Right, Vector2.Zero, new Vector2(170f, 36f));
    }

    /// <summary>The bottom line: previous, play, next, the timeline, the speeds and Close.</summary>
    private static void Transport(ReplayPanel panel, RectTransform inner, float width)
    {
        var line = UIBuilder.Element(inner, "Transport", UIBuilder.BottomLeft, Vector2.Zero, new Vector2(width, Theme.ButtonHeight));
        // Left edge of the next control. Button moves it on through the ref parameter, so the
        // order of these calls is the order on screen.
        var x = 0f;
        Button(line, "ReplayPreviousButton", "Prev", "←", ref x, panel.PreviousStep);
        var play = Button(line, "ReplayPlayButton", "Pause", "Space", ref x, panel.TogglePlay, 160f);
        // Button has already added the key hint, so this takes the first Text found and relies on
        // the label coming before the hint.
        panel.playLabel = play.GetComponentInChildren<Text>()!;
        Button(line, "ReplayNextButton", "Next", "→", ref x, panel.NextStep);

        var closeWidth = 120f;
        // Each speed takes its 66 units plus a gap of 6, and the "Speed" caption takes 62. Four
        // speeds, for example, would need 4 * 72 + 62 = 350.
        var speedsWidth = ReplayPanel.Speeds.Length * (SpeedSize.X + 6f) + 62f;
        // The slider gets the remainder, so a longer speed list or a wider button shortens it. The
        // three group gaps stand before the slider, before the speeds and before Close.
        var sliderWidth = width - x - speedsWidth - closeWidth - 3 * Theme.GroupSpacing;
        // Button left one ordinary Spacing after "Next"; this swaps it for the wider group gap. As
        // sliderWidth was worked out with that Spacing still in x, the gap before Close comes out
        // one Spacing wider.
        x += Theme.GroupSpacing - Theme.Spacing;
        Timeline(panel, line, x, sliderWidth);
        x += sliderWidth + Theme.GroupSpacing;

        Themed.Label(line, "Speed", Theme.CaptionText, UIBuilder.Left, new Vector2(x, 0f), new Vector2(56f, 40f));
        // The caption's 56 units plus a gap of 6, the same 62 that speedsWidth reserves.
        x += 62f;
        var speeds = new SelectableButton[ReplayPanel.Speeds.Length];
        for (var i = 0; i < speeds.Length; i++)
        {
            // The click handler needs its own copy: a for loop has a single i, so handlers
            // capturing it would all pass the final value, one past the last speed.
            var index = i;
            var speed = ReplayPanel.Speeds[i];
            // A speed of 0.25 gives the name "ReplaySpeed25" and the label "0.25x"; a speed of 1
            // reads "1x", as the format drops empty decimals.
            var button = Themed.Button<SelectableButton>(line, $"ReplaySpeed{speed * 100f:0}", $"{speed:0.##}x", Theme.Tab with { FontSize = 18f }, UIBuilder.Left, new Vector2(x, 0f), SpeedSize, () => panel.SetSpeed(index));
            button.normalColor = Theme.Tab.Fill;
            button.selectedColor = Theme.Tab.Selected;
            speeds[i] = button;
            x += SpeedSize.X + 6f;
        }

        // Entries keep the order of ReplayPanel.Speeds, and the same index goes to SetSpeed.
        panel.speedButtons = speeds;
        var close = Themed.Button(line, "CloseReplayButton", "Close", Theme.Primary, UIBuilder.Right, Vector2.Zero, new Vector2(closeWidth, Theme.ButtonHeight), panel.Close);
        Themed.KeyHint(close, "Esc");
    }

    /// <summary>
    /// Adds a transport button at x, then moves x past it by its width plus one Spacing. A width of
    /// 0 selects the standard 124 units; Play passes 160 instead.
    /// </summary>
    private static Button Button(RectTransform line, string name, string label, string key, ref float x, Action onClick, float width = 0f)
    {
        var size = width > 0f ? new Vector2(width, Theme.ButtonHeight) : TransportSize;
        var button = Themed.Button(line, name, label, Theme.Secondary, UIBuilder.Left, new Vector2(x, 0f), size, onClick);
        Themed.KeyHint(button, key);
        x += size.X + Theme.Spacing;
        return button;
    }

    /// <summary>The slider across the card, a mark above it for every step (placed when a cycle opens).</summary>
    private static void Timeline(ReplayPanel panel, RectTransform line, float x, float width)
    {
        var slider = UIBuilder.Slider(line, UIBuilder.Left, new Vector2(x, -4f), new Vector2(width, 22f));
        slider.GameObject.Name = "ReplaySlider";
        slider.GetComponent<Image>()!.Color = Theme.Button;
        slider.FillRect!.GetComponent<Image>()!.Color = Theme.AccentDark;
        slider.HandleRect!.GetComponent<Image>()!.Color = Theme.Accent;
        slider.OnValueChanged.AddListener(panel.OnSliderMoved);
        panel.slider = slider;

        // The strip has the slider's x and width, so a given fraction along one lines up with the
        // same fraction along the other.
        var marks = UIBuilder.Element(line, "StepMarks", UIBuilder.Left, new Vector2(x, 18f), new Vector2(width, 12f));
        var ticks = new RectTransform[MaxSteps];
        for (var i = 0; i < ticks.Length; i++)
        {
            // All marks start stacked at the left end, since their places depend on the cycle that
            // is opened.
            var tick = UIBuilder.Panel(marks, "Mark", UIBuilder.Left, Vector2.Zero, new Vector2(4f, 12f), Theme.Caption, 2f);
            tick.RaycastTarget = false;
            // Centres the 4-unit mark on its position; with a left pivot it would stand 2 units
            // too far right.
            tick.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
            ticks[i] = tick.GetComponent<RectTransform>()!;
        }

        panel.ticks = ticks;
    }

    /// <summary>The step's name over the gun, the dot on the part and the dotted leader between them.</summary>
    private static ReplayTag Tag(RectTransform layer, RectTransform card)
    {
        var tag = layer.GameObject.AddComponent<ReplayTag>();
        tag.card = card;
        tag.canvas = layer.GetComponentInParent<Canvas>()!;
        var leader = new RectTransform[LeaderDots];
        // The leader dots are the accent colour at 85 percent opacity, so the solid and larger
        // part dot stands out from them.
        for (var i = 0; i < leader.Length; i++)
            leader[i] = Dot(layer, "LeaderDot", 5f, new Color(Theme.Accent.R, Theme.Accent.G, Theme.Accent.B, 0.85f));
        tag.leader = leader;
        tag.dot = Dot(layer, "PartDot", 14f, Theme.Accent);

        var label = Themed.Panel(layer, "StepTag", Theme.Dialog with { CornerRadius = Theme.Radius }, UIBuilder.Centre, Vector2.Zero, new Vector2(250f, 46f));
        // Label, bar and dots all ignore the pointer, so they do not block drags on the gun
        // beneath them.
        label.RaycastTarget = false;
        var bar = UIBuilder.Panel(label.Transform, "Accent", UIBuilder.Left, new Vector2(8f, 0f), new Vector2(6f, 28f), Theme.Accent, 3f);
        bar.RaycastTarget = false;
        tag.text = Themed.Label(label.Transform, string.Empty, new TextStyle(Theme.BodySize, Theme.Text));
        tag.label = label.GetComponent<RectTransform>()!;
        // Called once the leader, dot and label are all assigned, so the tag starts hidden with
        // its fields complete.
        tag.Hide();
        return tag;
    }

    /// <summary>
    /// Half the size as corner radius turns the square into a circle, 7 for the 14-unit dot. Dots
    /// are children of the layer, like the label, so they share its coordinates.
    /// </summary>
    private static RectTransform Dot(RectTransform layer, string name, float size, Color color)
    {
        var dot = UIBuilder.Panel(layer, name, UIBuilder.Centre, Vector2.Zero, new Vector2(size), color, size * 0.5f);
        dot.RaycastTarget = false;
        return dot.GetComponent<RectTransform>()!;
    }
}
