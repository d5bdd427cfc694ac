using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Looks along its transform's forward (+Z). Screen space is in pixels with the origin at the
/// bottom-left and y up; viewport space is 0..1 over the camera's rectangle; the z of a screen or
/// viewport point is the distance in world units in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the vertical size of the view in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth; later ones draw over earlier ones.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (IsActiveAndEnabled)
                GameObject.World.GetSystem<RenderRegistry>().SortCameras();
        }
    }

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>The part of the screen (or of the target texture) this camera draws to, in viewport units (x, y, width, height).</summary>
    public Vector4 Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// When set, the camera draws into this texture instead of the screen, and its screen points
    /// are the texture's pixels. A scope's lens or a UI image can then show what it sees.
    /// </summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// When set, the camera draws only this object and what hangs below it, lit by a fixed studio
    /// light rather than the scene's, whether or not the object is active: an icon's or a
    /// preview's subject can stay inactive, out of every other camera's sight. Parts switched off
    /// below it stay hidden, as they would in the scene.
    /// </summary>
    public GameObject? Subject { get; set; }

    private float TargetWidth => TargetTexture?.Width ?? Screen.Width;

    private float TargetHeight => TargetTexture?.Height ?? Screen.Height;

    public float PixelWidth => MathF.Max(1f, TargetWidth * Rect.Z);

    public float PixelHeight => MathF.Max(1f, TargetHeight * Rect.W);

    public float Aspect => PixelWidth / PixelHeight;

    /// <summary>
    /// The enabled camera tagged "MainCamera", else the first enabled camera that draws to the
    /// screen; null when there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            if (!World.HasCurrent)
                return null;
            var cams = World.Current.GetSystem<RenderRegistry>().Cameras;
            // Indexed: enumerating the read-only list would box an enumerator on every drag step that asks.
            for (var i = 0; i < cams.Count; i++)
            {
                if (cams[i].GameObject.CompareTag(MainCameraTag))
                    return cams[i];
            }

            for (var i = 0; i < cams.Count; i++)
            {
                if (cams[i].TargetTexture is null)
                    return cams[i];
            }

            return null;
        }
    }

    /// <summary>
    /// Draws this camera into its <see cref="TargetTexture"/> once, in this frame's render, even
    /// while it is disabled: for pictures taken once, such as icons. Without a target it does nothing.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is not null)
            GameObject.World.GetSystem<RenderRegistry>().RequestRender(this);
    }

    /// <summary>Fills <paramref name="results"/> with the subject's renderers that would show if the subject itself were active.</summary>
    public void GetSubjectRenderers(List<MeshRenderer> results)
    {
        results.Clear();
        if (Subject is not null)
            MeshRenderer.CollectShown(Subject.Transform, results);
    }

    protected internal override void OnEnable() => GameObject.World.GetSystem<RenderRegistry>().Add(this);

    protected internal override void OnDisable() => GameObject.World.GetSystem<RenderRegistry>().Remove(this);

    /// <summary>World to camera space: camera at the origin looking along +Z, +Y up (left-handed).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            var view = Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(t.Rotation));
            return view;
        }
    }

    /// <summary>Camera space to normalised device coordinates: x, y in -1..1 after the divide, z 0 (near) to 1 (far).</summary>
    public Matrix4x4 ProjectionMatrix =>
        Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClipPlane, FarClipPlane)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Mathf.Deg2Rad, Aspect, NearClipPlane, FarClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, WorldToCameraMatrix);
        float nx, ny;
        if (Orthographic)
        {
            nx = c.X / (OrthographicSize * Aspect);
            ny = c.Y / OrthographicSize;
        }
        else
        {
            var f = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
            // Points behind the camera keep the sign of z so they land off-screen mirrored, as engines report them.
            var z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
            nx = c.X * f / Aspect / z;
            ny = c.Y * f / z;
        }

        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 v) =>
        new(TargetWidth * Rect.X + v.X * PixelWidth, TargetHeight * Rect.Y + v.Y * PixelHeight, v.Z);

    public Vector3 ScreenToViewportPoint(Vector3 s) =>
        new((s.X - TargetWidth * Rect.X) / PixelWidth, (s.Y - TargetHeight * Rect.Y) / PixelHeight, s.Z);

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 v)
    {
        var nx = v.X * 2f - 1f;
        var ny = v.Y * 2f - 1f;
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(nx * OrthographicSize * Aspect, ny * OrthographicSize, v.Z);
        }
        else
        {
            var tan = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
            local = new Vector3(nx * tan * Aspect * v.Z, ny * tan * v.Z, v.Z);
        }

        var t = Transform;
        return t.Position + Vector3.Transform(local, t.Rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Ray ViewportPointToRay(Vector3 v)
    {
        var near = ViewportToWorldPoint(new Vector3(v.X, v.Y, NearClipPlane));
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        var far = ViewportToWorldPoint(new Vector3(v.X, v.Y, NearClipPlane + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>A ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));
}
