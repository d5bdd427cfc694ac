using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.UiKit;

/// <summary>
/// A modal pop-up on a canvas of its own above the screen (so it also covers the 3D previews the
/// screen's canvas draws): a scrim that takes every click, a dialog, and the screen dimmed and
/// inert behind it while it is open.
/// </summary>
internal sealed class UiKitPopUp
{
    private const float DimmedAlpha = 0.55f;

    private readonly GameObject _root;
    private readonly CanvasGroup _screen;

    private UiKitPopUp(GameObject root, CanvasGroup screen) => (_root, _screen) = (root, screen);

    public static UiKitPopUp Build(Sprite frame, CanvasGroup screen)
    {
        var canvas = UIBuilder.Canvas("UiKit Pop-up", sortingOrder: 10);
        var scrim = Themed.Cover(canvas.Transform, "Scrim", Theme.Scrim);
        var popUp = new UiKitPopUp(scrim.GameObject, screen);
        var dialog = UiKitScene.Sliced(scrim.Transform, "Dialog", frame, UIBuilder.Centre, Vector2.Zero, new Vector2(520f, 280f), Theme.Dialog.Fill);
        Themed.Label(dialog.Transform, "Unlock the long barrel?", Theme.Heading, UIBuilder.Top, new Vector2(0f, -28f), new Vector2(460f, 40f));
        Themed.Label(dialog.Transform, "The screen behind stays dimmed and takes no clicks until this closes.", new TextStyle(Theme.CaptionSize, Theme.Caption),
            UIBuilder.Centre, new Vector2(0f, 10f), new Vector2(440f, 60f)).HorizontalOverflow = HorizontalWrapMode.Wrap;
        var row = Themed.Row(dialog.Transform, "Choices", UIBuilder.Bottom, new Vector2(0f, 28f), Theme.ButtonHeight, Theme.GroupSpacing);
        Themed.Button(row, "KitCancelButton", "Cancel", Theme.Secondary, new Vector2(180f, Theme.ButtonHeight), popUp.Close);
        Themed.Button(row, "KitUnlockButton", "Unlock", Theme.Primary, new Vector2(180f, Theme.ButtonHeight), popUp.Close);
        return popUp;
    }

    public void Open()
    {
        _root.SetActive(true);
        _screen.Alpha = DimmedAlpha;
        _screen.Interactable = false;
    }

    private void Close()
    {
        _root.SetActive(false);
        _screen.Alpha = 1f;
        _screen.Interactable = true;
    }
}
