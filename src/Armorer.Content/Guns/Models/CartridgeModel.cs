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
    [SharedCache]
    private static readonly Dictionary<Calibre, (PartMeshes Case, PartMeshes Head)> s_parts = [];
    private static readonly GunPalette s_palette = new();

    public static CartridgeRig Build(Calibre calibre, GunPalette? palette = null)
    {
        palette ??= s_palette;
        var parts = Parts(calibre);
        var root = new GameObject("Cartridge" + calibre);
        parts.Case.Attach(root.Transform, palette);
        var head = RigNodes.Part(root.Transform, "Head", Vector3.Zero, parts.Head, palette);
        return new CartridgeRig(root, head.GameObject);
    }

    /// <summary>A fired case: the cartridge without its head.</summary>
    public static GameObject BuildSpentShell(Calibre calibre, GunPalette? palette = null)
    {
        palette ??= s_palette;
        var root = new GameObject("SpentShell" + calibre);
        Parts(calibre).Case.Attach(root.Transform, palette);
        return root;
    }

    private static (PartMeshes Case, PartMeshes Head) Parts(Calibre calibre)
    {
        lock (s_parts)
        {
            if (!s_parts.TryGetValue(calibre, out var parts))
                s_parts[calibre] = parts = (Case(calibre), Head(calibre));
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

    private static PartMeshes Case(Calibre calibre)
    {
        var m = new PartMeshes();
        switch (calibre)
        {
            case Calibre.Pistol:
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0049f, 0.0012f, 0.0049f, 0.0012f, 0.0042f, 0.0018f, 0.0042f, 0.0018f, 0.0049f, 0.0192f, 0.0048f]);
                break;
            case Calibre.Rifle:
                // Bottlenecked: body, shoulder, neck.
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0056f, 0.0015f, 0.0056f, 0.0015f, 0.0048f, 0.0025f, 0.0048f, 0.0025f, 0.0056f, 0.030f, 0.0051f, 0.033f, 0.0043f, 0.0387f, 0.0043f]);
                break;
            default:
                m.Turned(GunSurface.Brass, 0f, 0f, [0f, 0.0112f, 0.0015f, 0.0112f, 0.0015f, 0.0105f, 0.012f, 0.0105f]);
                m.Turned(GunSurface.Hull, 0f, 0f, [0.012f, 0.0102f, 0.065f, 0.0102f]);
                break;
        }

        return m;
    }

    private static PartMeshes Head(Calibre calibre)
    {
        var m = new PartMeshes();
        switch (calibre)
        {
            case Calibre.Pistol:
                m.Turned(GunSurface.Copper, 0f, 0f, [0.0185f, 0.0045f, 0.023f, 0.0045f, 0.027f, 0.0034f, 0.0292f, 0.0018f, 0.0297f, 0f]);
                break;
            case Calibre.Rifle:
                m.Turned(GunSurface.Copper, 0f, 0f, [0.037f, 0.0039f, 0.043f, 0.0039f, 0.051f, 0.0026f, 0.056f, 0.0004f]);
                break;
            default:
                // The crimp that closes a live shell; a fired shell is left open.
                m.Turned(GunSurface.Hull, 0f, 0f, [0.065f, 0.0102f, 0.0695f, 0.0085f, 0.07f, 0f]);
                break;
        }

        return m;
    }
}
