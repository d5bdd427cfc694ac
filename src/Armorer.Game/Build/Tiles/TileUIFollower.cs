using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// Keeps a 3D object (a slot's live gun) in front of its tile while the list scrolls: side on to
/// the camera, slowly swaying, and as large as the tile. The placement itself is the object's
/// <see cref="UIModel"/>, which follows the tile after every layout and clips it to the list.
/// </summary>
public sealed class TileUIFollower : Behaviour, IRefreshable, IActivable
{
    /// <summary>Distance in front of the camera at which the object stands.</summary>
    public const float Z_OFFSET = 1f;

    /// <summary>How far a preview sways either side of its side view, in degrees.</summary>
    public const float SWAY = 20f;

    /// <summary>Seconds of one sway to and fro; every preview reads the same real clock, so they turn together.</summary>
    public const float SWAY_PERIOD = 8f;

    /// <summary>Turn that shows a gun's right side to a camera looking straight at it.</summary>
    public const float SIDE = 90f;

    /// <summary>Share of the tile's width the object's longest side covers.</summary>
    public const float FILL = 0.75f;

    private UIModel? _model;
    private float _size;

    /// <summary>What <see cref="Refresh"/> refreshes: the preview gun, which reloads its stored build.</summary>
    public IRefreshable? refreshable { get; set; }

    /// <summary>The tile's point the object stands in front of.</summary>
    public RectTransform? target
    {
        get => Model.Target;
        set => Model.Target = value;
    }

    /// <summary>The turn about the vertical axis of every preview at this moment, from its side view.</summary>
    public static float Turn => SWAY * MathF.Sin(Time.UnscaledTime * 2f * MathF.PI / SWAY_PERIOD);

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public UIModel Model => _model ??= GameObject.GetComponent<UIModel>() ?? AddModel();

    public void Refresh() => refreshable?.Refresh();

    /// <summary>
    /// Centres what hangs below this object on it and measures its longest side; call once the
    /// object stands unturned with its contents in place.
    /// </summary>
    public void Fit()
    {
        Bounds? all = null;
        foreach (var r in GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Enabled)
                all = all is { } b ? b.Encapsulate(r.Bounds) : r.Bounds;
        }
        if (all is not { } bounds)
            return;
        var scale = Transform.LocalScale.X;
        var offset = (bounds.Center - Transform.Position) / scale;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).LocalPosition -= offset;
        var size = bounds.Size / scale;
        _size = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }

    protected override void LateUpdate()
    {
        if (Model.ViewCamera is not { } camera || Model.Target is not { } tile || Model.Canvas is not { } canvas)
            return;
        // Side on along the line of sight (turned by its angle off the view's axis), so a tile off
        // the middle of the screen shows the same side as one in the middle.
        var sight = Vector3.Transform(Transform.Position - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        var across = MathF.Atan2(sight.X, sight.Z) * 180f / MathF.PI;
        Transform.Rotation = camera.Transform.Rotation * QuaternionMath.Euler(0f, across + SIDE + Turn, 0f);
        if (_size <= 0f)
            return;
        // The tile's width in world units at the object's distance in front of the camera.
        var tilePixels = tile.Rect.Width * canvas.ScaleFactor;
        var worldPerPixel = 2f * Z_OFFSET * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) / camera.PixelHeight;
        Transform.LocalScale = new Vector3(FILL * tilePixels * worldPerPixel / _size);
    }

    private UIModel AddModel()
    {
        var model = GameObject.AddComponent<UIModel>();
        model.Distance = Z_OFFSET;
        return model;
    }
}
