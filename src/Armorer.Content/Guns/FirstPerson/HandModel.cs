using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns.FirstPerson;

/// <summary>
/// Gloved hands and sleeved forearms round a gun: the firing hand wrapped round the grip with
/// the finger laid along the frame, the off hand under the fore-end (or cupping the firing hand
/// on a pistol), the forearms running back out of the view. Two draws: gloves and sleeves.
/// </summary>
internal static class HandModel
{
    private const float SleeveLength = 0.45f;

    public static void Build(Transform holder, Vector3 grip, Vector3? support)
    {
        var gloves = new MeshComposer();
        var sleeves = new MeshComposer();
        FiringHand(gloves, sleeves, grip);
        if (support is { } s)
            SupportHand(gloves, sleeves, s);
        else
            CuppingHand(gloves, sleeves, grip);

        var arms = new GameObject("Arms");
        arms.Transform.SetParent(holder, false);
        Renderer(arms.Transform, "Gloves", gloves.ToMesh("Gloves"), new Material("Glove") { Color = new Color(0.09f, 0.09f, 0.085f), Smoothness = 0.25f });
        Renderer(arms.Transform, "Sleeves", sleeves.ToMesh("Sleeves"), new Material("Sleeve") { Color = new Color(0.25f, 0.27f, 0.2f), Smoothness = 0.08f });
    }

    private static void FiringHand(MeshComposer gloves, MeshComposer sleeves, Vector3 g)
    {
        // The fist round the grip, leaning back with it.
        gloves.Append(MeshBuilder.BevelledBox(new Vector3(0.052f, 0.085f, 0.07f), 0.014f), g + new Vector3(0.004f, -0.032f, -0.004f), QuaternionMath.Euler(-14f, 0f, 0f));
        // The trigger finger along the right of the frame, the thumb over the left.
        Limb(gloves, g + new Vector3(0.022f, 0.018f, 0.02f), g + new Vector3(0.021f, 0.024f, 0.075f), 0.0085f);
        Limb(gloves, g + new Vector3(-0.022f, 0.012f, -0.012f), g + new Vector3(-0.024f, 0.03f, 0.04f), 0.009f);
        var wrist = g + new Vector3(0.02f, -0.06f, -0.07f);
        Limb(gloves, g + new Vector3(0.008f, -0.03f, -0.02f), wrist, 0.027f);
        Forearm(sleeves, wrist, new Vector3(0.25f, -0.42f, -1f));
    }

    private static void SupportHand(MeshComposer gloves, MeshComposer sleeves, Vector3 s)
    {
        gloves.Append(MeshBuilder.BevelledBox(new Vector3(0.07f, 0.036f, 0.1f), 0.014f), s + new Vector3(-0.01f, -0.036f, 0f), Quaternion.Identity);
        // Four fingers curled up the left side of the fore-end, the thumb along its right.
        for (var f = 0; f < 4; f++)
        {
            var z = -0.033f + f * 0.021f;
            Limb(gloves, s + new Vector3(-0.042f, -0.03f, z), s + new Vector3(-0.034f, 0.004f, z + 0.004f), 0.0095f);
        }

        Limb(gloves, s + new Vector3(0.026f, -0.026f, -0.035f), s + new Vector3(0.03f, -0.01f, 0.02f), 0.011f);
        var wrist = s + new Vector3(-0.03f, -0.065f, -0.08f);
        Limb(gloves, s + new Vector3(-0.012f, -0.04f, -0.035f), wrist, 0.03f);
        Forearm(sleeves, wrist, new Vector3(-0.55f, -0.45f, -1f));
    }

    /// <summary>The off hand of a pistol grip: under and round the firing hand's fingers.</summary>
    private static void CuppingHand(MeshComposer gloves, MeshComposer sleeves, Vector3 g)
    {
        gloves.Append(MeshBuilder.BevelledBox(new Vector3(0.05f, 0.07f, 0.065f), 0.014f), g + new Vector3(-0.03f, -0.045f, 0.006f), QuaternionMath.Euler(-14f, 10f, 0f));
        Limb(gloves, g + new Vector3(-0.02f, -0.03f, 0.032f), g + new Vector3(0.028f, -0.035f, 0.03f), 0.01f);
        var wrist = g + new Vector3(-0.05f, -0.075f, -0.05f);
        Limb(gloves, g + new Vector3(-0.035f, -0.05f, -0.01f), wrist, 0.027f);
        Forearm(sleeves, wrist, new Vector3(-0.5f, -0.4f, -1f));
    }

    private static void Forearm(MeshComposer sleeves, Vector3 wrist, Vector3 towards)
    {
        var direction = Vector3.Normalize(towards);
        var middle = wrist + direction * (SleeveLength * 0.5f);
        var turn = QuaternionMath.LookRotation(-direction, Vector3.UnitY);
        // Narrow at the cuff, wider towards the elbow.
        sleeves.Append(MeshBuilder.Cone(0.045f, 0.036f, SleeveLength, 16, MeshAxis.Z), middle, turn);
    }

    /// <summary>A rounded piece from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static void Limb(MeshComposer composer, Vector3 a, Vector3 b, float radius)
    {
        var along = b - a;
        var turn = QuaternionMath.LookRotation(along, Vector3.UnitY);
        composer.Append(MeshBuilder.Capsule(radius, along.Length() + 2f * radius, 12, 4, MeshAxis.Z), (a + b) * 0.5f, turn);
    }

    private static void Renderer(Transform parent, string name, Mesh mesh, Material material)
    {
        var part = new GameObject(name);
        part.Transform.SetParent(parent, false);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
