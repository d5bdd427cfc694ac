using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Collects the pieces of one moving part (or of the static body) by surface and turns them into
/// one renderer per surface: the software renderer pays for every draw call, not for triangles.
/// Positions are in the part's own space, in metres; side outlines are drawn in the (Z, Y) plane
/// the way a gun is seen from its right.
/// </summary>
internal sealed class PartMeshes
{
    public const int RoundSegments = 16;

    // Swaps X and Z: the kit extrudes XY outlines along Z, a gun's side outline lives in ZY.
    private static readonly Matrix4x4 SideOn = new(0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 1f);

    private readonly SortedDictionary<GunSurface, MeshComposer> _composers = [];

    /// <summary>The meshes of the last attach, reused by the next one while no piece is added.</summary>
    private List<(GunSurface Surface, Mesh Mesh)>? _built;

    public MeshComposer this[GunSurface surface]
    {
        get
        {
            _built = null;
            if (!_composers.TryGetValue(surface, out var composer))
            {
                composer = new MeshComposer();
                _composers[surface] = composer;
            }

            return composer;
        }
    }

    public void Add(GunSurface surface, Mesh mesh, Vector3 position, Vector3 eulerDegrees = default) =>
        this[surface].Append(mesh, position, QuaternionMath.Euler(eulerDegrees));

    public void Box(GunSurface surface, Vector3 centre, Vector3 size, float bevel = 0f, Vector3 eulerDegrees = default) =>
        Add(surface, bevel > 0f ? MeshBuilder.BevelledBox(size, bevel) : MeshBuilder.Box(size), centre, eulerDegrees);

    /// <summary>
    /// A plate cut from a side outline given as (z, y) pairs, <paramref name="width"/> thick and
    /// centred at <paramref name="x"/>; gentle corners under <paramref name="smoothing"/> degrees shade round.
    /// </summary>
    public void Side(GunSurface surface, float width, float x, ReadOnlySpan<float> zy, float smoothing = 0f)
    {
        var outline = new Vector2[zy.Length / 2];
        for (var i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(zy[2 * i], zy[2 * i + 1]);
        SideOutline(surface, width, x, outline, smoothing);
    }

    public void SideOutline(GunSurface surface, float width, float x, IReadOnlyList<Vector2> outline, float smoothing = 0f) =>
        this[surface].Append(MeshBuilder.Extrude(outline, width, smoothing), SideOn * Matrix4x4.CreateTranslation(x, 0f, 0f));

    /// <summary>A round bar along Z from <paramref name="z0"/> to <paramref name="z1"/> (barrels, tubes, pins).</summary>
    public void Rod(GunSurface surface, float radius, float z0, float z1, float y, float x = 0f) =>
        Add(surface, MeshBuilder.Cylinder(radius, z1 - z0, RoundSegments, MeshAxis.Z), new Vector3(x, y, (z0 + z1) * 0.5f));

    /// <summary>A round bar across the gun, along X (pins, knobs' stems, bipod hinges).</summary>
    public void Pin(GunSurface surface, float radius, float length, Vector3 centre) =>
        Add(surface, MeshBuilder.Cylinder(radius, length, RoundSegments, MeshAxis.X), centre);

    /// <summary>A hollow round bar along Z (muzzle devices, scope tubes' ends, shell hulls).</summary>
    public void Pipe(GunSurface surface, float outer, float inner, float z0, float z1, float y, float x = 0f) =>
        Add(surface, MeshBuilder.Tube(outer, inner, z1 - z0, RoundSegments, MeshAxis.Z), new Vector3(x, y, (z0 + z1) * 0.5f));

    /// <summary>
    /// One turned skin along Z through (z, radius) pairs, closed across the first end unless
    /// <paramref name="closedBase"/> is off, open at the last: a round a few pixels across.
    /// </summary>
    public void Skin(GunSurface surface, ReadOnlySpan<float> zr, int segments, bool closedBase = true) =>
        this[surface].Append(MeshBuilder.Profile(zr, segments, MeshAxis.Z, closedBase), Vector3.Zero);

    /// <summary>
    /// A turned shape along Z from (z, radius) pairs, stacked from frustums: the kit's lathe is
    /// internal to it, and a stack of cones gives the same silhouette for scopes and bullets.
    /// </summary>
    public void Turned(GunSurface surface, float y, float x, ReadOnlySpan<float> zr, int segments = RoundSegments)
    {
        for (var i = 0; i + 3 < zr.Length; i += 2)
        {
            float z0 = zr[i], r0 = zr[i + 1], z1 = zr[i + 2], r1 = zr[i + 3];
            if (z1 - z0 <= 1e-6f)
                continue;
            var mesh = MeshBuilder.Cone(r0, r1, z1 - z0, segments, MeshAxis.Z);
            this[surface].Append(mesh, new Vector3(x, y, (z0 + z1) * 0.5f));
        }
    }

    public void Ball(GunSurface surface, float radius, Vector3 centre) =>
        this[surface].Append(MeshBuilder.Sphere(radius, 12, 8), centre);

    /// <summary>Makes one child object with a renderer per surface used, named after the surface; returns them in surface order.</summary>
    public IReadOnlyList<GameObject> Attach(Transform parent, GunPalette palette)
    {
        var made = new List<GameObject>(_composers.Count);
        foreach (var (surface, mesh) in Built(parent.GameObject.Name))
        {
            var go = new GameObject(surface.ToString());
            go.Transform.SetParent(parent, false);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = palette[surface];
            made.Add(go);
        }

        return made;
    }

    /// <summary>
    /// Gives each renderer of <paramref name="made"/> (as <see cref="Attach"/> returned them) the
    /// matching mesh of <paramref name="coarse"/>, the same pieces with fewer sides, drawn while the
    /// part covers less than <paramref name="below"/> of the view's height.
    /// </summary>
    public void AttachLowDetail(IReadOnlyList<GameObject> made, PartMeshes coarse, string name, float below)
    {
        var low = coarse.Built(name + " (low)");
        for (var i = 0; i < made.Count && i < low.Count; i++)
        {
            var renderer = made[i].GetComponent<MeshRenderer>()!;
            renderer.LowDetailMesh = low[i].Mesh;
            renderer.LowDetailBelow = below;
        }
    }

    private List<(GunSurface Surface, Mesh Mesh)> Built(string name)
    {
        if (_built is null)
        {
            _built = new List<(GunSurface, Mesh)>(_composers.Count);
            foreach (var (surface, composer) in _composers)
                _built.Add((surface, composer.ToMesh(name + "/" + surface)));
        }

        return _built;
    }
}
