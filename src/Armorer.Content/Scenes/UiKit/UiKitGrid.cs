using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.UiKit;

/// <summary>
/// A scrolling grid of one tile per catalogue gun, twice over, each with an icon taken from the
/// gun's model; the second tile shows the model itself, turning, and the grid starts scrolled so
/// that tile is cut by the view's top edge.
/// </summary>
internal static class UiKitGrid
{
    private static readonly Vector2 CellSize = new(180f, 170f);

    /// <summary>How far the first row starts scrolled up out of the view.</summary>
    public const float StartScroll = 70f;

    public static void Build(Transform card, Sprite frame)
    {
        var scroll = UIBuilder.ScrollGrid(card, "Gun Grid", UIBuilder.Centre, Vector2.Zero, new Vector2(760f, 580f), CellSize, Theme.Spacing, 4f);
        scroll.MovementType = ScrollMovementType.Elastic;
        var studio = World.Current.GetSystem<IconStudio>();
        var guns = GunDefinitions.All;
        for (var i = 0; i < guns.Count * 2; i++)
        {
            var gun = guns[i % guns.Count];
            var tile = UiKitScene.Sliced(scroll.Content!, "GunTile" + (i + 1), frame, UIBuilder.TopLeft, Vector2.Zero, CellSize, Theme.Button);
            tile.GameObject.AddComponent<Button>();
            Themed.Label(tile.Transform, gun.Name, Theme.CaptionText, UIBuilder.Bottom, new Vector2(0f, 8f), new Vector2(CellSize.X - 24f, 28f));
            var picture = UIBuilder.Element(tile.Transform, "Picture", UIBuilder.Top, new Vector2(0f, -10f), new Vector2(CellSize.X - 20f, 110f));
            if (i == 1)
            {
                Preview(picture, gun);
                continue;
            }

            var icon = picture.GameObject.AddComponent<Image>();
            icon.RaycastTarget = false;
            icon.Texture = studio.Icon("gun " + gun.Id, () => gun.Model().Root, Shot);
        }

        scroll.Content!.AnchoredPosition = new Vector2(0f, StartScroll);
    }

    private static readonly IconShot Shot = new() { Width = 320, Height = 220, ViewRotation = QuaternionMath.Euler(0f, -90f, 0f) };

    /// <summary>The gun itself in front of its tile, scaled to the picture and turning slowly.</summary>
    private static void Preview(RectTransform picture, GunDefinition gun)
    {
        var holder = new GameObject("Tile Preview");
        var model = holder.AddComponent<UIModel>();
        model.Target = picture;
        model.Distance = 5f;
        var turntable = new GameObject("Turntable");
        turntable.Transform.SetParent(holder.Transform, false);
        turntable.AddComponent<Turntable>().DegreesPerSecond = 40f;
        var root = gun.Model().Root;
        root.Transform.SetParent(turntable.Transform, false);
        // At 5 units the picture is about 0.9 units wide on a 60 degree view of 720 pixels.
        var size = Bounds(root).Size;
        var fit = 0.75f / MathF.Max(1e-3f, MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        turntable.Transform.LocalScale = new Vector3(fit);
        root.Transform.LocalPosition = -Bounds(root).Center / fit;
    }

    private static Bounds Bounds(GameObject root)
    {
        Bounds? all = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
            all = all is { } b ? b.Encapsulate(r.Bounds) : r.Bounds;
        return all ?? new Bounds(root.Transform.Position, Vector3.Zero);
    }
}
