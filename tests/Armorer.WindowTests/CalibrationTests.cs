/*
 * Photographs the calibration scene in the real window and compares pixels with positions computed
 * by the engine's own camera. Shoot runs the game and loads the picture, while Projection builds
 * the same scene headless and turns world points into pixels of that picture. Canvas elements are
 * found from the scene's layout constants instead. Flat colours are compared with a tolerance, and
 * lit, camouflaged or transparent surfaces by how their channels relate.
 */
using System.Numerics;
using Armorer.Content.Scenes.Calibration;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.WindowTests;

/// <summary>
/// Screenshots of the calibration scene against what the engine camera predicts: the backend's axes,
/// perspective, shading models and blending must put the expected colours at the projected points.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CalibrationTests(VirtualDisplay display)
{
    [WindowFact]
    public void Boxes_appear_where_the_engine_camera_projects_them()
    {
        using var folder = new Game.Folder();
        var shot = Shoot(folder, 1);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        using var at = new Projection(1);
        AssertColor(shot, at[CalibrationScene.RightBox], 255, 0, 0, "red box on the right");
        AssertColor(shot, at[CalibrationScene.UpBox], 0, 255, 0, "green box above");
        AssertColor(shot, at[CalibrationScene.NearBox], 255, 255, 0, "yellow near box");
        AssertColor(shot, at[CalibrationScene.FarBox], 0, 255, 255, "cyan far box");
        AssertColor(shot, at[CalibrationScene.Marker], 255, 0, 255, "magenta marker");
        AssertColor(shot, at[CalibrationScene.Puff], 255, 255, 255, "white particle");
        // The offset of 0.36 lands near the particle's rim. Brightness is the sum of three
        // channels, so pure white would be 765 and a faded pixel must stay under 500.
        var edge = Pixel(shot, at[CalibrationScene.Puff + new Vector3(0.36f, 0f, 0f)]);
        Assert.True(Brightness(edge) < 500, $"the particle fades towards its rim, got {edge}");

        // The picture and the prediction could agree while both were mirrored, so these two checks
        // pin the axes to fixed directions.
        Assert.True(at[CalibrationScene.RightBox].X > 640, "+X is right of centre");
        Assert.True(at[CalibrationScene.UpBox].Y < 360, "+Y is above centre");
        // Three times as far, so about a ninth of the area.
        var near = Count(shot, 255, 255, 0);
        var far = Count(shot, 0, 255, 255);
        // The expected ratio is about 9. The wide range leaves room for edge pixels and for the
        // small pixel count of the far box.
        Assert.InRange(near / (double)far, 5.0, 14.0);
    }

    [WindowFact]
    public void Second_camera_keeps_to_its_rectangle_clear_colour_layers_and_orthographic_size()
    {
        using var folder = new Game.Folder();
        var shot = Shoot(folder, 1);
        using var at = new Projection(1);
        var inset = at.Camera(CalibrationScene.InsetCameraName);

        // Inside the top-right quarter: the inset's own clear colour; just outside it: the main view's.
        AssertColor(shot, (1280 - 4, 4), 77, 0, 77, "inset background");
        // The inset covers x from 960 to 1280 and y from 0 to 180, so (964, 176) is just inside
        // its inner corner and (956, 184) just outside.
        AssertColor(shot, (960 + 4, 180 - 4), 77, 0, 77, "inset background at its inner corner");
        AssertColor(shot, (960 - 4, 180 + 4), 26, 26, 26, "main background beside the inset");

        // Projected through the inset's camera, whose screen points already include its rectangle,
        // so the result indexes the full picture.
        var box = at[inset, CalibrationScene.InsetBox];
        AssertColor(shot, box, 255, 128, 0, "orange box on the inset's layer");
        // The inset's clear colour at this point proves that the box was left out by its layer,
        // since the point is where it would be drawn.
        AssertColor(shot, at[inset, CalibrationScene.HiddenBox], 77, 0, 77, "no default-layer box in the inset");

        // Orthographic: one unit is 180 px / (2 × size) wide, however far the box stands.
        var width = 0;
        // Counts orange pixels along the box's centre row, over the inset's columns only.
        for (var x = 960; x < 1280; x++)
        {
            var p = shot[x, box.Y];
            if (p.R > 200 && p.G is > 90 and < 170 && p.B < 40)
                width++;
        }

        // The inset is 180 pixels high and shows 2 × size units, so a box one unit wide covers 180
        // / (2 × size) pixels. A size of 2 would give 45. Three pixels either way allow for edges.
        Assert.InRange(width, 180f / (2f * CalibrationScene.InsetOrthographicSize) - 3, 180f / (2f * CalibrationScene.InsetOrthographicSize) + 3);
    }

    [WindowFact]
    public void Canvases_draw_rounded_panels_text_textures_and_camera_planes()
    {
        using var folder = new Game.Folder();
        var shot = Shoot(folder, 1);

        // The teal panel: square inside, rounded away at its very corner, white text within.
        var left = (int)CalibrationScene.PanelOffset.X;
        // PanelOffset measures up from the bottom left, while image rows count down, so the
        // panel's top row is 720 minus its offset and height.
        var top = 720 - (int)(CalibrationScene.PanelOffset.Y + CalibrationScene.PanelSize.Y);
        AssertColor(shot, (left + 6, top + 40), 0, 128, 128, "panel edge");
        // One pixel in from both sides lies outside the rounded corner, so the main view's
        // background shows there.
        AssertColor(shot, (left + 1, top + 1), 26, 26, 26, "rounded-off corner");
        var white = 0;
        for (var y = top; y < top + (int)CalibrationScene.PanelSize.Y; y++)
        {
            for (var x = left; x < left + (int)CalibrationScene.PanelSize.X; x++)
            {
                var p = shot[x, y];
                if (p.R > 200 && p.G > 200 && p.B > 200)
                    white++;
            }
        }

        // Counts near-white pixels rather than matching glyphs, so the test does not depend on
        // exact letter shapes.
        Assert.True(white > 300, $"text in the panel: {white} white pixels");

        // Texture rows run bottom-up in the engine: red at the bottom, blue on top.
        var right = 1280 + (int)CalibrationScene.SwatchOffset.X;
        // The swatch is placed from the bottom-right corner. The samples sit half its size in from
        // the right and an eighth of its size in from the bottom and top edges, away from the
        // blend between rows.
        var bottom = 720 - (int)CalibrationScene.SwatchOffset.Y;
        var size = (int)CalibrationScene.SwatchSize.Y;
        AssertColor(shot, (right - size / 2, bottom - size / 8), 255, 0, 0, "bottom row of the texture");
        AssertColor(shot, (right - size / 2, bottom - size + size / 8), 0, 0, 255, "top row of the texture");

        // The camera canvas fills the main view, so its bar sits where the reference layout puts it.
        AssertColor(shot, (640, 360 - (int)CalibrationScene.BarOffset.Y), 128, 255, 0, "bar on the camera's canvas");
    }

    [WindowFact]
    public void Twice_the_size_screenshot_keeps_the_picture()
    {
        using var folder = new Game.Folder();
        var shot = Shoot(folder, 2);
        // Doubling the scale must double the picture's size. The projection below uses the same
        // factor, so the same world points are found again.
        Assert.Equal((2560, 1440), (shot.Width, shot.Height));
        using var at = new Projection(2);
        AssertColor(shot, at[CalibrationScene.Marker], 255, 0, 255, "magenta marker");
        AssertColor(shot, at[CalibrationScene.RightBox], 255, 0, 0, "red box");
        // Left of the panel's text, halfway up, in doubled pixels.
        var panelLeft = (2 * ((int)CalibrationScene.PanelOffset.X + 10), 1440 - 2 * (int)(CalibrationScene.PanelOffset.Y + CalibrationScene.PanelSize.Y / 2f));
        // The layout is in 720-row units, so both the offset from the left and the height above
        // the bottom are doubled before the flip against 1440.
        AssertColor(shot, panelLeft, 0, 128, 128, "overlay panel, scaled with the picture");
    }

    [WindowFact]
    public void Lit_camouflage_and_transparent_surfaces_shade_as_set()
    {
        using var folder = new Game.Folder();
        var shot = Shoot(folder, 1);
        using var at = new Projection(1);

        // The turned grey box shows faces of clearly different brightness.
        var c = at[CalibrationScene.LitBox];
        var levels = new List<int>();
        // Samples a 21 × 21 grid, 441 points, within 60 pixels of the box's centre. Only nearly
        // grey pixels brighter than 40 are kept, which drops the background at 26 and coloured
        // neighbours.
        for (var dy = -60; dy <= 60; dy += 6)
        {
            for (var dx = -60; dx <= 60; dx += 6)
            {
                var (r, g, b) = shot[c.X + dx, c.Y + dy];
                if (Math.Abs(r - g) < 8 && Math.Abs(g - b) < 12 && r > 40)
                    levels.Add(r);
            }
        }

        // Must come before the next check, since Max and Min throw on an empty list.
        Assert.True(levels.Count > 20, "the lit box is drawn");
        Assert.True(levels.Max() - levels.Min() > 40, $"lit faces differ: {levels.Min()}..{levels.Max()}");

        // Camouflage front face (z 7.1): green tint top-left, blue top-right, red tint bottom-right, black tint bottom-left.
        var face = CalibrationScene.CamoBox - new Vector3(0f, 0f, 0.9f);
        // Each point lies 0.45 to the side and 0.45 up or down from the face's centre, one in each
        // quadrant and clear of the borders between tints.
        var topLeft = Pixel(shot, at[face + new Vector3(-0.45f, 0.45f, 0f)]);
        var topRight = Pixel(shot, at[face + new Vector3(0.45f, 0.45f, 0f)]);
        var bottomRight = Pixel(shot, at[face + new Vector3(0.45f, -0.45f, 0f)]);
        var bottomLeft = Pixel(shot, at[face + new Vector3(-0.45f, -0.45f, 0f)]);
        Assert.True(topLeft.G > topLeft.R + 40 && topLeft.G > topLeft.B + 40, $"green tint top-left, got {topLeft}");
        Assert.True(topRight.B > topRight.R + 30 && topRight.B > topRight.G + 20, $"blue tint top-right, got {topRight}");
        Assert.True(bottomRight.R > bottomRight.G + 40 && bottomRight.G > bottomRight.B + 40, $"red tint bottom-right, got {bottomRight}");
        // Black has no leading channel to test, so it is judged against the red quadrant of the
        // same face, which faces the light in the same way.
        Assert.True(Brightness(bottomLeft) < Brightness(bottomRight) / 2, $"black tint bottom-left, got {bottomLeft}");

        // Half-transparent blue over the red box blends both; over the background it stays bluish.
        var overRed = Pixel(shot, at[CalibrationScene.GlassPane + new Vector3(-0.15f, 0f, -0.03f)]);
        // Red and blue must both survive. An opaque pane would lose the red, and a pane that was
        // not drawn would lose the blue.
        Assert.True(overRed.R > 90 && overRed.B > 90 && overRed.G < 40, $"blend of red and blue, got {overRed}");
        var overBackground = Pixel(shot, at[CalibrationScene.GlassPane + new Vector3(0.2f, 0.6f, -0.03f)]);
        Assert.True(overBackground.B > overBackground.R + 60, $"blue over the background, got {overBackground}");
    }

    /// <summary>
    /// Runs the calibration scene for five frames and loads its screenshot. The scale multiplies
    /// the 1280 × 720 picture, and a Projection for the same picture has to be given the same
    /// scale.
    /// </summary>
    private PngImage Shoot(Game.Folder folder, int scale)
    {
        var file = folder.File("calibration.png");
        var result = Game.Run(display.Name, "--scene", CalibrationScene.Name, "--data-dir", folder.File("data"), "--screenshot", file, "--screenshot-scale", scale.ToString(), "--frames", "5");
        Assert.True(result.ExitCode == 0, result.Errors);
        return PngImage.Load(file);
    }

    /// <summary>World point to top-down pixel, from the engine camera of the same scene built headless.</summary>
    private sealed class Projection : IDisposable
    {
        private readonly HeadlessHost _host = new();
        private readonly int _scale;

        /// <summary>
        /// Registers the scene's own build method under its name and loads it, so the predicted
        /// cameras and objects come from the same code that the game runs.
        /// </summary>
        public Projection(int scale)
        {
            _scale = scale;
            _host.Register(CalibrationScene.Name, CalibrationScene.Build);
            _host.LoadScene(CalibrationScene.Name);
        }

        /// <summary>
        /// Uses the main camera of the loaded scene. The Engine prefix is needed because the Camera
        /// method below hides the type's name in expressions here.
        /// </summary>
        public (int X, int Y) this[Vector3 world] => this[Engine.Camera.Main!, world];

        public (int X, int Y) this[Camera camera, Vector3 world]
        {
            get
            {
                var s = camera.WorldToScreenPoint(world);
                // Screen points count up from the bottom and image rows down from the top, so y is
                // flipped before scaling. With a height of 720, y = 540 at scale 2 gives row (720
                // - 540) × 2 = 360. Fractions are cut off.
                return ((int)(s.X * _scale), (int)((Screen.Height - s.Y) * _scale));
            }
        }

        public Camera Camera(string name) => _host.FindObject(name)!.GetComponent<Camera>()!;

        public void Dispose() => _host.Dispose();
    }

    private static (byte R, byte G, byte B) Pixel(PngImage shot, (int X, int Y) at) => shot[at.X, at.Y];

    private static int Brightness((byte R, byte G, byte B) p) => p.R + p.G + p.B;

    /// <summary>
    /// Each channel must lie within 29 of the expected value, which absorbs rounding and smoothing
    /// but keeps the scene's colours apart.
    /// </summary>
    private static void AssertColor(PngImage shot, (int X, int Y) at, int r, int g, int b, string what)
    {
        var p = shot[at.X, at.Y];
        Assert.True(Math.Abs(p.R - r) < 30 && Math.Abs(p.G - g) < 30 && Math.Abs(p.B - b) < 30, $"{what} at {at}: got {p}");
    }

    /// <summary>
    /// Scans the whole picture with the same tolerance as AssertColor, so blended edge pixels are
    /// left out.
    /// </summary>
    private static int Count(PngImage shot, int r, int g, int b)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var p = shot[x, y];
                if (Math.Abs(p.R - r) < 30 && Math.Abs(p.G - g) < 30 && Math.Abs(p.B - b) < 30)
                    n++;
            }
        }

        return n;
    }
}
