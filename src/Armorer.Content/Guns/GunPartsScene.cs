using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using Armorer.Game.Menus;

namespace Armorer.Content.Guns;

/// <summary>
/// A bench for the customisable regions of one catalogue gun: one row per region, the gun as it
/// comes on the left and, beside it, the same gun with each other alternative of that region
/// fitted, each named under it; the last row shows the furniture's finishes. The gun is the run's
/// (<see cref="LoadTheScene.GunForRun"/>), else gun "1".
/// </summary>
public static class GunPartsScene
{
    public const string Name = "GunParts";

    private const float ColumnGap = 1.12f;
    private const float RowGap = 1.5f;
    private const float LabelWidth = 230f;

    private static readonly Color Background = new(0.18f, 0.19f, 0.22f);

    /// <summary>Front to back and top to bottom, the way a player looks over a gun.</summary>
    private static readonly string[] RowOrder = ["MuzzleDevice", "Optic", "MagazineBody", "TubeBody", "Underbarrel"];

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        var id = LoadTheScene.GunForRun ?? "1";
        var template = GunCatalogue.TemplateOf(id) ?? throw new ArgumentException($"There is no catalogue gun with id '{id}'.");
        RenderSettings.AmbientLight = new Color(0.45f, 0.46f, 0.5f);

        var probe = Place(template, Vector3.Zero);
        var size = ModelBounds.Of(probe.GameObject).Size;
        var regions = probe.GetComponentsInChildren<PartRegion>(true).OrderBy(static r => Array.IndexOf(RowOrder, r.Id)).Select(static r => (r.Id, r.Alternatives.Count)).ToList();
        EngineObject.DestroyImmediate(probe.GameObject);

        var cells = new List<(Gun Gun, int Column, string Label)>();
        var row = 0;
        foreach (var (region, count) in regions)
        {
            for (var column = 0; column < count; column++)
            {
                var gun = Place(template, Cell(size, row, column));
                var fitted = gun.GetComponentsInChildren<PartRegion>(true).Single(r => r.Id == region);
                fitted.Select(fitted.Alternatives[column]);
                cells.Add((gun, column, Label(fitted.DisplayName, fitted.Alternatives[column].DisplayName, column)));
            }

            row++;
        }

        var finishes = Place(template, Cell(size, row, 0)).GetComponentInChildren<MaterialRegion>(true);
        if (finishes is not null)
        {
            var first = finishes.GetComponentInParent<Gun>()!;
            cells.Add((first, 0, Label(finishes.DisplayName, finishes.Alternatives[0].DisplayName, 0)));
            for (var column = 1; column < finishes.Alternatives.Count; column++)
            {
                var gun = Place(template, Cell(size, row, column));
                var region = gun.GetComponentInChildren<MaterialRegion>(true)!;
                region.Select(region.Alternatives[column]);
                cells.Add((gun, column, Label(region.DisplayName, region.Alternatives[column].DisplayName, column)));
            }
        }

        var sun = new GameObject("Sun");
        sun.Transform.Forward = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.2f;
        light.Color = new Color(1f, 0.97f, 0.92f);

        // The window's camera draws no gun: the sheet shows them as one still picture.
        var screen = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        screen.BackgroundColor = Background;
        screen.CullingMask = LayerMask.Nothing;

        var canvas = UIBuilder.Canvas("Part Names");
        var picture = UIBuilder.Stretched(canvas.Transform, "Sheet").GameObject.AddComponent<Image>();
        picture.RaycastTarget = false;
        var sheet = canvas.GameObject.AddComponent<PartsSheet>();
        sheet._camera = PartsSheet.SheetCamera(Background);
        sheet._picture = picture;
        sheet._nameDrop = size.Y * 0.62f;
        sheet._pitch = Pitch(size);
        foreach (var (gun, column, label) in cells)
        {
            var name = UIBuilder.Label(canvas.Transform, label, UIBuilder.Centre, Vector2.Zero, new Vector2(LabelWidth, 20f), 15f, TextAnchor.MiddleCenter, new Color(0.9f, 0.92f, 0.95f));
            sheet._cells.Add((gun, column, name));
        }
    }

    /// <summary>The sheet widens the columns further where the window leaves the names too little room.</summary>
    private static float Pitch(Vector3 size) => MathF.Max(size.X * ColumnGap, size.Y * 2.4f);

    private static Vector3 Cell(Vector3 size, int row, int column) => new(column * Pitch(size), -row * size.Y * RowGap, 0f);

    /// <summary>The row's region is named once, under the gun as it comes.</summary>
    private static string Label(string region, string alternative, int column) => column == 0 ? region + ": " + alternative : alternative;

    private static Gun Place(Template template, Vector3 at) =>
        EngineObject.Instantiate(template, at, QuaternionMath.Euler(GunFitting.SideOn)).GetComponent<Gun>()!;
}
