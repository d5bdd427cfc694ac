/*
 * Fills the side card with a single column whose vertical layout group places the children in the
 * order they are created, so the order of calls in Build is the order on screen. Finishes adds the
 * row of toggles, and LiveView sets up a gun and a camera in the 3D world and returns the texture
 * that the card's picture shows. The pop-up is known here only as the action its button runs.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.UiKit;

/// <summary>The side card: a one-of-three finish choice, a live camera view, a long name field and the pop-up's button, in a column.</summary>
internal static class UiKitSide
{
    /// <summary>Where the live view's subject stands, far outside every other camera's reach.</summary>
    private static readonly Vector3 StudioPosition = new(0f, -5000f, 0f);

    /// <summary>
    /// Usable width of the column: UiKitScene makes the card 416 wide, and the left and right
    /// padding of 20 leaves 376. Change the card or the padding and this must follow.
    /// </summary>
    private const float Inner = 376f;

    public static void Build(Transform card, Sprite frame, Action openPopUp)
    {
        var column = UIBuilder.Stretched(card, "Column");
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        (group.PaddingLeft, group.PaddingRight, group.PaddingTop, group.PaddingBottom) = (20f, 20f, 18f, 18f);
        // Seven children leave six gaps, 72 in all. With 36 of padding and 358 for everything but
        // the button, the column needs 466 plus the button's height out of the card's 612.
        group.Spacing = 12f;
        group.ChildControlWidth = true;

        Heading(column, "Finish");
        Finishes(column);
        Heading(column, "Live view");
        var view = UiKitScene.Sliced(column, "Live View", frame, UIBuilder.TopLeft, Vector2.Zero, new Vector2(Inner, 190f), Color.White);
        // Sliced gives the image the nine-slice frame, which is taken off again so that the
        // camera's texture fills the plain rectangle. The white passed above keeps the picture
        // untinted.
        view.Sprite = null;
        view.Type = ImageType.Simple;
        view.Texture = LiveView();
        Heading(column, "Build name");
        var field = UIBuilder.InputField(column, "Name this build", UIBuilder.TopLeft, Vector2.Zero, new Vector2(Inner, 48f), 80);
        field.Name = "BuildNameField";
        field.Text = "Walnut stock, long barrel, brass bead sight and a muzzle brake";
        Themed.Button(column, "OpenPopUpButton", "Open pop-up", Theme.Primary, new Vector2(Inner, Theme.ButtonHeight), openPopUp);
    }

    private static void Heading(Transform column, string text) =>
        Themed.Label(column, text, Theme.CaptionText, UIBuilder.TopLeft, Vector2.Zero, new Vector2(Inner, 24f));

    /// <summary>Three segments of which exactly one is chosen.</summary>
    private static void Finishes(Transform column)
    {
        var row = UIBuilder.Element(column, "Finishes", UIBuilder.TopLeft, Vector2.Zero, new Vector2(Inner, 48f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        var choice = row.GameObject.AddComponent<ToggleGroup>();
        foreach (var finish in new[] { "Blued", "Parkerised", "Nickel" })
        {
            // Two gaps of 8 come off the width before it is split: (376 - 16) / 3 = 120 for each
            // segment.
            var back = UIBuilder.Panel(row, "Finish" + finish + "Toggle", UIBuilder.TopLeft, Vector2.Zero, new Vector2((Inner - 16f) / 3f, 48f), Theme.Button, Theme.Radius);
            var on = UIBuilder.Panel(back.Transform, "On", UIBuilder.Centre, Vector2.Zero, back.RectTransform.Size, Theme.AccentDark, Theme.Radius);
            // The highlight covers the whole segment, so it must let the pointer through to the
            // panel that carries the toggle.
            on.RaycastTarget = false;
            Themed.Label(back.Transform, finish, new TextStyle(Theme.CaptionSize, Theme.Text));
            var toggle = back.GameObject.AddComponent<Toggle>();
            toggle.Graphic = on;
            // The starting choice is set before the toggle joins the group and without raising a
            // change event.
            toggle.SetIsOnWithoutNotify(finish == "Parkerised");
            toggle.Group = choice;
        }
    }

    /// <summary>A camera watching a turning gun far below the scene, drawing into the texture the card shows.</summary>
    private static RenderTexture LiveView()
    {
        var subject = new GameObject("Live Subject");
        subject.Transform.Position = StudioPosition;
        subject.AddComponent<Turntable>().DegreesPerSecond = 30f;
        // Uses the first gun in the catalogue, so an empty catalogue throws here.
        var gun = GunDefinitions.All[0].Model().Root;
        gun.Transform.SetParent(subject.Transform, false);

        var eye = new GameObject("Live Camera");
        eye.Transform.Position = StudioPosition + new Vector3(0f, 0.25f, -1.6f);
        eye.Transform.LookAt(StudioPosition, Vector3.UnitY);
        var lens = eye.AddComponent<Camera>();
        // The texture has the same 376 by 190 size as the picture in Build, so the view is not
        // stretched; change both together.
        lens.TargetTexture = new RenderTexture("Live View", 376, 190);
        lens.Subject = subject;
        lens.BackgroundColor = new Color(0.16f, 0.2f, 0.24f);
        lens.FieldOfView = 40f;
        lens.NearClipPlane = 0.1f;
        // The camera stands about 1.62 units from the gun, so a range of 0.1 to 10 holds the
        // subject and little else.
        lens.FarClipPlane = 10f;
        return lens.TargetTexture;
    }
}
