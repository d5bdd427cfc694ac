using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Range;

namespace Armorer.Content.Range;

/// <summary>The silhouette targets: one that stands for a while, one that runs along a rail.</summary>
internal static class RangeTargets
{
    public const float HeadPoints = 50f;
    public const float CentrePoints = 40f;
    public const float OtherPoints = 20f;

    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<Mesh> s_board = new(TargetBoard.BoardMesh);

    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<Mesh> s_stand = new(() => TargetBoard.StandMesh(false));

    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<Mesh> s_trolley = new(() => TargetBoard.StandMesh(true));

    public static Template Timeout { get; } = new("Range Target", () => Build<TimeoutTarget>(s_stand.Value));

    public static Template Moving { get; } = new("Range Moving Target", () => Build<MoveTarget>(s_trolley.Value));

    private static GameObject Build<T>(Mesh stand)
        where T : Target, new()
    {
        var root = new GameObject("Target");
        var target = root.AddComponent<T>();
        Renderer(root.Transform, "Stand", stand, Vector3.Zero);
        var board = new GameObject(TargetClips.BoardPath);
        board.Transform.SetParent(root.Transform, false);
        board.Transform.LocalPosition = new Vector3(0f, TargetBoard.HingeHeight, 0f);
        board.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Renderer(board.Transform, "Face", s_board.Value, Vector3.Zero);
        var head = Zone(board.Transform, "Head", PartType.Head, HeadPoints, new Vector3(TargetBoard.HeadCentre, 0f), new Vector3(TargetBoard.HeadRadius * 1.7f, TargetBoard.HeadRadius * 2f, 0.05f));
        var centre = Zone(board.Transform, "Centre", PartType.Center, CentrePoints, new Vector3(TargetBoard.CentreZone, 0f), new Vector3(TargetBoard.CentreZoneSize, 0.06f));
        // The body zone is thinner than the centre's, so a shot on the centre strikes the centre first.
        Zone(board.Transform, "Body", PartType.Other, OtherPoints, new Vector3(0f, 0.56f, 0f), new Vector3(TargetBoard.Width - 0.04f, 1.12f, 0.04f));
        target.partsToDisableFaster = [head, centre];
        var animator = root.AddComponent<Animator>();
        animator.Controller = TargetClips.Controller;
        target._anim = animator;
        return root;
    }

    private static Part Zone(Transform board, string name, PartType type, float points, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { Layer = (int)Layer.Target };
        go.Transform.SetParent(board, false);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var part = go.AddComponent<Part>();
        part._partType = type;
        part._points = points;
        return part;
    }

    private static void Renderer(Transform parent, string name, Mesh mesh, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = RangeMaterials.Painted;
    }
}
