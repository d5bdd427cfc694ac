/*
 * Builds the paint explorer's widgets once and hands them to a MaterialExplorerPanel, which holds
 * the state and receives the clicks. Explorer makes the card, stores each control it must update
 * in the panel's fields and binds the buttons to the panel's methods. TintTile and SwatchTile are
 * not called here: they are passed on as templates, each building one tile under the parent it is
 * given. The swatch panels hang from the root beside the card, not inside it, so hiding the card
 * does not hide them. Card and swatch panels are all returned inactive.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.MaterialExplorer;
using Armorer.Game.Menus;
using Armorer.Game.Styling;

namespace Armorer.Content.Scenes.GunActivity;

/// <summary>
/// The paint explorer of build mode: a card at the left with a turning swatch of the surface's
/// camouflage, its four tints as 3D beads in an arc beside it, the pattern stepper and apply,
/// revert and unlock; an open tint's swatch fills the bottom of the screen.
/// </summary>
internal static class PaintScreen
{
    /// <summary>
    /// Sets how many swatch panels are built. The beads are not counted by it, as they come from
    /// calls to TintTile.
    /// </summary>
    private const int Tints = 4;
    private const float PreviewDistance = 4f;
    private static readonly Vector2 CardSize = new(520f, 340f);
    private static readonly Vector2 PreviewCentre = new(-80f, 0f);
    private static readonly Vector2 TileSize = new(54f);
    private static readonly Vector2 SwatchSize = new(50f);
    private static readonly Vector2 ActionSize = new(150f, 50f);
    private static readonly Vector2 StepSize = new(44f);
    /// <summary>
    /// Shared centre line of the action column: buttons 150 wide reach from 95 to 245, inside the
    /// card's half width of 260.
    /// </summary>
    private const float ActionsX = 170f;

    /// <summary>
    /// The panel component is added before the controls, because the buttons bind to its methods as
    /// they are made.
    /// </summary>
    public static MaterialExplorerPanel Explorer(Transform root)
    {
        var card = Themed.Panel(root, "PaintExplorer", Theme.Dialog, UIBuilder.TopLeft, new Vector2(Theme.Margin, -96f), CardSize);
        var explorer = card.GameObject.AddComponent<MaterialExplorerPanel>();
        Themed.Label(card.Transform, "Paint", Theme.Heading with { Alignment = TextAnchor.MiddleLeft }, UIBuilder.TopLeft, new Vector2(20f, -12f), new Vector2(200f, 36f));
        Themed.Label(card.Transform, "Tap a tint to recolour it", new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleRight), UIBuilder.TopRight, new Vector2(-20f, -14f), new Vector2(280f, 30f));

        var slot = UIBuilder.Element(card.Transform, "PaintPreview", UIBuilder.Centre, PreviewCentre, new Vector2(150f));
        explorer.previewSlot = slot;
        explorer.textureMeshRenderer = Preview(slot);
        explorer.tileContainer = card.Transform;
        explorer.colorPatternTileTemplate = TintTile;
        // At 40 degrees apart on a radius of 118, neighbouring centres are about 81 units apart,
        // which leaves room for the 64-unit ring round an open tint. A larger tile or a smaller
        // step eats into that gap.
        explorer.stepAngle = 40f;
        explorer.radius = 118f;

        // The stepper row is placed from the preview's centre, so moving PreviewCentre carries it
        // along. With the centre at (-80, 0) the buttons stand at x -60 and 110, y -132, and the
        // 120-wide name at x 25 fits between them with 3 units to spare on each side.
        var stepY = PreviewCentre.Y - 132f;
        Themed.Button(card.Transform, "PreviousPatternButton", "<", Theme.Secondary, UIBuilder.Centre, new Vector2(PreviewCentre.X + 20f, stepY), StepSize, explorer.OnClickPrevious);
        explorer.patternName = Themed.Label(card.Transform, string.Empty, new TextStyle(Theme.CaptionSize, Theme.Text), UIBuilder.Centre, new Vector2(PreviewCentre.X + 105f, stepY), new Vector2(120f, StepSize.Y));
        Themed.Button(card.Transform, "NextPatternButton", ">", Theme.Secondary, UIBuilder.Centre, new Vector2(PreviewCentre.X + 190f, stepY), StepSize, explorer.OnClickNext);

        explorer.applyBtn = Themed.Button(card.Transform, "ApplyPaintButton", "Apply", Theme.Primary, UIBuilder.Centre, new Vector2(ActionsX, 80f), ActionSize, explorer.Save);
        explorer.revertBtn = Themed.Button(card.Transform, "RevertPaintButton", "Revert", Theme.Secondary, UIBuilder.Centre, new Vector2(ActionsX, 20f), ActionSize, explorer.Revert);
        // The price is a child of this tag and the tag is the lock effect object, so switching
        // that one object shows or hides both. The "0" is only the text it starts with.
        var tag = UIBuilder.Panel(card.Transform, "PatternLock", UIBuilder.Centre, new Vector2(ActionsX, -38f), new Vector2(ActionSize.X, 34f), Theme.Locked, Theme.SmallRadius);
        explorer.unlockPrice = Themed.Amount(tag.Transform, "Price", ThemeIcons.Coin, "0", UIBuilder.Centre, Vector2.Zero, 28f);
        explorer.lockEffectGO = tag.GameObject;
        explorer.unlockBtn = Themed.Button(card.Transform, "UnlockPatternButton", "Unlock", Theme.Primary, UIBuilder.Centre, new Vector2(ActionsX, -88f), ActionSize, explorer.OnClickUnlock);

        // Panels are added in index order, so their order in the list matches the number in their
        // names.
        for (var i = 0; i < Tints; i++)
            explorer.colorSwatchPanels.Add(Swatch(root, i));
        card.GameObject.SetActive(false);
        return explorer;
    }

    /// <summary>A turning bevelled plate in the surface's own material, standing on the slot.</summary>
    private static MeshRenderer Preview(RectTransform slot)
    {
        var holder = Model("PaintPreviewModel", slot, 1.2f, 0.7f);
        // Tilt and spin sit on a child of their own, which keeps them off the holder that carries
        // the UIModel and ModelFit. The plate hangs below and takes on both.
        var turntable = new GameObject("Turntable");
        turntable.Transform.SetParent(holder.Transform, false);
        turntable.Transform.LocalRotation = QuaternionMath.Euler(20f, 0f, 0f);
        turntable.AddComponent<Turntable>().degreesPerSecond = 25f;
        var plate = new GameObject("PaintPlate");
        plate.Transform.SetParent(turntable.Transform, false);
        // No material is set on this renderer; it is returned so that the explorer can reach it
        // through textureMeshRenderer.
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.BevelledBox(new Vector3(1.1f, 0.6f, 0.6f), 0.08f);
        return renderer;
    }

    /// <summary>A tint as a glossy bead on a round button ("PaintTile_0"), ringed while it is open.</summary>
    private static ColorPatternUI TintTile(Transform parent)
    {
        // Counted before the new tile is added, so the first gets 0 and the next 1. Passing true
        // includes inactive tiles; without it, tiles made while the card is hidden would repeat a
        // number.
        var index = parent.GetComponentsInChildren<ColorPatternUI>(true).Length;
        var tile = UIBuilder.Element(parent, "Tint_" + index, UIBuilder.Centre, Vector2.Zero, TileSize);
        var pattern = tile.GameObject.AddComponent<ColorPatternUI>();
        // Made before the backdrop so that it lies behind it: 64 units against 54 leaves a 5-unit
        // rim showing. Half the width as corner radius makes it round.
        var ring = UIBuilder.Panel(tile, "Open", UIBuilder.Centre, Vector2.Zero, TileSize + new Vector2(10f), Theme.Accent, (TileSize.X + 10f) * 0.5f);
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        pattern.selectedGm = ring.GameObject;
        var backdrop = UIBuilder.Panel(tile, "PaintTile_" + index, UIBuilder.Centre, Vector2.Zero, TileSize, Theme.Locked, TileSize.X * 0.5f);
        var button = backdrop.GameObject.AddComponent<Button>();
        button.TargetGraphic = backdrop;
        button.OnClick.AddListener(pattern.Tap);
        // The size of 1 is the bead's own diameter, from the sphere radius of 0.5 below; change
        // the two together.
        var bead = Model("PaintTileModel_" + index, tile, 1f, 0.8f);
        var renderer = bead.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Sphere(0.5f);
        // Each bead gets a material of its own, so recolouring one tint leaves the others alone.
        renderer.SharedMaterial = new Material("Bead") { Smoothness = 0.6f };
        pattern.meshRenderer = renderer;
        return pattern;
    }

    /// <summary>A 3D object standing on an element, sized to a share of its height.</summary>
    private static GameObject Model(string name, RectTransform target, float size, float fill)
    {
        // The holder is given no parent here; its link to the element is the UIModel's Target.
        var holder = new GameObject(name);
        var model = holder.AddComponent<UIModel>();
        model.Target = target;
        model.Distance = PreviewDistance;
        var fit = holder.AddComponent<ModelFit>();
        fit.model = model;
        fit.size = size;
        fit.fill = fill;
        return holder;
    }

    /// <summary>
    /// A swatch panel at the bottom right, clear of the rounds readout at the bottom left: a row of
    /// colour tiles ("Swatch_3") and the way back ("PaintDoneButton").
    /// </summary>
    private static ColorSwatchPanel Swatch(Transform root, int index)
    {
        var size = new Vector2(900f, 140f);
        var holder = Themed.Panel(root, "SwatchPanel_" + index, Theme.Dialog, UIBuilder.BottomRight, new Vector2(-Theme.Margin, Theme.Margin), size);
        // The panel starts fully transparent and faded out as well as inactive. The fade needs its
        // group assigned before Fade is called.
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var fade = holder.GameObject.AddComponent<CanvasGroupFade>();
        fade.group = group;
        fade.Fade(false);
        var panel = holder.GameObject.AddComponent<ColorSwatchPanel>();
        panel.anim = fade;
        Themed.Label(holder.Transform, "Pick a colour", new TextStyle(Theme.CaptionSize, Theme.Caption, TextAnchor.MiddleLeft), UIBuilder.TopLeft, new Vector2(24f, -10f), new Vector2(400f, 28f));
        // The manager is looked up at the moment of the click, not when the panel is built, and
        // with no manager the click does nothing.
        Themed.Button(holder.Transform, "PaintDoneButton", "Done", Theme.Secondary with { FontSize = Theme.CaptionSize }, UIBuilder.TopRight, new Vector2(-16f, -8f), new Vector2(110f, 36f), static () => UIManager.Instance?.Back(null));
        panel.content = Themed.Row(holder.Transform, "Swatches", UIBuilder.Bottom, new Vector2(0f, 20f), SwatchSize.Y, 4f);
        panel.colorTileTemplate = SwatchTile;
        holder.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Builds one colour tile from three stacked layers, each smaller than the one before: marker
    /// 50, rim 44, colour 40. A chosen tile therefore shows 3 units of accent outside a 2-unit rim.
    /// Only the colour layer carries the button.
    /// </summary>
    private static ColorTileUI SwatchTile(Transform content)
    {
        // The child count is read before the new slot is added, so numbering starts at 0 and
        // follows the order of creation.
        var index = content.ChildCount;
        var tile = UIBuilder.Element(content, "SwatchSlot_" + index, UIBuilder.TopLeft, Vector2.Zero, SwatchSize);
        var colour = tile.GameObject.AddComponent<ColorTileUI>();
        var marker = UIBuilder.Panel(tile, "Chosen", UIBuilder.Centre, Vector2.Zero, SwatchSize, Theme.Accent, Theme.Radius);
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        colour.selectedEffectGo = marker.GameObject;
        // A light rim, so the darkest colours still stand off the dark panel.
        UIBuilder.Panel(tile, "Rim", UIBuilder.Centre, Vector2.Zero, SwatchSize - new Vector2(6f), Theme.Locked, Theme.SmallRadius + 2f).RaycastTarget = false;
        var image = UIBuilder.Panel(tile, "Swatch_" + index, UIBuilder.Centre, Vector2.Zero, SwatchSize - new Vector2(10f), Color.White, Theme.SmallRadius);
        colour.displayImg = image;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(colour.Click);
        return colour;
    }
}
