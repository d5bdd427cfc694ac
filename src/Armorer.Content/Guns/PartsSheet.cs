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

    /// <summary>The camera that frames the grid; it stays disabled and draws only when asked.</summary>
    public Camera? _camera;

    /// <summary>The full-window image that shows the camera's picture.</summary>
    public Image? _picture;

    /// <summary>Each gun with its name.</summary>
    public List<(Gun Gun, RectTransform Name)> _cells = [];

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
        Frame(_camera, _cells.Select(static c => ModelBounds.Of(c.Gun.GameObject)).Aggregate(static (a, b) => a.Encapsulate(b)));
        _camera.Render();
        PlaceNames();
    }

    /// <summary>From the guns' right, framing the whole grid with room below each row for its names.</summary>
    private static void Frame(Camera camera, Bounds framed)
    {
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var distance = MathF.Max(framed.Size.X / (0.92f * 2f * halfHeight * camera.Aspect), framed.Size.Y / (0.86f * 2f * halfHeight));
        camera.NearClipPlane = distance * 0.1f;
        camera.FarClipPlane = distance * 10f;
        camera.Transform.Position = framed.Center - new Vector3(0f, 0f, distance);
        camera.Transform.LookAt(framed.Center);
    }

    /// <summary>Each name centred just below its gun, one line per row whatever hangs below a gun.</summary>
    private void PlaceNames()
    {
        foreach (var (gun, name) in _cells)
        {
            var bounds = ModelBounds.Of(gun.GameObject);
            var under = _camera!.WorldToViewportPoint(new Vector3(bounds.Center.X, gun.Transform.Position.Y - _nameDrop, bounds.Center.Z));
            name.AnchorMin = new Vector2(under.X, under.Y);
            name.AnchorMax = name.AnchorMin;
            name.AnchoredPosition = Vector2.Zero;
        }
    }
}
