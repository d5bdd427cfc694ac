using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Soldiers;

/// <summary>
/// Where the figure's joints are, in metres from the point between its feet (+Z its front, +Y up):
/// a bladed ready stance, left foot forward, the gun shouldered on the right and pointing a little
/// left of the body and down, the support hand under the fore end.
/// </summary>
internal static class SoldierPose
{
    public const float Height = 1.8f;

    /// <summary>The gun's line against the body: turned 28° left and 9° down.</summary>
    public static readonly Quaternion GunAim = QuaternionMath.Euler(9f, -28f, 0f);

    public static readonly Vector3 GunHand = new(-0.03f, 1.25f, 0.41f);
    public static readonly Vector3 SupportHand = GunHand + Vector3.Transform(new Vector3(0f, -0.03f, 0.22f), GunAim);

    public static readonly Vector3 Neck = new(0f, 1.47f, 0.01f);
    public static readonly Vector3 HeadCentre = new(0f, 1.65f, 0.03f);

    /// <summary>The head looks along the gun.</summary>
    public static readonly Quaternion HeadTurn = QuaternionMath.Euler(6f, -22f, 0f);

    public static readonly Vector3 RightShoulder = new(0.2f, 1.41f, -0.01f);
    public static readonly Vector3 RightElbow = new(0.25f, 1.17f, 0.2f);
    public static readonly Vector3 LeftShoulder = new(-0.2f, 1.41f, 0.03f);
    public static readonly Vector3 LeftElbow = new(-0.27f, 1.2f, 0.31f);

    public static readonly Vector3 RightHip = new(0.1f, 0.94f, -0.01f);
    public static readonly Vector3 RightKnee = new(0.15f, 0.51f, -0.06f);
    public static readonly Vector3 RightAnkle = new(0.17f, 0.1f, -0.13f);
    public static readonly Vector3 LeftHip = new(-0.1f, 0.94f, 0.01f);
    public static readonly Vector3 LeftKnee = new(-0.13f, 0.52f, 0.12f);
    public static readonly Vector3 LeftAnkle = new(-0.15f, 0.1f, 0.13f);

    /// <summary>Feet turned out from the body's front: the rear foot more.</summary>
    public const float RightFootYaw = 30f;
    public const float LeftFootYaw = -12f;

    public static Vector3 Wrist(Vector3 elbow, Vector3 hand) => hand + (Vector3.Normalize(elbow - hand) * 0.07f);
}
