/*
 * Composes the standing body from capsules, ellipsoids and boxes placed at the fixed joints of
 * SoldierPose, and hangs the result under a caller's root. Build drives it: the private methods
 * fill one MeshComposer per surface, Renderer turns that into a child object, and Node adds the
 * empty transforms that other things attach to. Positions are in metres in the root's space,
 * except the face, which is modelled round its own origin and placed by the head node. The pose is
 * baked into the vertices, so turning a returned transform moves its children but bends no limb.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using static Armorer.Content.Soldiers.SoldierPose;
using static Armorer.Content.Soldiers.SoldierShapes;

namespace Armorer.Content.Soldiers;

/// <summary>
/// The soldier's body, one mesh per surface: the uniform (torso, sleeves, trousers), the skin (head
/// and neck, with the face's features tinted in), the gear (boots, belt, pads) and the gloves; and
/// the transforms gear hangs on: the head (headgear), the chest (vest and pack) and the gun hand's bone.
/// </summary>
internal static class SoldierFigure
{
    private static readonly Color White = Color.White;
    private static readonly Color Boot = new(0.1f, 0.09f, 0.08f);
    private static readonly Color Webbing = new(0.2f, 0.2f, 0.17f);
    private static readonly Color Pad = new(0.14f, 0.14f, 0.13f);
    /// <summary>
    /// Shared by the boot soles and the eyes, so a change here shows in both the gear and the face.
    /// </summary>
    private static readonly Color Dark = new(0.06f, 0.05f, 0.05f);
    private static readonly Color Brow = new(0.22f, 0.15f, 0.1f);
    private static readonly Color Lip = new(0.62f, 0.42f, 0.38f);

    /// <summary>
    /// Carries the attachment points and just the two renderers whose materials the caller passed
    /// in; the skin and gear renderers are created but not handed back.
    /// </summary>
    public sealed record Body(Transform Head, Transform Chest, Transform GunBone, Transform SupportHand, MeshRenderer Uniform, MeshRenderer Gloves);

    public static Body Build(Transform root, Material uniform, Material gloves)
    {
        var uniformRenderer = Renderer(root, "Uniform", Uniform(), uniform);
        Renderer(root, "Gear", Gear(), SoldierLooks.Gear());

        var head = Node(root, "Head", HeadCentre, HeadTurn);
        Renderer(head, "Skin", Face(), SoldierLooks.Skin());
        // Parented to the root, not the head, because its ends are already root positions; under
        // the head node the 1.65 m of HeadCentre would be added a second time.
        Renderer(root, "Neck", NeckMesh(), SoldierLooks.Skin());

        var chest = Node(root, "Chest", new Vector3(0f, 1.24f, 0f), Quaternion.Identity);
        // Both hand nodes take the gun's rotation, so a child's +Z runs along the gun. The glove
        // mesh is baked at the same two points under the root and does not follow these nodes.
        var bone = Node(root, "GunBone", GunHand, GunAim);
        var support = Node(root, "SupportHand", SupportHand, GunAim);
        var glovesRenderer = Renderer(root, "Gloves", Hands(), gloves);
        return new Body(head, chest, bone, support, uniformRenderer, glovesRenderer);
    }

    public static Transform Node(Transform parent, string name, Vector3 at, Quaternion rotation)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        // Set after parenting, so both values are read relative to the parent.
        node.LocalPosition = at;
        node.LocalRotation = rotation;
        return node;
    }

    private static MeshComposer Uniform()
    {
        var c = new MeshComposer();
        // Torso: shoulders, chest, waist and hips as overlapping rounded solids.
        Ellipsoid(c, new Vector3(0f, 1.33f, 0.01f), new Vector3(0.215f, 0.12f, 0.125f), White);
        // The torso solids must keep overlapping to hide their seams: they span heights 1.21 to
        // 1.45, 1.01 to 1.39 and 0.87 to 1.13.
        Ellipsoid(c, new Vector3(0f, 1.2f, 0.01f), new Vector3(0.18f, 0.19f, 0.115f), White);
        Ellipsoid(c, new Vector3(0f, 1.0f, 0f), new Vector3(0.175f, 0.13f, 0.11f), White);
        Limb(c, new Vector3(0f, 1.43f, 0.0f), Neck + new Vector3(0f, 0.03f, 0f), 0.065f, White);
        // Sleeves, rolled up to a cuff at the wrist.
        Limb(c, RightShoulder, RightElbow, 0.06f, White);
        // Wrist lies 0.07 short of the hand and Limb adds a round cap of one radius, so the sleeve
        // ends 0.02 before the hand's centre and covers the start of the glove.
        Limb(c, RightElbow, Wrist(RightElbow, GunHand), 0.05f, White);
        Limb(c, LeftShoulder, LeftElbow, 0.06f, White);
        Limb(c, LeftElbow, Wrist(LeftElbow, SupportHand), 0.05f, White);
        Ellipsoid(c, RightShoulder + new Vector3(0.01f, -0.02f, 0f), new Vector3(0.075f, 0.07f, 0.075f), White);
        Ellipsoid(c, LeftShoulder + new Vector3(-0.01f, -0.02f, 0f), new Vector3(0.075f, 0.07f, 0.075f), White);
        // Trousers, a little baggy, bloused into the boots.
        Limb(c, RightHip, RightKnee, 0.082f, White, 1.05f);
        // Stops 0.1 above the ankle, at height 0.2, inside the boot shaft, whose radius of 0.07
        // hides the leg's 0.066.
        Limb(c, RightKnee, RightAnkle + new Vector3(0f, 0.1f, 0f), 0.066f, White);
        Limb(c, LeftHip, LeftKnee, 0.082f, White, 1.05f);
        Limb(c, LeftKnee, LeftAnkle + new Vector3(0f, 0.1f, 0f), 0.066f, White);
        // Thigh pockets.
        Pocket(c, RightHip, RightKnee, 1f);
        Pocket(c, LeftHip, LeftKnee, -1f);
        return c;
    }

    /// <summary>
    /// Puts the pocket 55% of the way down the thigh and pushes it outwards by side, 1 for right
    /// and -1 for left. On the right, x is 0.1 + 0.55 * 0.05 + 0.07 = 0.1975. Hip and knee must
    /// differ, or the direction cannot be normalised.
    /// </summary>
    private static void Pocket(MeshComposer c, Vector3 hip, Vector3 knee, float side)
    {
        var at = Vector3.Lerp(hip, knee, 0.55f) + new Vector3(0.07f * side, 0f, 0f);
        var along = Vector3.Normalize(knee - hip);
        // Turning from -Y, not +Y, keeps the rotation small, since the thigh points down.
        Block(c, at, new Vector3(0.03f, 0.15f, 0.12f), Between(-Vector3.UnitY, along), new Color(0.85f, 0.85f, 0.85f));
    }

    private static MeshComposer Gear()
    {
        var c = new MeshComposer();
        Boot_(c, RightAnkle, RightFootYaw);
        Boot_(c, LeftAnkle, LeftFootYaw);
        // Belt with a buckle.
        Limb(c, new Vector3(-0.16f, 1.04f, 0f), new Vector3(0.16f, 1.04f, 0f), 0.02f, Webbing);
        // Half-sizes of 0.178 and 0.113 stand 3 mm outside the hips' 0.175 and 0.11, so the belt
        // is not swallowed by the trousers.
        Ellipsoid(c, new Vector3(0f, 1.04f, 0f), new Vector3(0.178f, 0.03f, 0.113f), Webbing);
        Block(c, new Vector3(0f, 1.04f, 0.112f), new Vector3(0.06f, 0.045f, 0.012f), new Color(0.35f, 0.33f, 0.28f));
        // Knee and elbow pads.
        Ellipsoid(c, RightKnee + new Vector3(0f, 0f, 0.06f), new Vector3(0.065f, 0.075f, 0.035f), Pad);
        Ellipsoid(c, LeftKnee + new Vector3(0f, 0f, 0.06f), new Vector3(0.065f, 0.075f, 0.035f), Pad);
        Ellipsoid(c, RightElbow + new Vector3(0.02f, -0.03f, -0.01f), new Vector3(0.05f, 0.055f, 0.05f), Pad);
        Ellipsoid(c, LeftElbow + new Vector3(-0.02f, -0.03f, -0.01f), new Vector3(0.05f, 0.055f, 0.05f), Pad);
        return c;
    }

    /// <summary>
    /// The underscore is needed because a C# type cannot hold a method and a field both named Boot.
    /// Only the ankle's X and Z are used; heights are measured from the ground.
    /// </summary>
    private static void Boot_(MeshComposer c, Vector3 ankle, float yaw)
    {
        var turn = QuaternionMath.Euler(0f, yaw, 0f);
        // Maps a point in the boot's own space, +Z towards the toe, to the root's space, turning
        // it by the foot's yaw about the ankle.
        Vector3 At(float x, float y, float z) => new Vector3(ankle.X, 0f, ankle.Z) + Vector3.Transform(new Vector3(x, y, z), turn);
        // Shaft, foot, rounded toe and a thick sole.
        Limb(c, new Vector3(ankle.X, 0.08f, ankle.Z), new Vector3(ankle.X, 0.22f, ankle.Z), 0.07f, Boot);
        Block(c, At(0f, 0.06f, 0.05f), new Vector3(0.11f, 0.1f, 0.2f), turn, Boot);
        Ellipsoid(c, At(0f, 0.055f, 0.15f), new Vector3(0.056f, 0.05f, 0.07f), turn, Boot);
        // Centred at half its 0.03 thickness, so its underside rests exactly at height 0.
        Block(c, At(0f, 0.015f, 0.06f), new Vector3(0.12f, 0.03f, 0.3f), turn, Dark);
    }

    /// <summary>The head in its own space (facing +Z): skull, jaw, ears, nose, eyes, brows and mouth.</summary>
    private static MeshComposer Face()
    {
        var c = new MeshComposer();
        // Skull and face one smooth shape, a little narrower at the jaw.
        c.Append(MeshBuilder.Sphere(0.12f, 24, 16), Vector3.Zero, Quaternion.Identity, new Vector3(0.092f, 0.12f, 0.106f) / 0.12f, White);
        Ellipsoid(c, new Vector3(0.094f, 0f, -0.005f), new Vector3(0.014f, 0.032f, 0.022f), White);
        Ellipsoid(c, new Vector3(-0.094f, 0f, -0.005f), new Vector3(0.014f, 0.032f, 0.022f), White);
        Ellipsoid(c, new Vector3(0f, -0.012f, 0.102f), new Vector3(0.012f, 0.022f, 0.016f), White);
        // The skull's surface here is at z of about 0.098, and the eye reaches 0.101, so it shows
        // by some 3 mm; a deeper centre would bury it.
        Ellipsoid(c, new Vector3(0.033f, 0.018f, 0.093f), new Vector3(0.011f, 0.007f, 0.008f), Dark);
        Ellipsoid(c, new Vector3(-0.033f, 0.018f, 0.093f), new Vector3(0.011f, 0.007f, 0.008f), Dark);
        Block(c, new Vector3(0.037f, 0.04f, 0.096f), new Vector3(0.034f, 0.008f, 0.01f), QuaternionMath.Euler(0f, 0f, -6f), Brow);
        Block(c, new Vector3(-0.037f, 0.04f, 0.096f), new Vector3(0.034f, 0.008f, 0.01f), QuaternionMath.Euler(0f, 0f, 6f), Brow);
        Block(c, new Vector3(0f, -0.058f, 0.088f), new Vector3(0.032f, 0.008f, 0.012f), Lip);
        return c;
    }

    private static MeshComposer NeckMesh()
    {
        var c = new MeshComposer();
        Limb(c, Neck, HeadCentre + new Vector3(0f, -0.06f, -0.01f), 0.05f, White);
        return c;
    }

    /// <summary>The gun hand closed round the grip, the support hand cupped under the fore end.</summary>
    private static MeshComposer Hands()
    {
        var c = new MeshComposer();
        Hand(c, GunHand, Wrist(RightElbow, GunHand), GunAim, 1f);
        Hand(c, SupportHand, Wrist(LeftElbow, SupportHand), GunAim, -1f);
        return c;
    }

    /// <summary>
    /// Offsets are given in the gun's space and rotated by gun, so the hand turns with the aim;
    /// side mirrors the thumb to +X or -X.
    /// </summary>
    private static void Hand(MeshComposer c, Vector3 at, Vector3 wrist, Quaternion gun, float side)
    {
        Limb(c, wrist, at, 0.042f, White, 0.8f);
        Ellipsoid(c, at, new Vector3(0.045f, 0.05f, 0.05f), gun, White);
        // The thumb along the gun's side.
        var thumb = at + Vector3.Transform(new Vector3(0.035f * side, 0.025f, 0.03f), gun);
        Limb(c, at + Vector3.Transform(new Vector3(0.03f * side, 0.01f, -0.01f), gun), thumb, 0.015f, White);
    }
}
