namespace Armorer.Engine;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Material? _shared;
    private Material? _own;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A coarser copy of <see cref="Mesh"/>, drawn instead while the mesh's bounding sphere covers
    /// less than <see cref="LowDetailBelow"/> of a camera's view height (small things need few vertices).
    /// </summary>
    public Mesh? LowDetailMesh { get; set; }

    /// <summary>Share of the view height (0 to 1) under which <see cref="LowDetailMesh"/> is drawn.</summary>
    public float LowDetailBelow { get; set; }

    /// <summary>
    /// The mesh to draw for <paramref name="camera"/>, given the world bounding sphere of
    /// <see cref="Mesh"/> (already worked out by the caller for culling).
    /// </summary>
    public Mesh? MeshSeenBy(Camera camera, System.Numerics.Vector3 centre, float radius) =>
        LowDetailMesh is { } low && ViewHeightShare(camera, centre, radius) < LowDetailBelow ? low : Mesh;

    /// <summary>How much of the camera's view height a sphere spans (its diameter over the height of the view at its distance).</summary>
    public static float ViewHeightShare(Camera camera, System.Numerics.Vector3 centre, float radius)
    {
        if (camera.Orthographic)
            return radius / camera.OrthographicSize;
        var distance = System.Numerics.Vector3.Distance(centre, camera.Transform.Position);
        if (distance <= radius)
            return float.PositiveInfinity;
        return radius / (distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
    }

    /// <summary>The material shared with every renderer that was given it.</summary>
    public Material? SharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>This renderer's own copy of the material, made on first use, so changes stay local.</summary>
    public Material? Material
    {
        get
        {
            if (_own is null && _shared is not null)
                _own = new Material(_shared);
            return _own ?? _shared;
        }
        set
        {
            _own = value;
            if (value is not null)
                _shared ??= value;
        }
    }

    /// <summary>
    /// Set while the renderer belongs to a <see cref="UI.UIModel"/>: the screen rectangle it may
    /// cover (empty: hidden). Such a renderer is drawn with its canvas, not in the scene's pass.
    /// </summary>
    public UI.Rect? InterfaceClip { get; internal set; }

    /// <summary>What the renderer draws with now.</summary>
    public Material? ActiveMaterial => _own ?? _shared;

    /// <summary>World-space box around the mesh.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Mesh is null)
                return new Bounds(Transform.Position, default);
            var b = Mesh.Bounds;
            var m = Transform.LocalToWorldMatrix;
            var min = new System.Numerics.Vector3(float.MaxValue);
            var max = new System.Numerics.Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var corner = new System.Numerics.Vector3(
                    (i & 1) == 0 ? b.Min.X : b.Max.X,
                    (i & 2) == 0 ? b.Min.Y : b.Max.Y,
                    (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var w = System.Numerics.Vector3.Transform(corner, m);
                min = System.Numerics.Vector3.Min(min, w);
                max = System.Numerics.Vector3.Max(max, w);
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Adds the enabled renderers on <paramref name="root"/> and below it that its active state
    /// lets show, whatever the root's own active flag. Walks the tree by hand: live subjects and
    /// tile models are collected every frame, and this allocates nothing.
    /// </summary>
    internal static void CollectShown(Transform root, List<MeshRenderer> results) => Collect(root, results, true);

    private static void Collect(Transform t, List<MeshRenderer> results, bool root)
    {
        if (!root && !t.GameObject.ActiveSelf)
            return;
        var comps = t.GameObject.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is MeshRenderer { Enabled: true } r)
                results.Add(r);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], results, false);
    }

    protected internal override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);
}
