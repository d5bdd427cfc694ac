/*
 * Furnishes the firing line by adding boxes to the hall's shared painted and wood surfaces, and
 * separate invisible solids for the partition panels and bench tops. The boxes are only gathered
 * here; RangeSurfaces.Build later turns them into meshes and bakes their light, so this must run
 * before it. Positions are in hall metres, with the benches reaching back from the firing line
 * towards the shooter.
 */
using System.Numerics;
using Armorer.Engine;
using static Armorer.Content.Scenes.ShootingRange.RangeDimensions;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The firing line: a stall per lane with partitions between them and a bench at its front, and
/// on the shooter's own bench an ammunition can.
/// </summary>
internal static class RangeStalls
{
    private static readonly Color Partition = new(0.36f, 0.4f, 0.38f);
    private static readonly Color Frame = new(0.24f, 0.25f, 0.27f);
    private static readonly Color Olive = new(0.3f, 0.33f, 0.2f);

    private const float PartitionBack = -1.3f;
    private const float PartitionFront = FiringLine - 0.15f;
    private const float PartitionHeight = 2f;
    private const float BenchDepth = 0.6f;

    public static void Build(RangeSurfaces s)
    {
        // Starts at 1 and stops short of Lanes, so partitions stand only between neighbouring
        // lanes: seven lanes get six.
        for (var line = 1; line < Lanes; line++)
            PartitionAt(s, -HalfWidth + line * LaneWidth);
        for (var lane = 0; lane < Lanes; lane++)
            Bench(s, LaneCentre(lane));
        OwnBench(s);
    }

    private static void PartitionAt(RangeSurfaces s, float x)
    {
        var depth = PartitionFront - PartitionBack;
        // The panel hangs 0.15 above the floor, spanning 0.15 to 2.15.
        var centre = new Vector3(x, 0.15f + PartitionHeight * 0.5f, (PartitionBack + PartitionFront) * 0.5f);
        s.Shell.Box(centre, new Vector3(0.04f, PartitionHeight, depth), Partition);
        // The post is 0.3 taller about the same centre, so it runs from the floor to 2.3.
        s.Shell.Box(new Vector3(x, centre.Y, PartitionFront), new Vector3(0.07f, PartitionHeight + 0.3f, 0.07f), Frame);
        s.Shell.Box(new Vector3(x, 0.15f + PartitionHeight, centre.Z), new Vector3(0.07f, 0.05f, depth), Frame);
        s.Solid("Partition", centre, new Vector3(0.04f, PartitionHeight, depth));
    }

    private static void Bench(RangeSurfaces s, float x)
    {
        // Leaves 0.1 free at each side of the lane, clear of the partition posts.
        var width = LaneWidth - 0.2f;
        var z = FiringLine - BenchDepth * 0.5f;
        // Centred half its thickness down, so the upper face lies exactly at BenchHeight.
        s.Wood.Box(new Vector3(x, BenchHeight - 0.025f, z), new Vector3(width, 0.05f, BenchDepth), Color.White);
        s.Wood.Box(new Vector3(x, 0.35f, z + 0.05f), new Vector3(width - 0.1f, 0.03f, BenchDepth - 0.15f), new Color(0.8f, 0.8f, 0.8f));
        s.Shell.Box(new Vector3(x, BenchHeight - 0.1f, FiringLine - 0.02f), new Vector3(width, 0.12f, 0.03f), Frame);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var depth in (ReadOnlySpan<float>)[0.06f, BenchDepth - 0.06f])
                s.Shell.Box(new Vector3(x + side * (width * 0.5f - 0.05f), (BenchHeight - 0.05f) * 0.5f, FiringLine - depth), new Vector3(0.05f, BenchHeight - 0.05f, 0.05f), Frame);
        }

        // Matches the top alone; shelf, rail and legs are drawn without a solid.
        s.Solid("Bench", new Vector3(x, BenchHeight - 0.025f, z), new Vector3(width, 0.05f, BenchDepth));
    }

    /// <summary>An ammunition can on the shooter's bench, that says someone uses it.</summary>
    private static void OwnBench(RangeSurfaces s)
    {
        var top = BenchHeight;
        // Half the can's 0.18 height above the bench, so it rests on it.
        var can = new Vector3(-0.62f, top + 0.09f, FiringLine - 0.25f);
        var turn = QuaternionMath.Euler(0f, 12f, 0f);
        s.Shell.Box(can, new Vector3(0.3f, 0.18f, 0.15f), turn, Olive);
        // Lid and handle are offset straight up, so the yaw needs no correction to their
        // positions.
        s.Shell.Box(can + new Vector3(0f, 0.095f, 0f), new Vector3(0.31f, 0.015f, 0.16f), turn, Olive * 0.8f);
        s.Shell.Box(can + new Vector3(0f, 0.11f, 0f), new Vector3(0.1f, 0.015f, 0.02f), turn, Frame);
    }
}
