using System.Numerics;

namespace Armorer.Content.Range;

/// <summary>
/// Where a level's targets stand, in the frame of the firing line: x across the range, z downrange
/// from the shooter's feet. Rails run across the range at one depth.
/// </summary>
internal sealed record TargetLayout(Vector3[] Posts, Vector3[] HealthPosts, (Vector3 From, Vector3 To)[] Rails)
{
    private static readonly Vector3[] Near = [new(-3f, 0f, 9f), new(0f, 0f, 10f), new(3f, 0f, 9f)];
    private static readonly Vector3[] Middle = [new(-4.5f, 0f, 13f), new(-1.5f, 0f, 14f), new(1.5f, 0f, 14f), new(4.5f, 0f, 13f)];
    private static readonly Vector3[] Far = [new(-2.5f, 0f, 19f), new(2.5f, 0f, 19f)];
    private static readonly (Vector3, Vector3)[] NearRail = [(new(-5f, 0f, 11.5f), new(5f, 0f, 11.5f))];
    private static readonly (Vector3, Vector3)[] BothRails = [(new(-5f, 0f, 11.5f), new(5f, 0f, 11.5f)), (new(5f, 0f, 16.5f), new(-5f, 0f, 16.5f))];

    public static TargetLayout Close { get; } = new(Near, [], []);

    public static TargetLayout Spread { get; } = new([.. Near, .. Middle], [], []);

    public static TargetLayout Rail { get; } = new([.. Near, .. Middle], [], NearRail);

    public static TargetLayout Armoured { get; } = new([.. Near, .. Middle], Far, NearRail);

    public static TargetLayout Full { get; } = new([.. Near, .. Middle], Far, BothRails);
}
