using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;
using Armorer.Game.Platform.Adverts;
using Armorer.Game.Styling;

namespace Armorer.Content.Menus;

/// <summary>
/// The run's adverts: the advert manager over the desktop advert service, and the full-screen
/// advert it plays (a card with a moving stripe, a countdown, a progress bar and, on the
/// skippable placement, a Skip button after a few seconds).
/// </summary>
public static class AdvertScreen
{
    /// <summary>Above the loading screen too: an advert covers everything while it plays.</summary>
    private const int SORTING_ORDER = 1100;

    public static readonly AdvertPlacement Rewarded = new() { Name = AdsManager.VESTA_REWARD_ZOON, Seconds = 8f, LoadSeconds = 2f };

    public static readonly AdvertPlacement Skippable = new()
    {
        Name = AdsManager.VESTA_SKIPPABLE_ZOON,
        Seconds = 6f,
        SkipAfterSeconds = 3f,
        Skippable = true,
        LoadSeconds = 2f,
    };

    /// <summary>Makes the run's advert manager; a second call in the same run gives the first back.</summary>
    public static AdsManager Create()
    {
        if (AdsManager.Instance is { } existing)
            return existing;
        var world = World.Current;
        world.SuspendAwake();
        try
        {
            var root = new GameObject("AdsManager");
            var service = root.AddComponent<DesktopAdvertService>();
            service._overlay = Overlay(root.Transform);
            service._placements = [Rewarded, Skippable];
            var ads = root.AddComponent<AdsManager>();
            ads._service = service;
            return ads;
        }
        finally
        {
            world.ResumeAwake();
        }
    }

    private static AdvertOverlay Overlay(Transform parent)
    {
        var canvas = UIBuilder.Canvas("AdvertCanvas", SORTING_ORDER);
        canvas.Transform.SetParent(parent, false);
        var root = canvas.Transform;
        var overlay = canvas.GameObject.AddComponent<AdvertOverlay>();
        // Takes every touch, so nothing under a playing advert can be pressed.
        Themed.Cover(root, "AdvertBackground", Theme.Background);

        var card = Themed.Panel(root, "AdvertCard", Theme.Card, UIBuilder.Centre, new Vector2(0f, 20f), new Vector2(760f, 400f));
        overlay.card = card.RectTransform;
        var stripe = UIBuilder.Panel(card.Transform, "Stripe", UIBuilder.Top, new Vector2(0f, -24f), new Vector2(712f, 150f), Theme.AccentDark, Theme.Radius);
        stripe.RaycastTarget = false;
        Themed.Label(stripe.Transform, "ARMORER WORKSHOP", Theme.Title).Color = Theme.TextOnAccent;
        overlay.titleTxt = Themed.Label(card.Transform, string.Empty, Theme.Heading, UIBuilder.Centre, new Vector2(0f, -40f), new Vector2(700f, 44f));
        Themed.Label(card.Transform, "A desktop stand-in for a video advert", Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Centre, new Vector2(0f, -84f), new Vector2(700f, 30f));

        var bar = Themed.Panel(card.Transform, "ProgressBar", new PanelStyle(Theme.Button, 6f, 0f), UIBuilder.Bottom, new Vector2(0f, 28f), new Vector2(712f, 12f));
        var fill = UIBuilder.Stretched(bar.Transform, "Fill");
        fill.AnchorMax = new Vector2(0f, 1f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Theme.Accent;
        fillImage.CornerRadius = 6f;
        overlay.progressFill = fill;

        var countdown = Themed.Panel(root, "Countdown", Theme.Card, UIBuilder.TopRight, new Vector2(-Theme.Margin, -Theme.Margin), new Vector2(72f, 72f));
        overlay.countdownTxt = Themed.Label(countdown.Transform, string.Empty, Theme.Heading);
        overlay.skipButton = Themed.Button(root, "SkipAdButton", "Skip", Theme.Secondary, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(160f, Theme.ButtonHeight), overlay.OnClickSkip).GameObject;
        overlay.closeButton = Themed.Button(root, "CloseAdButton", "Close (no reward)", Theme.Secondary, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), new Vector2(260f, Theme.ButtonHeight), overlay.OnClickClose).GameObject;
        canvas.GameObject.SetActive(false);
        return overlay;
    }
}
