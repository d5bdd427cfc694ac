using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Content.Scenes.UiKit;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes;

/// <summary>
/// The interface pieces side by side, to look at by hand and in screenshots: a scrolling grid of
/// gun tiles with icons taken from their models and one live 3D preview, a toggle group, a live
/// camera view, a long input field, nine-slice panels, and a modal pop-up over the dimmed screen.
/// </summary>
public static class UiKitScene
{
    public const string Name = "UiKit";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Theme.Background;
        var light = new GameObject("Light");
        light.Transform.Rotation = QuaternionMath.Euler(35f, 40f, 0f);
        light.AddComponent<Light>();

        var frame = FrameSprite.Rounded(16, 2);
        var canvas = UIBuilder.Canvas("UiKit");
        var screen = UIBuilder.Stretched(canvas.Transform, "Screen");
        var dimmer = screen.GameObject.AddComponent<CanvasGroup>();
        Themed.Label(screen, "Interface kit", Theme.Title with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, new Vector2(Theme.Margin, -Theme.Margin), new Vector2(600f, 40f));

        var parts = Sliced(screen, "Parts Card", frame, UIBuilder.TopLeft, new Vector2(Theme.Margin, -84f), new Vector2(792f, 612f));
        UiKitGrid.Build(parts.Transform, frame);
        var side = Sliced(screen, "Side Card", frame, UIBuilder.TopRight, new Vector2(-Theme.Margin, -84f), new Vector2(416f, 612f));
        var popUp = UiKitPopUp.Build(frame, dimmer);
        UiKitSide.Build(side.Transform, frame, popUp.Open);
        popUp.Open();
    }

    /// <summary>A card drawn from the nine-slice frame, tinted with the theme's panel colour.</summary>
    internal static Image Sliced(Transform parent, string name, Sprite frame, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null)
    {
        var image = UIBuilder.Panel(parent, name, anchor, offset, size, color ?? Theme.Panel);
        image.Sprite = frame;
        image.Type = ImageType.Sliced;
        return image;
    }
}
