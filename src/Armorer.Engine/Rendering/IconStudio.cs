using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Pictures of 3D objects for interface tiles (parts, guns), taken once per key and kept for the
/// world's lifetime. Asking for a key the first time builds the subject, keeps it inactive (so no
/// other camera, physics or script sees it), frames it with an orthographic camera that draws into
/// a new <see cref="RenderTexture"/> in this frame's render, and destroys both at the end of the
/// frame. The texture is returned at once and holds the picture from that render on.
/// </summary>
public sealed class IconStudio : WorldSystem
{
    private static readonly IconShot s_defaultShot = new();

    private readonly Dictionary<string, RenderTexture> _icons = new(StringComparer.Ordinal);
    private readonly List<MeshRenderer> _renderers = [];

    public int Count => _icons.Count;

    public bool Contains(string key) => _icons.ContainsKey(key);

    /// <summary>
    /// The icon for <paramref name="key"/>; <paramref name="build"/> makes the subject when there is
    /// none yet. The subject should be a plain model: it is built afresh and destroyed after its picture.
    /// </summary>
    public RenderTexture Icon(string key, Func<GameObject> build, IconShot? shot = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_icons.TryGetValue(key, out var icon))
            return icon;
        shot ??= s_defaultShot;
        icon = new RenderTexture("Icon " + key, shot.Width, shot.Height);
        _icons[key] = icon;
        var subject = build();
        subject.SetActive(false);
        var studio = new GameObject("Icon Camera " + key);
        studio.SetActive(false);
        var camera = studio.AddComponent<Camera>();
        camera.TargetTexture = icon;
        camera.Subject = subject;
        camera.Orthographic = true;
        camera.BackgroundColor = shot.Background;
        studio.Transform.Rotation = shot.ViewRotation;
        Frame(camera, shot.Margin);
        camera.Render();
        EngineObject.Destroy(subject);
        EngineObject.Destroy(studio);
        return icon;
    }

    /// <summary>Fits the subject's box, seen along the camera's view, into the picture with the margin around it.</summary>
    private void Frame(Camera camera, float margin)
    {
        camera.GetSubjectRenderers(_renderers);
        var toView = Quaternion.Inverse(camera.Transform.Rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in _renderers)
        {
            var b = r.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var v = Vector3.Transform(corner, toView);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }

        if (_renderers.Count == 0)
            (min, max) = (-Vector3.One, Vector3.One);
        _renderers.Clear();
        var half = (max - min) * 0.5f;
        var centre = Vector3.Transform((min + max) * 0.5f, camera.Transform.Rotation);
        var fill = 1f - 2f * Math.Clamp(margin, 0f, 0.45f);
        camera.OrthographicSize = MathF.Max(1e-3f, MathF.Max(half.Y, half.X / camera.Aspect) / fill);
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 2f * half.Z + 1.5f;
        camera.Transform.Position = centre - camera.Transform.Forward * (half.Z + 1f);
    }
}
