/*
 * Tests canvas scaling, anchored layout, draw order, layout groups and camera canvases. Screen
 * rectangles start at the bottom left with Y up, and follow from a 1280 x 720 reference
 * resolution: the default window gives a scale of 1, so canvas units equal pixels there. Draw
 * lists and layout groups are read after a Step, while an element's own rectangle can be read
 * straight after a property is set. AssertRect and Round absorb float error.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    [Fact]
    public void Overlay_canvas_scales_to_the_reference_resolution_and_reports_screen_rectangles()
    {
        using var host = new HeadlessHost(width: 2560, height: 1440);
        var canvas = UITestScene.Canvas();
        var panel = UIBuilder.Panel(canvas.Transform, "Panel", UIBuilder.TopRight, new Vector2(-10f, -20f), new Vector2(200f, 100f), Color.Red);
        host.Step();

        Assert.Equal(2f, canvas.ScaleFactor, 3);
        var item = Assert.Single(canvas.DrawList);
        Assert.Same(panel, item.Graphic);
        // At scale 2 the offset (-10, -20) and the size 200 x 100 become (-20, -40) and 400 x 200.
        // Measured back from the top right corner, the rectangle starts at (2140, 1200).
        AssertRect(new Rect(2560f - 20f - 400f, 1440f - 40f - 200f, 400f, 200f), item.ScreenRect);
        Assert.Equal(2f, item.PixelScale, 3);
        Assert.Equal(Color.Red, item.Color);
        Assert.Equal(Layers.UI, panel.GameObject.Layer);
    }

    [Fact]
    public void A_canvas_under_a_plain_object_still_covers_the_screen()
    {
        using var host = new HeadlessHost(width: 2560, height: 1440);
        var holder = new GameObject("Loader");
        // If this offset or scale leaked into the canvas, the backdrop would no longer match the
        // window exactly.
        holder.Transform.Position = new Vector3(5f, -3f, 2f);
        holder.Transform.LocalScale = new Vector3(2f);
        var canvas = UITestScene.Canvas();
        canvas.Transform.SetParent(holder.Transform, false);
        var backdrop = UIBuilder.Stretched(canvas.Transform, "Backdrop").GameObject.AddComponent<Image>();
        host.Step();

        Assert.Same(backdrop, Assert.Single(canvas.DrawList).Graphic);
        AssertRect(new Rect(0f, 0f, 2560f, 1440f), canvas.DrawList[0].ScreenRect);
    }

    [Theory]
    [InlineData(1280f, 720f, 0.5f, 1f)]
    [InlineData(640f, 360f, 0.5f, 0.5f)]
    [InlineData(1280f, 1440f, 0f, 1f)]
    [InlineData(1280f, 1440f, 1f, 2f)]
    [InlineData(1280f, 1440f, 0.5f, 1.41421f)]
    public void The_scaler_blends_width_and_height_ratios_in_log_space(float width, float height, float match, float expected)
    {
        using var host = new HeadlessHost();
        var scaler = new GameObject("Scaler").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;

        // For 1280 x 1440 the width ratio is 1 and the height ratio 2. Halfway between their
        // logarithms is 2^0.5 = 1.41421, where a plain average would give 1.5.
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(width, height)), 4);
    }

    /// <summary>
    /// The parent spans (-200, -100) to (200, 100). In the second row the anchor is its top right
    /// corner: the pivot lies at (200 - 10, 100 - 20) = (190, 80), and taking off the size 50 x 30
    /// gives (140, 50). In the third row the anchors span the whole parent, so the size delta adds
    /// to its size: 400 - 20 by 200 - 40 is 380 x 160.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta -> rectangle in the parent (400x200, pivot at its centre)
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, -190f, -80f, 50f, 30f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 50f, 30f, 140f, 50f, 50f, 30f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -190f, -80f, 380f, 160f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 50f, -200f, 50f, 400f, 50f)]
    public void Anchors_pivot_and_size_delta_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var parent = UIBuilder.Element(UITestScene.Canvas().Transform, "Parent", UIBuilder.Centre, Vector2.Zero, new Vector2(400f, 200f));
        var child = UIBuilder.Element(parent, "Child", UIBuilder.Centre, Vector2.Zero, Vector2.Zero);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        // Rect is relative to the child's pivot; adding the local position moves it into the
        // parent's space.
        var r = child.Rect;
        var local = child.LocalPosition;
        AssertRect(new Rect(x, y, w, h), new Rect(local.X + r.X, local.Y + r.Y, r.Width, r.Height));
    }

    [Fact]
    public void Offsets_stretch_an_element_and_follow_the_parent_at_once_when_it_resizes()
    {
        using var host = new HeadlessHost();
        var parent = UIBuilder.Element(UITestScene.Canvas().Transform, "Parent", UIBuilder.BottomLeft, new Vector2(100f, 100f), new Vector2(400f, 200f));
        var child = UIBuilder.Stretched(parent, "Child", 10f);
        // The margin shows up as +10 at the lower left and -10 at the upper right, which takes 20
        // off each side of the 400 x 200 parent.
        Assert.Equal(new Vector2(10f, 10f), child.OffsetMin);
        Assert.Equal(new Vector2(-10f, -10f), child.OffsetMax);
        Assert.Equal(new Vector2(380f, 180f), child.Size);

        host.Step();
        // No Step follows, so the corners must be worked out from the parent's new size. It now
        // reaches (700, 400), and the margin of 10 leaves (110, 110) to (690, 390).
        parent.SizeDelta = new Vector2(600f, 300f);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(110f, 110f, 0f), Round(corners[0]));
        Assert.Equal(new Vector3(690f, 390f, 0f), Round(corners[2]));
    }

    [Fact]
    public void Writing_a_world_position_moves_the_anchored_position_with_it()
    {
        using var host = new HeadlessHost();
        var bar = UIBuilder.Element(UITestScene.Canvas().Transform, "Bar", UIBuilder.BottomLeft, Vector2.Zero, new Vector2(50f, 10f));
        host.Step();

        // The anchor is the screen's bottom left and the scale is 1, so world and anchored
        // position share their numbers.
        bar.Position = new Vector3(300f, 200f, 0f);

        Assert.Equal(new Vector2(300f, 200f), bar.AnchoredPosition);
    }

    [Fact]
    public void Graphics_draw_parents_first_nested_canvases_draw_inside_and_masked_children_carry_the_viewport_clip()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var scroll = UITestScene.Carousel(canvas, 6);
        var hidden = UIBuilder.Panel(canvas.Transform, "Hidden", UIBuilder.Centre, Vector2.Zero, new Vector2(10f, 10f));
        hidden.GameObject.SetActive(false);
        var top = UIBuilder.Panel(canvas.Transform, "Top", UIBuilder.Centre, Vector2.Zero, new Vector2(10f, 10f));
        // A canvas inside a canvas is not drawn on its own: its graphic joins the root's draw
        // list, and the UI system lists just the root.
        var nested = top.GameObject.AddComponent<Canvas>();
        host.Step();

        var list = canvas.DrawList;
        Assert.Equal(scroll.GameObject, list[0].Graphic.GameObject);
        Assert.Equal("Tile0", list[1].Graphic.Name);
        Assert.Same(top, list[^1].Graphic);
        Assert.DoesNotContain(list, i => i.Graphic == hidden);
        var tile = list[1];
        Assert.True(tile.Clipped);
        // The carousel's viewport, 400 x 100 centred in 1280 x 720: (1280 - 400) / 2 = 440 and
        // (720 - 100) / 2 = 310.
        AssertRect(new Rect(440f, 310f, 400f, 100f), tile.ClipRect);
        Assert.False(list[^1].Clipped);
        Assert.Same(canvas, nested.RootCanvas);
        Assert.Equal([canvas], host.World.GetSystem<UISystem>().Canvases);
    }

    [Fact]
    public void Layout_group_places_children_by_padding_spacing_and_preferred_widths_and_the_fitter_sizes_the_row()
    {
        using var host = new HeadlessHost();
        var row = UIBuilder.Element(UITestScene.Canvas().Transform, "Row", UIBuilder.TopLeft, Vector2.Zero, new Vector2(10f, 50f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.PaddingLeft = 7f;
        group.PaddingRight = 3f;
        group.Spacing = 5f;
        group.ChildControlWidth = true;
        // Replaces the row's starting width of 10 with the width its children need.
        row.GameObject.AddComponent<ContentSizeFitter>();
        var a = UIBuilder.Element(row, "A", UIBuilder.Centre, Vector2.Zero, new Vector2(40f, 20f));
        var b = UIBuilder.Element(row, "B", UIBuilder.Centre, Vector2.Zero, new Vector2(40f, 20f));
        b.GameObject.AddComponent<LayoutElement>().PreferredWidth = 60f;
        // Left out of the layout, it keeps its position and adds neither width nor spacing.
        var ignored = UIBuilder.Element(row, "Ignored", UIBuilder.Centre, new Vector2(1f, 2f), new Vector2(40f, 20f));
        ignored.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var text = UIBuilder.Label(row, "abcd", UIBuilder.Centre, Vector2.Zero, new Vector2(1f, 20f), 20f);
        host.Step();

        // Positions are those of the children's centres, from the row's top left: A starts after
        // the padding of 7, B after 7 + 40 + 5. B counts as 60 wide because its PreferredWidth
        // replaces the 40 it was made with.
        Assert.Equal(new Vector2(7f + 20f, -10f), a.AnchoredPosition);
        Assert.Equal(new Vector2(7f + 40f + 5f + 30f, -10f), b.AnchoredPosition);
        Assert.Equal(60f, b.Size.X);
        // Each character measures 0.55 of the font size here, so four at size 20 take 44, not the
        // width of 1 the label was given.
        Assert.Equal(4 * 0.55f * 20f, text.RectTransform.Size.X, 3);
        Assert.Equal(new Vector2(1f, 2f), ignored.AnchoredPosition);
        Assert.Equal(7f + 40f + 5f + 60f + 5f + 44f + 3f, row.Size.X, 3);
    }

    [Fact]
    public void Camera_canvas_fills_the_view_at_its_plane_distance()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.GameObject.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(1f, 2f, 3f);
        // With null for the camera, the canvas takes the main camera, as the DrawCamera check
        // below shows.
        var canvas = UIBuilder.CameraCanvas("World", null, 10f);
        var corner = UIBuilder.Panel(canvas.Transform, "Corner", UIBuilder.TopRight, Vector2.Zero, new Vector2(128f, 72f));
        var tile = UIBuilder.Panel(canvas.Transform, "Tile", UIBuilder.Centre, Vector2.Zero, new Vector2(100f, 100f));
        host.Step();

        Assert.Same(cam, canvas.DrawCamera);
        Assert.Equal(new Vector3(1f, 2f, 13f), Round(tile.Transform.Position));
        var item = canvas.DrawList[0];
        AssertRect(new Rect(1280f - 128f, 720f - 72f, 128f, 72f), item.ScreenRect);
        Assert.Equal(1f, item.PixelScale, 2);
        // Half the view height at distance 10 with a 60 degree view is 5.77; with the camera at Y
        // = 2 the top edge lies at 7.77, and the plane at Z = 3 + 10 = 13.
        var halfHeight = 10f * MathF.Tan(30f * Mathf.Deg2Rad);
        Span<Vector3> corners = stackalloc Vector3[4];
        corner.RectTransform.GetWorldCorners(corners);
        Assert.Equal(2f + halfHeight, corners[2].Y, 3);
        Assert.Equal(13f, corners[2].Z, 3);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// Rounding to three decimals lets whole vectors be compared with exact equality.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
