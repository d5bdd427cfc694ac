/*
 * Lists the headgear, vests and packs on offer and models each from simple solids. The lists pair
 * a name and price with a delegate, so no mesh or material is made until a Piece's Build is called
 * with the transform to fill. A builder gathers shapes in a MeshComposer and passes it to
 * Renderer, which adds one child per material; a piece with two materials therefore uses two
 * composers. Coordinates assume an unscaled item at the head's or chest's origin, and sizes are
 * matched by hand to the body in SoldierFigure, so a change there can leave gear sunk in or
 * floating.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using static Armorer.Content.Soldiers.SoldierShapes;

namespace Armorer.Content.Soldiers;

/// <summary>
/// The soldier's changeable gear, each piece a sub-object of its region: headgear in the head's
/// space (the skull's centre at the origin), vests and packs in the chest's.
/// </summary>
internal static class SoldierGear
{
    private static readonly Color White = Color.White;
    /// <summary>
    /// Shade and Strap are grey vertex tints, which give one material several tones without a
    /// further renderer.
    /// </summary>
    private static readonly Color Shade = new(0.72f, 0.72f, 0.72f);
    private static readonly Color Strap = new(0.55f, 0.55f, 0.55f);
    /// <summary>
    /// A tint like the others, not a material: what it colours still has the surface of the mesh it
    /// belongs to.
    /// </summary>
    private static readonly Color Metal = new(0.25f, 0.25f, 0.27f);

    /// <summary>A piece of gear: what it is called on its card, its price when it must be bought, and how it is made.</summary>
    public sealed record Piece(string Name, string DisplayName, int? Price, Action<Transform> Build);

    /// <summary>
    /// Builds a new array on each call. A null price marks a piece that need not be bought.
    /// </summary>
    public static Piece[] Headgear() =>
    [
        new("Helmet", "Combat helmet", null, Helmet),
        new("PatrolCap", "Patrol cap", null, PatrolCap),
        new("Beret", "Beret", null, Beret),
        new("BoonieHat", "Boonie hat", 300, BoonieHat),
    ];

    public static Piece[] Vests() =>
    [
        new("PlateCarrier", "Plate carrier", null, PlateCarrier),
        new("ChestRig", "Chest rig", null, ChestRig),
        new("LightVest", "Light vest", null, LightVest),
        new("HeavyArmour", "Heavy armour", 800, HeavyArmour),
    ];

    /// <summary>
    /// Packs share the chest's space with the vests, so their depths have to agree: the plate
    /// carrier's back ends at z -0.16 and the pack bodies begin at -0.15, which closes the gap
    /// between them.
    /// </summary>
    public static Piece[] Packs() =>
    [
        new("AssaultPack", "Assault pack", null, AssaultPack),
        new("Rucksack", "Rucksack", null, Rucksack),
        new("RadioPack", "Radio pack", 500, RadioPack),
    ];

    private static void Helmet(Transform item)
    {
        var shell = new MeshComposer();
        // Clears the skull, whose half-sizes are 0.092, 0.12 and 0.106: there are 33 mm to spare
        // at the sides, and the top stands at 0.145 against 0.12.
        Ellipsoid(shell, new Vector3(0f, 0.03f, -0.005f), new Vector3(0.125f, 0.115f, 0.135f), White);
        // The rim and the cut-away over the ears.
        Limb(shell, new Vector3(-0.12f, -0.01f, -0.03f), new Vector3(0.12f, -0.01f, -0.03f), 0.012f, Shade);
        // Half-sizes 5 mm larger than the shell's in width and depth make the edge stand out as a
        // lip.
        Ellipsoid(shell, new Vector3(0f, -0.005f, -0.005f), new Vector3(0.13f, 0.02f, 0.14f), Shade);
        // Side rails and the night-vision mount.
        Block(shell, new Vector3(0.118f, 0.02f, 0f), new Vector3(0.015f, 0.025f, 0.12f), Shade);
        Block(shell, new Vector3(-0.118f, 0.02f, 0f), new Vector3(0.015f, 0.025f, 0.12f), Shade);
        Renderer(item, "Shell", shell, SoldierLooks.Hard("Helmet Olive", 0.3f, 0.32f, 0.22f));
        var fittings = new MeshComposer();
        // The shell's surface at this height lies at z of about 0.122, so the mount is half sunk
        // in it; the -25 degree pitch tips its face up to follow the curve.
        Block(fittings, new Vector3(0f, 0.07f, 0.122f), new Vector3(0.05f, 0.045f, 0.02f), QuaternionMath.Euler(-25f, 0f, 0f), White);
        // The two chin straps mirror each other in X and end at y -0.13, just below the skull's
        // lowest point at -0.12.
        Limb(fittings, new Vector3(-0.1f, -0.02f, 0.0f), new Vector3(-0.06f, -0.13f, 0.05f), 0.008f, White);
        Limb(fittings, new Vector3(0.1f, -0.02f, 0.0f), new Vector3(0.06f, -0.13f, 0.05f), 0.008f, White);
        Renderer(item, "Fittings", fittings, SoldierLooks.Hard("Helmet Fittings", 0.1f, 0.1f, 0.1f));
    }

    private static void PatrolCap(Transform item)
    {
        var cap = new MeshComposer();
        // The Z scale of 1.1 turns the round crown into an oval 0.1 by 0.11, since the head is
        // deeper than it is wide. The ellipsoid below has the same half-sizes, so the two meet
        // flush.
        cap.Append(MeshBuilder.Cone(0.1f, 0.092f, 0.07f, 24), new Vector3(0f, 0.095f, -0.005f), Quaternion.Identity, new Vector3(1f, 1f, 1.1f), White);
        Ellipsoid(cap, new Vector3(0f, 0.06f, -0.005f), new Vector3(0.1f, 0.05f, 0.11f), White);
        // The brim, stiff and a little curved down.
        cap.Append(MeshBuilder.Cylinder(0.075f, 0.008f, 24), new Vector3(0f, 0.06f, 0.12f), QuaternionMath.Euler(12f, 0f, 0f), new Vector3(1f, 1f, 0.75f), Shade);
        Renderer(item, "Cloth", cap, SoldierLooks.Cloth("Cap Olive", 0.32f, 0.34f, 0.22f));
    }

    private static void Beret(Transform item)
    {
        var beret = new MeshComposer();
        // Pulled down over the right ear, the badge over the left eye.
        Ellipsoid(beret, new Vector3(0.02f, 0.085f, -0.01f), new Vector3(0.118f, 0.045f, 0.12f), QuaternionMath.Euler(0f, 0f, -12f), White);
        Limb(beret, new Vector3(-0.095f, 0.05f, 0f), new Vector3(0.095f, 0.03f, 0f), 0.02f, Shade);
        // Slightly larger than the skull's 0.092 and 0.106, so the band shows all round under the
        // felt.
        Ellipsoid(beret, new Vector3(0f, 0.04f, 0f), new Vector3(0.1f, 0.022f, 0.112f), Shade);
        Renderer(item, "Felt", beret, SoldierLooks.Cloth("Beret Maroon", 0.42f, 0.08f, 0.1f));
        // Needs its own composer because brass is a second material. Negative X is the soldier's
        // left.
        var badge = new MeshComposer();
        Block(badge, new Vector3(-0.04f, 0.07f, 0.1f), new Vector3(0.025f, 0.03f, 0.008f), QuaternionMath.Euler(-20f, 0f, 0f), White);
        Renderer(item, "Badge", badge, Materials.Brass());
    }

    private static void BoonieHat(Transform item)
    {
        var hat = new MeshComposer();
        hat.Append(MeshBuilder.Cone(0.108f, 0.095f, 0.085f, 24), new Vector3(0f, 0.085f, -0.005f), Quaternion.Identity, new Vector3(1f, 1f, 1.08f), White);
        Ellipsoid(hat, new Vector3(0f, 0.127f, -0.005f), new Vector3(0.095f, 0.012f, 0.103f), White);
        // The brim's smaller radius of 0.11 lies just outside the crown's 0.108, so the two join
        // without a gap; being the widest round part, it gets 32 sides where the crown has 24.
        hat.Append(MeshBuilder.Cone(0.2f, 0.11f, 0.03f, 32), new Vector3(0f, 0.045f, -0.005f), Quaternion.Identity, new Vector3(1f, 1f, 1.05f), Shade);
        // The band round the crown.
        hat.Append(MeshBuilder.Cylinder(0.107f, 0.02f, 24), new Vector3(0f, 0.065f, -0.005f), Quaternion.Identity, new Vector3(1f, 1f, 1.08f), Strap);
        Renderer(item, "Cloth", hat, CamoPatterns.CreateMaterial(CamoPattern.Woodland, CamoPalette.Desert, "Boonie Desert"));
    }

    private static void PlateCarrier(Transform item)
    {
        var carrier = new MeshComposer();
        // Spans z 0.11 to 0.16, so its back is sunk into the chest, whose front reaches about
        // 0.135, and no gap shows from the side.
        Block(carrier, new Vector3(0f, 0.06f, 0.135f), new Vector3(0.3f, 0.34f, 0.05f), QuaternionMath.Euler(-4f, 0f, 0f), White);
        Block(carrier, new Vector3(0f, 0.07f, -0.135f), new Vector3(0.3f, 0.36f, 0.05f), White);
        // Cummerbund round the sides and straps over the shoulders.
        Ellipsoid(carrier, new Vector3(0f, -0.04f, 0f), new Vector3(0.2f, 0.09f, 0.145f), Shade);
        // At 0.28 long, the shoulder straps reach z 0.14 both ways and so end inside the front and
        // back plates.
        Block(carrier, new Vector3(0.13f, 0.24f, 0f), new Vector3(0.07f, 0.03f, 0.28f), Shade);
        Block(carrier, new Vector3(-0.13f, 0.24f, 0f), new Vector3(0.07f, 0.03f, 0.28f), Shade);
        // Three magazine pouches and an admin pouch above them.
        for (var i = -1; i <= 1; i++)
            Block(carrier, new Vector3(i * 0.088f, -0.03f, 0.18f), new Vector3(0.08f, 0.13f, 0.045f), QuaternionMath.Euler(-4f, 0f, 0f), Shade);
        // Starts at y 0.07, clear of the magazine pouches, which end at 0.035. Those sit at x
        // -0.088, 0 and 0.088 and are 0.08 wide, leaving 8 mm between them. The shared -4 degree
        // pitch keeps the pouches flat on the front plate.
        Block(carrier, new Vector3(0f, 0.12f, 0.17f), new Vector3(0.16f, 0.1f, 0.03f), QuaternionMath.Euler(-4f, 0f, 0f), Strap);
        Renderer(item, "Cordura", carrier, SoldierLooks.Cloth("Vest Coyote", 0.45f, 0.37f, 0.26f));
    }

    private static void ChestRig(Transform item)
    {
        var rig = new MeshComposer();
        Block(rig, new Vector3(0f, 0f, 0.13f), new Vector3(0.3f, 0.16f, 0.03f), QuaternionMath.Euler(-6f, 0f, 0f), White);
        // Subtracting 1.5 centres four pouches on the chest: x is -0.1095, -0.0365, 0.0365 and
        // 0.1095. At 0.066 wide they leave 7 mm gaps and stay within the panel's half-width of
        // 0.15.
        for (var i = 0; i < 4; i++)
            Block(rig, new Vector3((i - 1.5f) * 0.073f, 0.0f, 0.16f), new Vector3(0.066f, 0.14f, 0.045f), QuaternionMath.Euler(-6f, 0f, 0f), Shade);
        // Straps over the shoulders, crossing on the back.
        Limb(rig, new Vector3(0.12f, 0.07f, 0.13f), new Vector3(0.12f, 0.2f, 0.02f), 0.012f, Strap, 0.5f);
        Limb(rig, new Vector3(-0.12f, 0.07f, 0.13f), new Vector3(-0.12f, 0.2f, 0.02f), 0.012f, Strap, 0.5f);
        // Starts where the front strap ends, so the rounded ends join at the shoulder; the change
        // of sign in X is what makes the two back straps cross.
        Limb(rig, new Vector3(0.12f, 0.2f, 0.02f), new Vector3(-0.13f, -0.05f, -0.12f), 0.012f, Strap, 0.5f);
        Limb(rig, new Vector3(-0.12f, 0.2f, 0.02f), new Vector3(0.13f, -0.05f, -0.12f), 0.012f, Strap, 0.5f);
        Renderer(item, "Webbing", rig, SoldierLooks.Cloth("Rig Olive", 0.3f, 0.32f, 0.2f));
    }

    private static void LightVest(Transform item)
    {
        var vest = new MeshComposer();
        Ellipsoid(vest, new Vector3(0f, 0.04f, 0.01f), new Vector3(0.2f, 0.22f, 0.135f), White);
        // Pockets on the chest and a zip line down the front.
        Block(vest, new Vector3(0.08f, 0.08f, 0.135f), new Vector3(0.08f, 0.08f, 0.03f), Shade);
        Block(vest, new Vector3(-0.08f, 0.08f, 0.135f), new Vector3(0.08f, 0.08f, 0.03f), Shade);
        Block(vest, new Vector3(0.09f, -0.08f, 0.13f), new Vector3(0.09f, 0.07f, 0.03f), Shade);
        Block(vest, new Vector3(-0.09f, -0.08f, 0.13f), new Vector3(0.09f, 0.07f, 0.03f), Shade);
        // Reaches z 0.149 where the vest's foremost point is 0.145, so the zip stays visible down
        // the middle.
        Block(vest, new Vector3(0f, 0.03f, 0.143f), new Vector3(0.012f, 0.36f, 0.012f), Metal);
        Renderer(item, "Mesh", vest, SoldierLooks.Cloth("Vest Black", 0.09f, 0.09f, 0.1f));
    }

    private static void HeavyArmour(Transform item)
    {
        var armour = new MeshComposer();
        Ellipsoid(armour, new Vector3(0f, 0.05f, 0.01f), new Vector3(0.215f, 0.24f, 0.15f), White);
        // Shoulder guards, a collar and a groin flap.
        Ellipsoid(armour, new Vector3(0.2f, 0.15f, 0f), new Vector3(0.08f, 0.05f, 0.09f), QuaternionMath.Euler(0f, 0f, -25f), Shade);
        // Mirrors the guard above: both the X offset and the roll change sign.
        Ellipsoid(armour, new Vector3(-0.2f, 0.15f, 0f), new Vector3(0.08f, 0.05f, 0.09f), QuaternionMath.Euler(0f, 0f, 25f), Shade);
        armour.Append(MeshBuilder.Tube(0.095f, 0.07f, 0.05f, 24), new Vector3(0f, 0.24f, 0.0f), Quaternion.Identity, new Vector3(1f, 1f, 0.9f), Shade);
        Block(armour, new Vector3(0f, -0.23f, 0.12f), new Vector3(0.14f, 0.12f, 0.03f), QuaternionMath.Euler(8f, 0f, 0f), Shade);
        // The step of 2 skips 0, giving two pouches at x -0.07 and 0.07 with 4 cm between them.
        for (var i = -1; i <= 1; i += 2)
            Block(armour, new Vector3(i * 0.07f, -0.04f, 0.16f), new Vector3(0.1f, 0.12f, 0.045f), Strap);
        Renderer(item, "Armour", armour, CamoPatterns.CreateMaterial(CamoPattern.Digital, CamoPalette.Urban, "Armour Digital"));
    }

    private static void AssaultPack(Transform item)
    {
        var pack = new MeshComposer();
        Block(pack, new Vector3(0f, 0.05f, -0.22f), new Vector3(0.28f, 0.36f, 0.14f), White);
        Ellipsoid(pack, new Vector3(0f, 0.22f, -0.22f), new Vector3(0.14f, 0.04f, 0.07f), White);
        Block(pack, new Vector3(0f, -0.02f, -0.3f), new Vector3(0.2f, 0.16f, 0.04f), Shade);
        Block(pack, new Vector3(0.15f, 0.0f, -0.22f), new Vector3(0.03f, 0.18f, 0.1f), Shade);
        Block(pack, new Vector3(-0.15f, 0.0f, -0.22f), new Vector3(0.03f, 0.18f, 0.1f), Shade);
        // Has to come before Renderer, which makes the mesh from what the composer holds at that
        // moment.
        Straps(pack);
        Renderer(item, "Cordura", pack, SoldierLooks.Cloth("Pack Olive", 0.3f, 0.32f, 0.2f));
    }

    private static void Rucksack(Transform item)
    {
        var pack = new MeshComposer();
        // Deeper than the assault pack but with the same front face at z -0.15, so the shared
        // straps fit both. A new pack must keep that face, or its straps will start in the open or
        // deep inside it.
        Block(pack, new Vector3(0f, 0.0f, -0.25f), new Vector3(0.34f, 0.5f, 0.2f), White);
        Ellipsoid(pack, new Vector3(0f, 0.25f, -0.25f), new Vector3(0.17f, 0.05f, 0.1f), White);
        Block(pack, new Vector3(0f, -0.08f, -0.36f), new Vector3(0.24f, 0.2f, 0.05f), Shade);
        Block(pack, new Vector3(0.18f, -0.05f, -0.25f), new Vector3(0.04f, 0.24f, 0.14f), Shade);
        Block(pack, new Vector3(-0.18f, -0.05f, -0.25f), new Vector3(0.04f, 0.24f, 0.14f), Shade);
        Straps(pack);
        Renderer(item, "Canvas", pack, SoldierLooks.Cloth("Rucksack Coyote", 0.45f, 0.37f, 0.26f));
        var roll = new MeshComposer();
        // Lies along X with its underside at y 0.26, sunk into the rounded lid, which rises to
        // 0.30. A separate composer lets it have its own material.
        roll.Append(MeshBuilder.Cylinder(0.06f, 0.4f, 20, MeshAxis.X), new Vector3(0f, 0.32f, -0.25f), Quaternion.Identity, Vector3.One, White);
        Limb(roll, new Vector3(0.1f, 0.32f, -0.31f), new Vector3(0.1f, 0.32f, -0.19f), 0.062f, Strap, 0.3f);
        Limb(roll, new Vector3(-0.1f, 0.32f, -0.31f), new Vector3(-0.1f, 0.32f, -0.19f), 0.062f, Strap, 0.3f);
        Renderer(item, "Bedroll", roll, SoldierLooks.Cloth("Bedroll Green", 0.2f, 0.27f, 0.18f));
    }

    private static void RadioPack(Transform item)
    {
        var pack = new MeshComposer();
        Block(pack, new Vector3(0f, 0.04f, -0.2f), new Vector3(0.24f, 0.3f, 0.1f), White);
        Straps(pack);
        Renderer(item, "Pouch", pack, SoldierLooks.Cloth("Radio Pouch Black", 0.1f, 0.1f, 0.1f));
        var radio = new MeshComposer();
        // Spans y 0.18 to 0.26, so it stands out of the pouch, whose top is at 0.19.
        Block(radio, new Vector3(0.05f, 0.22f, -0.2f), new Vector3(0.12f, 0.08f, 0.08f), White);
        // Rises from the radio's top to 0.9 above the chest's origin, about 2.14 m from the
        // ground, so the aerial makes the figure taller than its 1.8 m.
        Limb(radio, new Vector3(0.09f, 0.26f, -0.2f), new Vector3(0.13f, 0.9f, -0.26f), 0.005f, White);
        // A nearly zero-length limb serves as a ball on the aerial's tip. The small offset
        // matters: Limb divides by the distance between its ends, so two equal points would give
        // an invalid direction.
        Limb(radio, new Vector3(0.13f, 0.9f, -0.26f), new Vector3(0.131f, 0.905f, -0.261f), 0.01f, White);
        Block(radio, new Vector3(-0.03f, 0.22f, -0.2f), new Vector3(0.03f, 0.05f, 0.05f), Metal);
        Renderer(item, "Radio", radio, SoldierLooks.Hard("Radio", 0.2f, 0.22f, 0.18f));
    }

    /// <summary>Shoulder straps from a pack's top over the shoulders to the chest.</summary>
    private static void Straps(MeshComposer pack)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // The straps spread as they come forward: x goes from 0.1 at the pack to 0.11 over the
            // shoulder and 0.12 at the chest.
            var x = side * 0.1f;
            // Begins at z -0.16, 1 cm inside the pack's front face, and peaks at 1.48 m from the
            // ground, above the shoulders' 1.45. The next limb starts at the same point, so no
            // break shows; a depth of 0.5 flattens both into webbing.
            Limb(pack, new Vector3(x, 0.2f, -0.16f), new Vector3(x * 1.1f, 0.24f, 0f), 0.014f, Strap, 0.5f);
            Limb(pack, new Vector3(x * 1.1f, 0.24f, 0f), new Vector3(x * 1.2f, 0.1f, 0.13f), 0.014f, Strap, 0.5f);
        }
    }
}
