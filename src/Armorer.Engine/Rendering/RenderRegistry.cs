namespace Armorer.Engine;

/// <summary>What there is to draw: enabled cameras (kept sorted by depth), mesh renderers and lights.</summary>
public sealed class RenderRegistry : WorldSystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<Camera> _renderRequests = [];
    private int _renderedRequests;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Cameras asked with <see cref="Camera.Render"/> to draw into their texture in this frame.</summary>
    public IReadOnlyList<Camera> RenderRequests => _renderRequests;

    /// <summary>
    /// A request lasts through one render phase, whether or not a renderer drew it: one made while
    /// a scene is built before the first frame is drawn in that frame, not dropped as it begins.
    /// </summary>
    public override void EarlyUpdate()
    {
        _renderRequests.RemoveRange(0, _renderedRequests);
        _renderedRequests = 0;
    }

    /// <summary>Runs before the renderer, which draws every request listed by now.</summary>
    public override void Render() => _renderedRequests = _renderRequests.Count;

    internal void RequestRender(Camera c)
    {
        if (!_renderRequests.Contains(c))
            _renderRequests.Add(c);
    }

    internal void Add(Camera c)
    {
        _cameras.Add(c);
        SortCameras();
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    /// <summary>Stable by depth, so cameras of equal depth draw in the order they were enabled.</summary>
    internal void SortCameras()
    {
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = c;
        }
    }

    internal void Add(MeshRenderer r) => _renderers.Add(r);

    internal void Remove(MeshRenderer r) => _renderers.Remove(r);

    internal void Add(Light l) => _lights.Add(l);

    internal void Remove(Light l) => _lights.Remove(l);
}
