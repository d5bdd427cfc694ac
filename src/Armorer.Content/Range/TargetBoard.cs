using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Range;

/// <summary>
/// The shape of the range's silhouette target, in the frame of its board: x across from the middle,
/// y up from the hinge at the top of the stand, the face towards -z (the shooter).
/// </summary>
internal static class TargetBoard
{
    public const float Width = 0.6f;
    public const float Height = 1.5f;

    /// <summary>Where the hinge sits above the target's root on the floor.</summary>
    public const float HingeHeight = 0.35f;

    public const float Thickness = 0.02f;

    public static readonly Vector2 HeadCentre = new(0f, 1.34f);
    public const float HeadRadius = 0.13f;

    public static readonly Vector2 CentreZone = new(0f, 0.78f);
    public static readonly Vector2 CentreZoneSize = new(0.26f, 0.34f);

    public static readonly Color Face = new(0.16f, 0.19f, 0.22f);
    public static readonly Color ZoneLine = new(0.92f, 0.9f, 0.84f);
    public static readonly Color HeadPaint = new(0.85f, 0.22f, 0.18f);
    public static readonly Color CentrePaint = new(0.95f, 0.72f, 0.2f);

    /// <summary>The outline: torso, shoulders, neck and head, its round in <paramref name="headSteps"/> steps.</summary>
    public static IReadOnlyList<Vector2> Outline(int headSteps = 20)
    {
        var points = new List<Vector2>
        {
            new(-0.28f, 0f), new(0.28f, 0f), new(0.28f, 0.95f), new(0.24f, 1.08f), new(0.12f, 1.14f), new(0.07f, 1.17f), new(0.07f, 1.22f),
        };
        var start = MathF.Asin((1.22f - HeadCentre.Y) / HeadRadius);
        for (var i = 0; i <= headSteps; i++)
        {
            var a = start + ((MathF.PI - (2f * start)) * i / headSteps);
            points.Add(HeadCentre + new Vector2(MathF.Cos(a) * HeadRadius * 0.85f, MathF.Sin(a) * HeadRadius));
        }

        points.AddRange([new(-0.07f, 1.22f), new(-0.07f, 1.17f), new(-0.12f, 1.14f), new(-0.24f, 1.08f), new(-0.28f, 0.95f)]);
        return points;
    }

    /// <summary>
    /// The board with its painted zones, one mesh: the zones stand a hair proud of the face. Far
    /// down range a board is a hand's height on screen, so its rounds can be coarse there.
    /// </summary>
    public static Mesh BoardMesh(bool far = false)
    {
        var (head, ring, spot) = far ? (6, 10, 8) : (20, 24, 20);
        var m = new MeshComposer();
        m.Append(MeshBuilder.Extrude(Outline(head), Thickness), new Vector3(0f, 0f, 0f), Quaternion.Identity, Vector3.One, Face);
        var front = -(Thickness / 2f) - 0.002f;
        // Scoring rings: a pale frame round each zone, its colour inside.
        m.Append(MeshBuilder.Box(new Vector3(CentreZoneSize.X + 0.03f, CentreZoneSize.Y + 0.03f, 0.002f)), new Vector3(CentreZone, front), Quaternion.Identity, Vector3.One, ZoneLine);
        m.Append(MeshBuilder.Box(new Vector3(CentreZoneSize.X, CentreZoneSize.Y, 0.002f)), new Vector3(CentreZone, front - 0.002f), Quaternion.Identity, Vector3.One, CentrePaint);
        // The round marks are one-sided discs: a range has ten boards up at once, and the
        // software renderer pays for rims and backs that nobody sees.
        m.Append(MeshBuilder.Disc(0.05f, spot, bothSides: false), new Vector3(CentreZone, front - 0.004f), Quaternion.Identity, Vector3.One, ZoneLine);
        m.Append(MeshBuilder.Disc(HeadRadius * 0.72f, ring, bothSides: false), new Vector3(HeadCentre, front), Quaternion.Identity, Vector3.One, ZoneLine);
        m.Append(MeshBuilder.Disc(HeadRadius * 0.62f, ring, bothSides: false), new Vector3(HeadCentre, front - 0.002f), Quaternion.Identity, Vector3.One, HeadPaint);
        return m.ToMesh("Target Board");
    }

    /// <summary>A steel foot with a post up to the hinge; a moving target's foot runs on a rail trolley.</summary>
    public static Mesh StandMesh(bool trolley, bool far = false)
    {
        var steel = new Color(0.32f, 0.34f, 0.36f);
        var round = far ? 6 : 16;
        var m = new MeshComposer();
        m.Append(far ? MeshBuilder.Box(new Vector3(0.5f, 0.06f, 0.32f)) : MeshBuilder.BevelledBox(new Vector3(0.5f, 0.06f, 0.32f), 0.015f), new Vector3(0f, 0.03f, 0f), Quaternion.Identity, Vector3.One, trolley ? new Color(0.75f, 0.3f, 0.12f) : steel);
        m.Append(MeshBuilder.Box(new Vector3(0.06f, HingeHeight - 0.06f, 0.06f)), new Vector3(0f, (HingeHeight + 0.06f) / 2f, 0f), Quaternion.Identity, Vector3.One, steel);
        m.Append(MeshBuilder.Cylinder(0.025f, 0.5f, round, MeshAxis.X), new Vector3(0f, HingeHeight, 0f), Quaternion.Identity, Vector3.One, steel * 0.8f);
        if (trolley)
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.2f, 0.2f])
                m.Append(MeshBuilder.Cylinder(0.04f, 0.03f, round, MeshAxis.X), new Vector3(x, 0.04f, -0.17f), Quaternion.Identity, Vector3.One, new Color(0.1f, 0.1f, 0.1f));
        }

        return m.ToMesh("Target Stand");
    }
}
