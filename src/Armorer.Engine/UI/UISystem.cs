namespace Armorer.Engine.UI;

/// <summary>
/// Keeps the enabled canvases. Before the event system reads input (early in the frame) and again
/// after the late updates, it sizes and places every root canvas, lays out its tree and rebuilds
/// its draw list, so hits use this frame's layout and the renderer sees the final one.
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _enabled = [];
    private readonly List<Canvas> _roots = [];
    private readonly List<UIModel> _models = [];

    /// <summary>Before the event system, which hit-tests the draw lists built here.</summary>
    public override int Order => 100;

    /// <summary>
    /// Root canvases in drawing order: camera-space ones first (by camera depth, farthest plane
    /// first, then sorting order), then overlays by sorting order; equal ones in the order they were enabled.
    /// </summary>
    public IReadOnlyList<Canvas> Canvases => _roots;

    /// <summary>3D objects shown inside interface elements; each draws right after its <see cref="UIModel.Canvas"/>.</summary>
    public IReadOnlyList<UIModel> Models => _models;

    internal void Add(Canvas c) => _enabled.Add(c);

    internal void Add(UIModel m) => _models.Add(m);

    internal void Remove(UIModel m) => _models.Remove(m);

    internal void Remove(Canvas c)
    {
        _enabled.Remove(c);
        _roots.Remove(c);
    }

    public override void EarlyUpdate() => Refresh();

    public override void LateFrame() => Refresh();

    /// <summary>Lays out every canvas now; content calls it when it must read positions before the next frame.</summary>
    public void Refresh()
    {
        _roots.Clear();
        foreach (var c in _enabled)
        {
            c.IsRoot = c.RootCanvas == c;
            if (c.IsRoot)
                _roots.Add(c);
        }

        foreach (var c in _roots)
            c.Refresh();
        SortForDrawing();
        for (var i = 0; i < _models.Count; i++)
            _models[i].Follow();
    }

    private void SortForDrawing()
    {
        for (var i = 1; i < _roots.Count; i++)
        {
            var c = _roots[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_roots[j], c))
            {
                _roots[j + 1] = _roots[j];
                j--;
            }

            _roots[j + 1] = c;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var camA = a.DrawCamera;
        var camB = b.DrawCamera;
        if ((camA is null) != (camB is null))
            return camA is null;
        if (camA is not null && camB is not null)
        {
            if (camA.Depth != camB.Depth)
                return camA.Depth > camB.Depth;
            if (a.PlaneDistance != b.PlaneDistance)
                return a.PlaneDistance < b.PlaneDistance;
        }

        return a.SortingOrder > b.SortingOrder;
    }
}
