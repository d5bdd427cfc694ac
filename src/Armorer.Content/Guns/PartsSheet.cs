using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Guns;
using Armorer.Game.Menus;

namespace Armorer.Content.Guns;

/// <summary>
/// The parts bench's grid of guns, drawn once into a picture the size of the window and shown
/// behind the names, and drawn again only when the window changes size. Nothing on the sheet
/// moves, and two dozen whole guns a frame are more than the software renderer draws in a frame's
/// budget; a still picture costs one quad.
/// </summary>
internal sealed class PartsSheet : Behaviour
{
    private const float FieldOfView = 30f;
    private const float WidthFill = 0.92f;
    private const float HeightFill = 0.86f;

    /// <summary>Canvas units kept clear between two names side by side.</summary>
    private const float NameGap = 14f;

    /// <summary>How much wider than the narrowest the columns may grow to keep names apart.</summary>
    private const float WidestPitch = 4f;

    /// <summary>The camera that frames the grid; it stays disabled and draws only when asked.</summary>
    public Camera? _camera;

    /// <summary>The full-window image that shows the camera's picture.</summary>
    public Image? _picture;

    /// <summary>Each gun with its column and its name, row by row, left to right.</summary>
    public List<(Gun Gun, int Column, Text Name)> _cells = [];

    /// <summary>The narrowest distance between two columns' guns, as the scene placed them.</summary>
    public float _pitch;

    /// <summary>How far below a gun's origin its name goes.</summary>
    public float _nameDrop;

    private (int Width, int Height) _drawn;

    public static Camera SheetCamera(Color background)
    {
        var go = new GameObject("Sheet Camera");
        var camera = go.AddComponent<Camera>();
        camera.Enabled = false;
        camera.FieldOfView = FieldOfView;
        camera.BackgroundColor = background;
        return camera;
    }

    protected override void Update()
    {
        if (_camera == null || _picture == null || _drawn == (Screen.Width, Screen.Height))
            return;
        _drawn = (Screen.Width, Screen.Height);
        var picture = new RenderTexture("Parts Sheet", Screen.Width, Screen.Height);
        _camera.TargetTexture = picture;
        _picture.Texture = picture;
        var (pitch, grid) = ColumnsForNames();
        Spread(pitch);
        Frame(_camera, grid);
        _camera.Render();
        PlaceNames();
    }

    /// <summary>
    /// The narrowest column pitch at which, framed in this window, every two names side by side
    /// stay apart (a short gun's cell is narrower on screen than its longest names), with the
    /// grid's box at that pitch.
    /// </summary>
    private (float Pitch, Bounds Grid) ColumnsForNames()
    {
        Spread(_pitch);
        var boxes = _cells.Select(static c => ModelBounds.Of(c.Gun.GameObject)).ToList();
        var needed = 0f;
        for (var i = 1; i < _cells.Count; i++)
        {
            if (_cells[i].Column > 0)
                needed = MathF.Max(needed, (_cells[i - 1].Name.PreferredWidth + _cells[i].Name.PreferredWidth) * 0.5f + NameGap);
        }

        var scaler = GetComponent<CanvasScaler>();
        var canvasWidth = Screen.Width / (scaler?.ScaleFor(new Vector2(Screen.Width, Screen.Height)) ?? 1f);
        var aspect = (float)Screen.Width / Screen.Height;
        for (var pitch = _pitch; pitch < _pitch * WidestPitch; pitch *= 1.04f)
        {
            var grid = Grid(boxes, pitch - _pitch);
            var seenWidth = MathF.Max(grid.Size.X / WidthFill, grid.Size.Y / HeightFill * aspect);
            if (pitch / seenWidth * canvasWidth >= needed)
                return (pitch, grid);
        }

        return (_pitch * WidestPitch, Grid(boxes, _pitch * (WidestPitch - 1f)));
    }

    private void Spread(float pitch)
    {
        foreach (var (gun, column, _) in _cells)
        {
            var at = gun.Transform.Position;
            gun.Transform.Position = new Vector3(column * pitch, at.Y, at.Z);
        }
    }

    /// <summary>The whole grid's box, each gun moved right from where it is by its column times <paramref name="widening"/>.</summary>
    private Bounds Grid(List<Bounds> boxes, float widening)
    {
        var grid = boxes[0];
        for (var i = 0; i < boxes.Count; i++)
            grid = grid.Encapsulate(boxes[i] with { Center = boxes[i].Center + new Vector3(_cells[i].Column * widening, 0f, 0f) });
        return grid;
    }

    /// <summary>From the guns' right, framing the whole grid with room below each row for its names.</summary>
    private static void Frame(Camera camera, Bounds framed)
    {
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var distance = MathF.Max(framed.Size.X / (WidthFill * 2f * halfHeight * camera.Aspect), framed.Size.Y / (HeightFill * 2f * halfHeight));
        camera.NearClipPlane = distance * 0.1f;
        camera.FarClipPlane = distance * 10f;
        camera.Transform.Position = framed.Center - new Vector3(0f, 0f, distance);
        camera.Transform.LookAt(framed.Center);
    }

    /// <summary>Each name centred just below its gun, one line per row whatever hangs below a gun.</summary>
    private void PlaceNames()
    {
        foreach (var (gun, _, name) in _cells)
        {
            var bounds = ModelBounds.Of(gun.GameObject);
            var under = _camera!.WorldToViewportPoint(new Vector3(bounds.Center.X, gun.Transform.Position.Y - _nameDrop, bounds.Center.Z));
            var rect = name.RectTransform;
            rect.AnchorMin = new Vector2(under.X, under.Y);
            rect.AnchorMax = rect.AnchorMin;
            rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
