/*
 * Builds the two kinds of range target from one recipe. Build puts the chosen Target component on
 * a root, adds a stand or trolley, and hangs a board from a hinge with three scoring zones and an
 * animator. Zone makes a box collider with a part type and points, and Renderer adds a mesh with
 * its coarse version. The meshes are made lazily on first use and shared by all targets.
 */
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

    /// <summary>
    /// Under this share of the view's height a target is drawn coarse: from about seven metres
    /// at the hip, farther through a sight, whose narrower view makes it larger.
    /// </summary>
    private const float FarBelow = 0.2f;

    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<(Mesh Near, Mesh Far)> s_board = new(() => (TargetBoard.BoardMesh(), TargetBoard.BoardMesh(far: true)));

    /// <summary>
    /// The flag picks the mesh: false gives the fixed stand, true the trolley below.
    /// </summary>
    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<(Mesh Near, Mesh Far)> s_stand = new(() => (TargetBoard.StandMesh(false), TargetBoard.StandMesh(false, far: true)));

    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<(Mesh Near, Mesh Far)> s_trolley = new(() => (TargetBoard.StandMesh(true), TargetBoard.StandMesh(true, far: true)));

    /// <summary>
    /// The mesh is read inside the factory, so setting up the template does not build it.
    /// </summary>
    public static Template Timeout { get; } = new("Range Target", () => Build<TimeoutTarget>(s_stand.Value));

    public static Template Moving { get; } = new("Range Moving Target", () => Build<MoveTarget>(s_trolley.Value));

    private static GameObject Build<T>((Mesh Near, Mesh Far) stand)
        where T : Target, new()
    {
        var root = new GameObject("Target");
        var target = root.AddComponent<T>();
        Renderer(root.Transform, "Stand", stand, Vector3.Zero);
        // The board is named by the clips' own path constant, because the animation finds the
        // object by that path; another name would leave it unmoved.
        var board = new GameObject(TargetClips.BoardPath);
        board.Transform.SetParent(root.Transform, false);
        board.Transform.LocalPosition = new Vector3(0f, TargetBoard.HingeHeight, 0f);
        // A quarter turn about the hinge, so a new target's board starts lying down. The face and
        // the zones are its children and turn with it.
        board.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Renderer(board.Transform, "Face", s_board.Value, Vector3.Zero);
        // The box has the width and height that RangeHitMapArt draws for the head, so both must
        // change together to keep the map true.
        var head = Zone(board.Transform, "Head", PartType.Head, HeadPoints, new Vector3(TargetBoard.HeadCentre, 0f), new Vector3(TargetBoard.HeadRadius * 1.7f, TargetBoard.HeadRadius * 2f, 0.05f));
        // 0.06 deep against the body's 0.04, so its front lies 0.03 from the board's middle plane
        // and the body's only 0.02.
        var centre = Zone(board.Transform, "Centre", PartType.Center, CentrePoints, new Vector3(TargetBoard.CentreZone, 0f), new Vector3(TargetBoard.CentreZoneSize, 0.06f));
        // The body zone is thinner than the centre's, so a shot on the centre strikes the centre first.
        Zone(board.Transform, "Body", PartType.Other, OtherPoints, new Vector3(0f, 0.56f, 0f), new Vector3(TargetBoard.Width - 0.04f, 1.12f, 0.04f));
        // The body zone is left out, so it is not among the parts switched off early.
        target.partsToDisableFaster = [head, centre];
        var animator = root.AddComponent<Animator>();
        animator.Controller = TargetClips.Controller;
        target._anim = animator;
        return root;
    }

    private static Part Zone(Transform board, string name, PartType type, float points, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { Layer = (int)Layer.Target };
        // Parented without keeping the world position, so the centre set next is measured from the
        // board's hinge and follows its tilt.
        go.Transform.SetParent(board, false);
        go.Transform.LocalPosition = centre;
        go.AddComponent<BoxCollider>().Size = size;
        var part = go.AddComponent<Part>();
        part._partType = type;
        part._points = points;
        return part;
    }

    private static void Renderer(Transform parent, string name, (Mesh Near, Mesh Far) mesh, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Near;
        renderer.LowDetailMesh = mesh.Far;
        // A share of the view's height, not a distance, so the switch to the coarse mesh depends
        // on the zoom as well.
        renderer.LowDetailBelow = FarBelow;
        renderer.SharedMaterial = RangeMaterials.Painted;
    }
}
