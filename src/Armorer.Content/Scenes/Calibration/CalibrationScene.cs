using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Scenes.Calibration;

/// <summary>
/// A still scene whose picture is known in advance: the window tests compare screenshots of it with
/// what the engine camera predicts, and it shows a developer at a glance that the backend's axes,
/// depth, shading models and blending are right. The camera sits at the origin looking along +Z.
/// </summary>
public static class CalibrationScene
{
    public const string Name = "Calibration";

    public static readonly Color Background = new(0.1f, 0.1f, 0.1f);

    /// <summary>Red, to the right of the view's centre.</summary>
    public static readonly Vector3 RightBox = new(4f, 0f, 8f);

    /// <summary>Green, above the centre.</summary>
    public static readonly Vector3 UpBox = new(0f, 2.6f, 8f);

    /// <summary>Yellow; the cyan box of the same size stands three times as far.</summary>
    public static readonly Vector3 NearBox = new(-4.5f, 0.5f, 8f);

    public static readonly Vector3 FarBox = new(-13.5f, 6.6f, 24f);

    /// <summary>A small magenta box whose centre the tests find in the picture.</summary>
    public static readonly Vector3 Marker = new(1.2f, -0.9f, 6f);

    /// <summary>A light grey lit box, turned so three faces take the light differently.</summary>
    public static readonly Vector3 LitBox = new(-1.5f, -2.5f, 8f);

    /// <summary>Facing the camera; its pattern's four quadrants are black, red, green and blue.</summary>
    public static readonly Vector3 CamoBox = new(4.2f, -2.5f, 8f);

    /// <summary>Half-transparent blue, covering the right half of the red box.</summary>
    public static readonly Vector3 GlassPane = new(4.25f, 0f, 7f);

    /// <summary>One white billboard particle that stays put.</summary>
    public static readonly Vector3 Puff = new(-1.2f, 1.2f, 8f);

    /// <summary>
    /// An orthographic camera drawn over the top-right quarter, far off to the side: it clears to
    /// its own colour and sees only <see cref="InsetLayer"/>, so of its two boxes only the orange one shows.
    /// </summary>
    public const string InsetCameraName = "Inset Camera";

    public const int InsetLayer = 8;

    public const float InsetOrthographicSize = 2f;

    public static readonly Vector4 InsetRect = new(0.75f, 0.75f, 0.25f, 0.25f);

    public static readonly Color InsetBackground = new(0.3f, 0f, 0.3f);

    public static readonly Vector3 InsetBox = new(100f, 0f, 5f);

    /// <summary>On the default layer, beside the orange box: the inset camera must not draw it.</summary>
    public static readonly Vector3 HiddenBox = new(101f, 0f, 5f);

    /// <summary>Overlay: a rounded teal panel at the bottom-left holding white text.</summary>
    public static readonly Vector2 PanelOffset = new(20f, 20f);

    public static readonly Vector2 PanelSize = new(300f, 80f);

    public const float PanelRadius = 20f;

    public static readonly Color PanelColor = new(0f, 0.5f, 0.5f);

    /// <summary>Overlay: a texture whose bottom row is red and top row blue, at the bottom-right.</summary>
    public static readonly Vector2 SwatchOffset = new(-20f, 20f);

    public static readonly Vector2 SwatchSize = new(80f, 80f);

    /// <summary>On the main camera's canvas plane: a lime bar this far below the centre.</summary>
    public static readonly Vector2 BarOffset = new(0f, -250f);

    public static readonly Vector2 BarSize = new(120f, 40f);

    public static readonly Color CamoBlack = new(0.25f, 0.18f, 0.1f);
    public static readonly Color CamoRed = new(0.75f, 0.45f, 0.1f);
    public static readonly Color CamoGreen = new(0.2f, 0.6f, 0.2f);
    public static readonly Color CamoBlue = new(0.45f, 0.5f, 0.75f);

    public static void Build()
    {
        var main = SceneKit.AddCamera(Vector3.Zero, Background);
        main.CullingMask = ~(1 << InsetLayer);
        SceneKit.AddLight(new Vector3(30f, 20f, 0f));
        var box = BoxMesh.Create();
        SceneKit.AddBox("Right", box, SceneKit.Unlit("Red", Color.Red), RightBox, Vector3.One);
        SceneKit.AddBox("Up", box, SceneKit.Unlit("Green", Color.Green), UpBox, Vector3.One);
        SceneKit.AddBox("Near", box, SceneKit.Unlit("Yellow", new Color(1f, 1f, 0f)), NearBox, Vector3.One);
        SceneKit.AddBox("Far", box, SceneKit.Unlit("Cyan", new Color(0f, 1f, 1f)), FarBox, Vector3.One);
        SceneKit.AddBox("Marker", box, SceneKit.Unlit("Magenta", new Color(1f, 0f, 1f)), Marker, new Vector3(0.3f));

        var lit = SceneKit.AddBox("Lit", box, new Material("Grey") { Color = new Color(0.55f, 0.55f, 0.55f) }, LitBox, new Vector3(1.6f));
        lit.Transform.Rotation = QuaternionMath.Euler(25f, 35f, 0f);

        var camo = new Material("Camo", ShadingModel.Camouflage) { Smoothness = 0f };
        camo.SetTexture(Material.CamoPatternMap, QuadrantPattern());
        camo.SetColor(Material.CamoBlackTint, CamoBlack);
        camo.SetColor(Material.CamoRedTint, CamoRed);
        camo.SetColor(Material.CamoGreenTint, CamoGreen);
        camo.SetColor(Material.CamoBlueTint, CamoBlue);
        SceneKit.AddBox("Camo", box, camo, CamoBox, new Vector3(1.8f));

        var glass = SceneKit.Unlit("Glass", new Color(0f, 0f, 1f, 0.5f));
        glass.Transparent = true;
        SceneKit.AddBox("Glass", box, glass, GlassPane, new Vector3(0.5f, 1.6f, 0.05f));

        var inset = SceneKit.AddCamera(new Vector3(100f, 0f, 0f), InsetBackground);
        inset.GameObject.Name = InsetCameraName;
        inset.GameObject.Tag = "Untagged";
        inset.Orthographic = true;
        inset.OrthographicSize = InsetOrthographicSize;
        inset.Rect = InsetRect;
        inset.Depth = 1f;
        inset.CullingMask = 1 << InsetLayer;
        SceneKit.AddBox("Inset", box, SceneKit.Unlit("Orange", new Color(1f, 0.5f, 0f)), InsetBox, Vector3.One).GameObject.Layer = InsetLayer;
        SceneKit.AddBox("Hidden", box, SceneKit.Unlit("White", Color.White), HiddenBox, Vector3.One);

        var puff = new GameObject("Puff");
        puff.Transform.Position = Puff;
        var particles = puff.AddComponent<ParticleSystem>();
        particles.Shape = ParticleShape.Point;
        particles.StartSpeed = 0f;
        particles.StartSize = 0.8f;
        particles.StartLifetime = 1000f;
        particles.EmissionRateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, 1));
        particles.MaxParticles = 1;

        var overlay = UIBuilder.Canvas("Overlay");
        var panel = UIBuilder.Panel(overlay.Transform, "Panel", UIBuilder.BottomLeft, PanelOffset, PanelSize, PanelColor, PanelRadius);
        UIBuilder.Label(panel.Transform, "Calibration", 36f, color: Color.White);
        var swatch = new Texture2D("Swatch", 1, 2, [Color.Red, Color.Blue]) { Repeat = false };
        UIBuilder.Panel(overlay.Transform, "Swatch", UIBuilder.BottomRight, SwatchOffset, SwatchSize, Color.White).Texture = swatch;

        var onCamera = UIBuilder.CameraCanvas("Camera Canvas", main, 5f);
        UIBuilder.Panel(onCamera.Transform, "Bar", UIBuilder.Centre, BarOffset, BarSize, new Color(0.5f, 1f, 0f));
    }

    /// <summary>Black bottom-left, red bottom-right, green top-left, blue top-right.</summary>
    private static Texture2D QuadrantPattern()
    {
        const int size = 16;
        var t = new Texture2D("Quadrants", size, size) { Repeat = false };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var right = x >= size / 2;
                var top = y >= size / 2;
                t.SetPixel(x, y, (right, top) switch
                {
                    (false, false) => Color.Black,
                    (true, false) => Color.Red,
                    (false, true) => Color.Green,
                    _ => Color.Blue,
                });
            }
        }

        return t;
    }
}
