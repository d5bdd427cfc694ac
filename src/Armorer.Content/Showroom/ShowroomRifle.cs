/*
 * Models the rifle as six meshes, one for each material, under a single parent that can be moved
 * or turned as a whole. Build makes the parts, with helper methods merging the shapes that share a
 * material, and returns the rifle together with an empty muzzle object that ShowroomExtras hangs
 * smoke and sound on. All the helpers place their shapes in the same rifle coordinates, so pieces
 * in different meshes line up only through matching numbers: moving one usually means moving its
 * neighbours. CartridgeRow stands apart and is placed by ShowroomScene.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Showroom;

/// <summary>
/// A scoped rifle assembled from kit shapes, lying along +X (muzzle) with its left side towards -Z.
/// Pieces sharing a material are merged into one mesh each, so the whole rifle is six draw calls.
/// Sizes are in metres; the receiver's centre is the rifle's origin.
/// </summary>
internal static class ShowroomRifle
{
    /// <summary>
    /// Side profile in X and Y, extruded across Z. It starts at x = -0.16, 1 cm inside the
    /// receiver, whose rear face is at -0.17, so no gap shows at the joint.
    /// </summary>
    private static readonly Vector2[] StockOutline =
    [
        new(-0.16f, 0.03f), new(-0.62f, 0.035f), new(-0.625f, -0.125f), new(-0.58f, -0.13f),
        new(-0.3f, -0.06f), new(-0.22f, -0.045f), new(-0.16f, -0.035f),
    ];

    /// <summary>
    /// The top edge at y = -0.035 lies 5 mm inside the receiver, whose underside is at -0.04.
    /// </summary>
    private static readonly Vector2[] GripOutline =
    [
        new(-0.125f, -0.035f), new(-0.065f, -0.035f), new(-0.075f, -0.07f), new(-0.1f, -0.16f),
        new(-0.145f, -0.165f), new(-0.152f, -0.15f), new(-0.13f, -0.065f),
    ];

    public static (Transform Rifle, Transform Muzzle) Build(Transform parent)
    {
        var rifle = new GameObject("Rifle");
        rifle.Transform.SetParent(parent, false);
        var r = rifle.Transform;

        ShowroomScene.Part("Receiver", r, MeshBuilder.BevelledBox(new Vector3(0.34f, 0.08f, 0.058f), 0.008f), CamoPatterns.CreateMaterial(CamoPattern.Woodland, CamoPalette.Forest));
        ShowroomScene.Part("Furniture", r, Furniture(), Materials.Walnut());
        ShowroomScene.Part("Grip", r, MeshBuilder.Extrude(GripOutline, 0.032f, smoothingDegrees: 35f, name: "Grip"), Materials.Polymer());
        ShowroomScene.Part("Fittings", r, Fittings(), Materials.GunMetal());
        ShowroomScene.Part("Barrel and Scope", r, BarrelAndScope(), Materials.BluedSteel());
        ShowroomScene.Part("Lenses", r, Lenses(), Materials.Glass());

        var muzzle = new GameObject("Muzzle");
        muzzle.Transform.SetParent(r, false);
        // The front face of the muzzle brake on the barrel's axis: the brake is centred at x = 0.8
        // and 0.07 long, so it ends at 0.835. Move this along with the brake or the barrel.
        muzzle.Transform.LocalPosition = new Vector3(0.835f, 0.01f, 0f);
        return (r, muzzle.Transform);
    }

    /// <summary>Standing cartridges in a row along X: brass cases with copper bullets.</summary>
    public static Mesh CartridgeRow(int count)
    {
        // The row is a single mesh drawn with one material, so the bullets get their copper from a
        // colour stored with the piece.
        var c = new MeshComposer();
        var copper = new Color(1f, 0.62f, 0.45f);
        var caseMesh = MeshBuilder.Cylinder(0.006f, 0.045f, 16);
        var bullet = MeshBuilder.Cone(0.0055f, 0.0015f, 0.022f, 16);
        for (var i = 0; i < count; i++)
        {
            var x = i * 0.03f;
            // A case 0.045 high centred at 0.0225 stands on y = 0, and the bullet, 0.022 high and
            // centred at 0.056, begins exactly where the case ends. Three cartridges stand at x =
            // 0, 0.03 and 0.06; a count of zero adds no shapes.
            c.Append(caseMesh, new Vector3(x, 0.0225f, 0f));
            c.Append(bullet, new Vector3(x, 0.056f, 0f), Quaternion.Identity, Vector3.One, copper);
        }

        return c.ToMesh("Cartridges");
    }

    private static Mesh Furniture()
    {
        var c = new MeshComposer();
        c.Append(MeshBuilder.Extrude(StockOutline, 0.045f), Vector3.Zero);
        // The fore-end runs from x = 0.17, the receiver's front face, to 0.45, and hides the first
        // 5 cm of the barrel.
        c.Append(MeshBuilder.BevelledBox(new Vector3(0.28f, 0.062f, 0.056f), 0.012f), new Vector3(0.31f, -0.005f, 0f));
        return c.ToMesh("Furniture");
    }

    private static Mesh Fittings()
    {
        var c = new MeshComposer();
        // A curved magazine: a flattened ring segment whose top stands under the receiver and which sweeps forward as it drops.
        var magazine = MeshBuilder.TorusSegment(0.3f, 0.028f, 42f, 138f, segments: 16, sides: 10, axis: MeshAxis.Z);
        // The ring's centre lies 0.3 ahead of the magazine's top, which puts that top at x = 0.07.
        // Scaling Z by 0.6 flattens the 0.056 thick tube to about 0.034, narrower than the
        // receiver's 0.058.
        c.Append(magazine, new Vector3(0.37f, -0.035f, 0f), Quaternion.Identity, new Vector3(1f, 1f, 0.6f), Color.White);
        c.Append(MeshBuilder.TorusSegment(0.03f, 0.004f, 180f, segments: 16, sides: 8, axis: MeshAxis.Z), new Vector3(-0.03f, -0.04f, 0f));
        c.Append(MeshBuilder.Box(new Vector3(0.006f, 0.024f, 0.006f)), new Vector3(-0.035f, -0.05f, 0f), QuaternionMath.Euler(0f, 0f, 15f));
        // Bolt handle on the left, towards the viewer.
        c.Append(MeshBuilder.Cylinder(0.005f, 0.04f, 12, MeshAxis.Z), new Vector3(-0.02f, 0.02f, -0.045f));
        c.Append(MeshBuilder.Sphere(0.009f, 12, 6), new Vector3(-0.02f, 0.02f, -0.066f));
        // The two scope mounts reach from y = 0.0355 to 0.0805, sinking slightly into both the
        // receiver's top at 0.04 and the scope tube's underside at 0.078.
        foreach (var x in (ReadOnlySpan<float>)[-0.06f, 0.06f])
            c.Append(MeshBuilder.TaperedBox(new Vector3(0.02f, 0.045f, 0.03f), 0.8f, 0.6f), new Vector3(x, 0.058f, 0f));
        return c.ToMesh("Fittings");
    }

    private static Mesh BarrelAndScope()
    {
        var c = new MeshComposer();
        c.Append(MeshBuilder.Cylinder(0.011f, 0.36f, 16, MeshAxis.X), new Vector3(0.58f, 0.01f, 0f));
        c.Append(MeshBuilder.Tube(0.019f, 0.0105f, 0.07f, 16, MeshAxis.X), new Vector3(0.8f, 0.01f, 0f));
        // The sight's band has an inner radius just under the barrel's 0.011, so it bites into the
        // steel and leaves no visible ring of space.
        c.Append(MeshBuilder.Tube(0.016f, 0.0105f, 0.02f, 16, MeshAxis.X), new Vector3(0.7f, 0.01f, 0f));
        c.Append(MeshBuilder.Wedge(new Vector3(0.006f, 0.03f, 0.02f), 0.004f), new Vector3(0.7f, 0.038f, 0f), QuaternionMath.Euler(0f, -90f, 0f));
        // The scope: tube, bells widening to the objective in front and the eyepiece behind, and turrets.
        c.Append(MeshBuilder.Cylinder(0.017f, 0.2f, 24, MeshAxis.X), new Vector3(0f, 0.095f, 0f));
        // The first radius belongs to the end towards -X, so this bell widens forwards from x =
        // 0.1 to 0.15, while the rear one lists its larger radius first.
        c.Append(MeshBuilder.Cone(0.017f, 0.026f, 0.05f, 24, MeshAxis.X, caps: false), new Vector3(0.125f, 0.095f, 0f));
        c.Append(MeshBuilder.Tube(0.026f, 0.024f, 0.04f, 24, MeshAxis.X), new Vector3(0.17f, 0.095f, 0f));
        c.Append(MeshBuilder.Cone(0.022f, 0.017f, 0.05f, 24, MeshAxis.X, caps: false), new Vector3(-0.125f, 0.095f, 0f));
        c.Append(MeshBuilder.Tube(0.022f, 0.02f, 0.04f, 24, MeshAxis.X), new Vector3(-0.17f, 0.095f, 0f));
        c.Append(MeshBuilder.Cylinder(0.01f, 0.03f, 16), new Vector3(0f, 0.115f, 0f));
        c.Append(MeshBuilder.Cylinder(0.01f, 0.03f, 16, MeshAxis.Z), new Vector3(0f, 0.095f, -0.02f));
        return c.ToMesh("Barrel and Scope");
    }

    private static Mesh Lenses()
    {
        var c = new MeshComposer();
        // Each lens matches the inner radius of its scope tube, 0.024 in front and 0.02 behind,
        // and sits a few millimetres inside the mouth. They form a mesh of their own because they
        // alone use the glass material.
        c.Append(MeshBuilder.Cylinder(0.024f, 0.003f, 24, MeshAxis.X), new Vector3(0.185f, 0.095f, 0f));
        c.Append(MeshBuilder.Cylinder(0.02f, 0.003f, 24, MeshAxis.X), new Vector3(-0.185f, 0.095f, 0f));
        return c.ToMesh("Lenses");
    }
}
