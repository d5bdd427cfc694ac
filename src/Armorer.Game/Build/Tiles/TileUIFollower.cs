using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// Keeps a 3D object (a slot's live gun) in front of its tile while the list scrolls: side on to
/// the camera, slowly turning, and as large as the tile. The placement itself is the object's
/// <see cref="UIModel"/>, which follows the tile after every layout and clips it to the list.
/// </summary>
public sealed class TileUIFollower : Behaviour, IRefreshable, IActivable
{
    /// <summary>Distance in front of the camera at which the object stands.</summary>
    public const float Z_OFFSET = 1f;

    /// <summary>Turn of a preview, in degrees per real second; every preview reads the same clock, so they turn together.</summary>
    public const float DEGREES_PER_SECOND = 30f;

    /// <summary>Share of the tile's width the object's longest side covers.</summary>
    public const float FILL = 0.9f;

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

    /// <summary>The turn about the vertical axis of every preview at this moment.</summary>
    public static float Turn => DEGREES_PER_SECOND * Time.UnscaledTime % 360f;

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
            all = all is { } b ? b.Encapsulate(r.Bounds) : r.Bounds;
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
        Transform.Rotation = camera.Transform.Rotation * QuaternionMath.Euler(0f, 90f + Turn, 0f);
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
