using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>
/// The geometry of the add-on alternatives, built under an alternative's object in its own space:
/// muzzle devices along +Z from the muzzle face, optics centred on their sight line, underbarrel
/// parts hanging below their clamp. They take the gun's palette, so a paint job reaches them.
/// </summary>
internal static class AlternativeModels
{
    /// <summary>Builds the muzzle device and returns the point at its front, where the flash and smoke leave.</summary>
    public static Transform MuzzleDevice(Transform host, AlternativeShape shape, float radius, GunPalette palette)
    {
        var m = new PartMeshes();
        float length;
        switch (shape)
        {
            case AlternativeShape.FlashHider:
                // A tube with open prongs at the front: four bars round the bore past the collar.
                length = 0.055f;
                m.Turned(GunSurface.Steel, 0f, 0f, [0f, radius * 1.05f, 0.022f, radius * 1.05f, 0.024f, radius * 0.95f]);
                for (var i = 0; i < 4; i++)
                {
                    var angle = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
                    var at = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (radius * 0.8f);
                    m.Box(GunSurface.Steel, at + new Vector3(0f, 0f, 0.0385f), new Vector3(radius * 0.55f, radius * 0.55f, 0.033f));
                }

                break;
            case AlternativeShape.Compensator:
                // A wider block with ports cut across its top, venting up and sideways.
                length = 0.048f;
                m.Turned(GunSurface.Metal, 0f, 0f, [0f, radius * 1.1f, 0.006f, radius * 1.45f, length - 0.004f, radius * 1.45f, length, radius * 1.2f]);
                for (var i = 0; i < 3; i++)
                    m.Box(GunSurface.Steel, new Vector3(0f, radius * 1.2f, 0.013f + i * 0.011f), new Vector3(radius * 2.3f, radius * 0.7f, 0.005f));
                m.Pipe(GunSurface.Steel, radius * 0.62f, radius * 0.45f, length - 0.001f, length + 0.0005f, 0f);
                break;
            default:
                return host;
        }

        m.Attach(host, palette);
        return RigNodes.Node(host, "Front", new Vector3(0f, 0f, length + 0.003f));
    }

    /// <summary>Builds the optic and returns its rear and front lens points, the sight line through it.</summary>
    public static (Transform Rear, Transform Front) Optic(Transform host, AlternativeShape shape, GunPalette palette)
    {
        var m = new PartMeshes();
        float rear, front;
        switch (shape)
        {
            case AlternativeShape.RedDot:
                // A short tube on a low base, its lens tinted.
                rear = -0.017f;
                front = 0.017f;
                m.Box(GunSurface.Metal, new Vector3(0f, -0.017f, 0f), new Vector3(0.026f, 0.01f, 0.04f), 0.002f);
                m.Pipe(GunSurface.Metal, 0.016f, 0.0135f, rear, front, 0f);
                m.Box(GunSurface.Metal, new Vector3(0.016f, 0f, 0f), new Vector3(0.008f, 0.012f, 0.014f), 0.001f);
                m.Box(GunSurface.Glass, new Vector3(0f, 0f, 0.012f), new Vector3(0.026f, 0.026f, 0.002f));
                break;
            case AlternativeShape.Holographic:
                // A box with a square window and a hood over it, the battery housing at its base.
                rear = -0.02f;
                front = 0.02f;
                m.Box(GunSurface.Metal, new Vector3(0f, -0.019f, -0.004f), new Vector3(0.03f, 0.012f, 0.07f), 0.002f);
                m.Box(GunSurface.Metal, new Vector3(0.014f, 0f, 0f), new Vector3(0.004f, 0.03f, 0.04f));
                m.Box(GunSurface.Metal, new Vector3(-0.014f, 0f, 0f), new Vector3(0.004f, 0.03f, 0.04f));
                m.Box(GunSurface.Metal, new Vector3(0f, 0.016f, 0f), new Vector3(0.032f, 0.004f, 0.042f), 0.001f);
                m.Box(GunSurface.Glass, new Vector3(0f, 0f, 0.016f), new Vector3(0.024f, 0.026f, 0.002f));
                break;
            case AlternativeShape.Scope:
            case AlternativeShape.LongScope:
                // Eyepiece, tube with its turrets, objective bell; two rings down to the rail.
                var k = shape == AlternativeShape.LongScope ? 1.45f : 1f;
                var bell = shape == AlternativeShape.LongScope ? 0.024f : 0.019f;
                rear = -0.1f * k;
                front = 0.11f * k;
                m.Turned(GunSurface.Metal, 0f, 0f, [rear, 0.018f, rear + 0.035f, 0.018f, rear + 0.045f, 0.0125f, front - 0.05f, 0.0125f, front - 0.03f, bell, front, bell]);
                m.Pin(GunSurface.Metal, 0.009f, 0.05f, new Vector3(0f, 0f, 0f));
                m.Box(GunSurface.Metal, new Vector3(0f, 0.017f, 0f), new Vector3(0.016f, 0.012f, 0.016f), 0.002f);
                foreach (var z in new[] { -0.045f * k, 0.045f * k })
                {
                    m.Box(GunSurface.Steel, new Vector3(0f, -0.018f, z), new Vector3(0.02f, 0.014f, 0.012f), 0.001f);
                    m.Pipe(GunSurface.Steel, 0.015f, 0.0125f, z - 0.006f, z + 0.006f, 0f);
                }

                m.Turned(GunSurface.Glass, 0f, 0f, [front - 0.002f, bell - 0.002f, front, bell - 0.002f]);
                m.Turned(GunSurface.Glass, 0f, 0f, [rear, 0.016f, rear + 0.002f, 0.016f]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "That is no optic.");
        }

        m.Attach(host, palette);
        return (RigNodes.Node(host, "RearLens", new Vector3(0f, 0f, rear)), RigNodes.Node(host, "FrontLens", new Vector3(0f, 0f, front)));
    }

    /// <summary>An underbarrel part hanging from its clamp at the host's origin.</summary>
    public static void Underbarrel(Transform host, AlternativeShape shape, GunPalette palette)
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, -0.005f, 0f), new Vector3(0.022f, 0.01f, 0.036f), 0.002f);
        switch (shape)
        {
            case AlternativeShape.VerticalGrip:
                m.Box(GunSurface.Polymer, new Vector3(0f, -0.05f, 0f), new Vector3(0.024f, 0.08f, 0.027f), 0.006f);
                for (var i = 0; i < 4; i++)
                    m.Box(GunSurface.Rubber, new Vector3(0f, -0.03f - i * 0.016f, -0.0135f), new Vector3(0.022f, 0.006f, 0.003f));
                break;
            case AlternativeShape.AngledGrip:
                m.Box(GunSurface.Polymer, new Vector3(0f, -0.02f, 0.004f), new Vector3(0.022f, 0.03f, 0.07f), 0.006f, new Vector3(-28f, 0f, 0f));
                break;
            case AlternativeShape.Flashlight:
                m.Turned(GunSurface.Metal, -0.024f, 0f, [-0.045f, 0.011f, 0.025f, 0.011f, 0.032f, 0.015f, 0.05f, 0.015f]);
                m.Box(GunSurface.Rubber, new Vector3(0f, -0.024f, -0.047f), new Vector3(0.012f, 0.012f, 0.004f));
                m.Turned(GunSurface.Glass, -0.024f, 0f, [0.049f, 0.013f, 0.051f, 0.013f]);
                break;
            case AlternativeShape.Laser:
                m.Box(GunSurface.Polymer, new Vector3(0f, -0.02f, 0.005f), new Vector3(0.022f, 0.024f, 0.05f), 0.003f);
                m.Turned(GunSurface.Glass, -0.024f, 0.004f, [0.03f, 0.004f, 0.0315f, 0.004f]);
                m.Turned(GunSurface.Copper, -0.014f, -0.004f, [0.03f, 0.003f, 0.0315f, 0.003f]);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "That is no underbarrel part.");
        }

        m.Attach(host, palette);
    }

    /// <summary>A drum below the magazine well, on a short neck from the seat.</summary>
    public static void Drum(Transform host, GunPalette palette)
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, -0.03f, 0.01f), new Vector3(0.024f, 0.06f, 0.045f), 0.002f);
        var drum = new PartMeshes();
        drum.Turned(GunSurface.Polymer, 0f, 0f, [-0.03f, 0.055f, -0.026f, 0.062f, 0.026f, 0.062f, 0.03f, 0.055f], 24);
        drum.Turned(GunSurface.Metal, 0f, 0f, [-0.031f, 0.018f, 0.031f, 0.018f]);
        m.Attach(host, palette);
        RigNodes.Part(host, "DrumBody", new Vector3(0f, -0.11f, 0.01f), drum, palette, new Vector3(0f, 90f, 0f));
    }

    /// <summary>How far below an optic's centre the top of its rail's body lies (the optics' bases sit on the teeth).</summary>
    public const float RailBelowOptic = -0.026f;

    /// <summary>A toothed rail along the top, its body's centre at the host's origin; the long one reaches further forward.</summary>
    public static void TopRail(Transform host, AlternativeShape shape, GunPalette palette)
    {
        var length = shape == AlternativeShape.LongTopRail ? 0.2f : 0.13f;
        Rail(RigNodes.Node(host, "RailBody", new Vector3(0f, 0f, (length - 0.13f) * 0.5f)), length, 1f, palette);
    }

    /// <summary>A toothed rail under the fore-end, its teeth down, the clamp's top at the host's origin; the quad rail has rails down its sides too.</summary>
    public static void HandguardRail(Transform host, AlternativeShape shape, GunPalette palette)
    {
        const float Length = 0.15f;
        var m = new PartMeshes();
        // Side plates either side of the rail, so it reads as a fore-end rather than a bare bar.
        foreach (var x in new[] { -0.014f, 0.014f })
            m.Box(GunSurface.Polymer, new Vector3(x, 0.012f, 0f), new Vector3(0.004f, 0.022f, Length), 0.0015f);
        m.Attach(host, palette);
        Rail(RigNodes.Node(host, "RailBody", new Vector3(0f, 0.005f, 0f)), Length, -1f, palette);
        if (shape != AlternativeShape.QuadRailHandguard)
            return;
        foreach (var side in new[] { -1f, 1f })
        {
            var rail = RigNodes.Node(host, side < 0f ? "LeftRail" : "RightRail", new Vector3(side * 0.019f, 0.014f, 0f));
            rail.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI * 0.5f);
            Rail(rail, Length, 1f, palette);
        }
    }

    /// <summary>A rail body <paramref name="length"/> long with its cross teeth on the side <paramref name="up"/> points to.</summary>
    private static void Rail(Transform host, float length, float up, GunPalette palette)
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, Vector3.Zero, new Vector3(0.022f, 0.006f, length), 0.001f);
        var teeth = (int)(length / 0.01f);
        for (var i = 0; i < teeth; i++)
        {
            var z = -length * 0.5f + 0.005f + i * 0.01f;
            m.Box(GunSurface.Steel, new Vector3(0f, up * 0.0045f, z), new Vector3(0.022f, 0.003f, 0.005f));
        }

        m.Attach(host, palette);
    }
}
