using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Live cartridges and spent cases of each calibre, base at the origin and nose along +Z, in true
/// sizes: 9 mm Parabellum, a 7.62 mm intermediate rifle round and a 12 gauge shell.
/// </summary>
public static class CartridgeModel
{
    // A gun clones a cartridge for every round it feeds, so the meshes and the default materials
    // are made once per calibre and shared by every round (renderers copy a material before
    // changing it, so sharing is safe).
    // A round is a few pixels across in most views, where six sides look the same as sixteen
    // (under half a pixel off at 15 pixels across), and one skin through the case's outline, the
    // rim's groove left out, looks the same as a cone a step: a quarter of the vertices, which
    // counts with forty spent cases on the bench. The full shape is kept for close views (aiming,
    // a magazine up close).
    private const int CoarseSegments = 6;

    /// <summary>Share of the view height under which a round is drawn with the coarse shape.</summary>
    private const float CoarseBelow = 0.1f;

    [SharedCache]
    private static readonly Dictionary<Calibre, CalibreParts> s_parts = [];
    private static readonly GunPalette s_palette = new();

    public static CartridgeRig Build(Calibre calibre, GunPalette? palette = null)
    {
        palette ??= s_palette;
        var parts = Parts(calibre);
        var root = new GameObject("Cartridge" + calibre);
        parts.Case.AttachLowDetail(parts.Case.Attach(root.Transform, palette), parts.CoarseCase, root.Name, CoarseBelow);
        var head = RigNodes.Node(root.Transform, "Head", Vector3.Zero);
        parts.Head.AttachLowDetail(parts.Head.Attach(head, palette), parts.CoarseHead, head.GameObject.Name, CoarseBelow);
        return new CartridgeRig(root, head.GameObject);
    }

    /// <summary>A fired case: the cartridge without its head.</summary>
    public static GameObject BuildSpentShell(Calibre calibre, GunPalette? palette = null)
    {
        palette ??= s_palette;
        var root = new GameObject("SpentShell" + calibre);
        var parts = Parts(calibre);
        parts.Case.AttachLowDetail(parts.Case.Attach(root.Transform, palette), parts.CoarseCase, root.Name, CoarseBelow);
        return root;
    }

    private static CalibreParts Parts(Calibre calibre)
    {
        lock (s_parts)
        {
            if (!s_parts.TryGetValue(calibre, out var parts))
                s_parts[calibre] = parts = new CalibreParts(Case(calibre, PartMeshes.RoundSegments), Head(calibre, PartMeshes.RoundSegments), CoarseCase(calibre), CoarseHead(calibre));
            return parts;
        }
    }

    /// <summary>Overall length of a live round, for laying rounds out in magazines and tubes.</summary>
    public static float Length(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => 0.0297f,
        Calibre.Rifle => 0.056f,
        _ => 0.07f,
    };

    public static float Radius(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => 0.005f,
        Calibre.Rifle => 0.0056f,
        _ => 0.0105f,
    };

    private static PartMeshes Case(Calibre calibre, int segments)
    {
        var m = new PartMeshes();
        switch (calibre)
        {
            case Calibre.Pistol:
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0049f, 0.0012f, 0.0049f, 0.0012f, 0.0042f, 0.0018f, 0.0042f, 0.0018f, 0.0049f, 0.0192f, 0.0048f], segments);
                break;
            case Calibre.Rifle:
                // Bottlenecked: body, shoulder, neck.
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0056f, 0.0015f, 0.0056f, 0.0015f, 0.0048f, 0.0025f, 0.0048f, 0.0025f, 0.0056f, 0.030f, 0.0051f, 0.033f, 0.0043f, 0.0387f, 0.0043f], segments);
                break;
            default:
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0112f, 0.0015f, 0.0112f, 0.0015f, 0.0105f, 0.012f, 0.0105f], segments);
                m.Turned(GunSurface.Hull, 0f, 0f, [0.012f, 0.0102f, 0.065f, 0.0102f], segments);
                break;
        }

        return m;
    }

    /// <summary>The case as one skin, closed at the base and open at the mouth (the head or nothing fills it).</summary>
    private static PartMeshes CoarseCase(Calibre calibre)
    {
        var m = new PartMeshes();
        switch (calibre)
        {
            case Calibre.Pistol:
                m.Skin(GunSurface.Brass, [0f, 0.0049f, 0.0192f, 0.0048f], CoarseSegments);
                break;
            case Calibre.Rifle:
                m.Skin(GunSurface.Brass, [0f, 0.0056f, 0.030f, 0.0051f, 0.033f, 0.0043f, 0.0387f, 0.0043f], CoarseSegments);
                break;
            default:
                m.Skin(GunSurface.Brass, [0f, 0.0112f, 0.012f, 0.0108f], CoarseSegments);
                m.Skin(GunSurface.Hull, [0.012f, 0.0102f, 0.065f, 0.0102f], CoarseSegments, closedBase: false);
                break;
        }

        return m;
    }

    /// <summary>The bullet or crimp as one skin from the case mouth to the tip.</summary>
    private static PartMeshes CoarseHead(Calibre calibre)
    {
        var m = new PartMeshes();
        m.Skin(HeadSurface(calibre), HeadOutline(calibre), CoarseSegments, closedBase: false);
        return m;
    }

    private static PartMeshes Head(Calibre calibre, int segments)
    {
        var m = new PartMeshes();
        m.Turned(HeadSurface(calibre), 0f, 0f, HeadOutline(calibre), segments);
        return m;
    }

    private static GunSurface HeadSurface(Calibre calibre) => calibre is Calibre.Pistol or Calibre.Rifle ? GunSurface.Copper : GunSurface.Hull;

    /// <summary>(z, radius) from the case mouth to the tip; a shotgun's is the crimp that closes a live shell (a fired one is left open).</summary>
    private static float[] HeadOutline(Calibre calibre) => calibre switch
    {
        Calibre.Pistol => [0.0185f, 0.0045f, 0.023f, 0.0045f, 0.027f, 0.0034f, 0.0292f, 0.0018f, 0.0297f, 0f],
        Calibre.Rifle => [0.037f, 0.0039f, 0.043f, 0.0039f, 0.051f, 0.0026f, 0.056f, 0.0004f],
        _ => [0.065f, 0.0102f, 0.0695f, 0.0085f, 0.07f, 0f],
    };

    private sealed record CalibreParts(PartMeshes Case, PartMeshes Head, PartMeshes CoarseCase, PartMeshes CoarseHead);
}
