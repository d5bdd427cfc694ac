using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The gun seen through: its shell (receiver, furniture, handguard, slide, magazine body) turns to
/// a pale, see-through glass of its own brightness, while the mechanism stays solid and lit: the
/// inner parts, every cartridge, and the moving parts named solid (trigger, hammer, bolt).
/// Switched off, every renderer gets back the very material it had.
/// </summary>
public sealed class XRayView : Behaviour
{
    /// <summary>How much of what is behind a shell shows through it face-on.</summary>
    public const float ShellOpacity = 0.1f;

    internal GunInternals? internals;

    /// <summary>Parts of the mechanism the shell does not hide: they stay solid with everything under them.</summary>
    internal Transform[] solidParts = [];

    private readonly List<(MeshRenderer Renderer, Material? Shared, Material? Own)> _swapped = [];
    private readonly Dictionary<Material, Material> _shells = [];
    private bool _on;

    /// <summary>The renderers seen through now, with the materials they will get back.</summary>
    public int ShellCount => _swapped.Count;

    public bool On
    {
        get => _on;
        set
        {
            if (value == _on)
                return;
            _on = value;
            if (value)
                SeeThrough();
            else
                Restore();
            if (internals is not null)
                internals.Shown = value;
        }
    }

    /// <summary>Whether <paramref name="renderer"/> stays solid in the x-ray view.</summary>
    public bool IsSolid(MeshRenderer renderer)
    {
        for (var t = renderer.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<InnerPart>() is not null || go.GetComponent<Bullet>() is not null)
                return true;
            foreach (var part in solidParts)
            {
                if (ReferenceEquals(part, t))
                    return true;
            }

            if (ReferenceEquals(t, Transform))
                break;
        }

        return false;
    }

    /// <summary>The glass that stands for <paramref name="source"/>: its brightness, none of its colour, a cool tint.</summary>
    public static Material ShellOf(Material source)
    {
        var c = source.Color;
        var brightness = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        var v = 0.3f + 0.35f * brightness;
        return new Material(source.Name + " (x-ray)", ShadingModel.XRay)
        {
            Color = new Color(v * 0.8f, v * 0.95f, v * 1.15f, ShellOpacity),
            Transparent = true,
            BackFaces = true,
            EdgeOpacity = 0.5f,
        };
    }

    protected override void OnDisable() => On = false;

    private void SeeThrough()
    {
        _shells.Clear();
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var material = renderer.ActiveMaterial;
            if (material is null || material.Transparent || IsSolid(renderer))
                continue;
            if (!_shells.TryGetValue(material, out var shell))
            {
                shell = ShellOf(material);
                _shells[material] = shell;
            }

            _swapped.Add((renderer, renderer.SharedMaterial, ReferenceEquals(renderer.ActiveMaterial, renderer.SharedMaterial) ? null : renderer.ActiveMaterial));
            renderer.SharedMaterial = shell;
        }
    }

    private void Restore()
    {
        foreach (var (renderer, shared, own) in _swapped)
        {
            if (renderer == null)
                continue;
            renderer.SharedMaterial = shared;
            if (own is not null)
                renderer.Material = own;
        }

        _swapped.Clear();
        _shells.Clear();
    }
}
