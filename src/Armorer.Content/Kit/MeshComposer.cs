using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>
/// Collects vertices and triangles into one mesh. Pieces are appended through a transform, so a
/// whole gun part can become a single mesh: on the software renderer every draw call costs, while
/// extra triangles are nearly free.
/// </summary>
public sealed class MeshComposer
{
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    /// <summary>Applied to every vertex added from now on (normals follow with the inverse transpose).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            // A mirroring transform turns clockwise triangles anticlockwise; indices are swapped to keep the front.
            _mirrored = value.GetDeterminant() < 0f;
        }
    }

    /// <summary>Vertex colour of vertices added from now on; the mesh carries colours once any is not white.</summary>
    public Color VertexColor { get; set; } = Color.White;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(Vector3.Transform(position, _transform));
        var n = Vector3.TransformNormal(normal, _normalTransform);
        var length = n.Length();
        _normals.Add(length > 0f ? n / length : n);
        _uvs.Add(uv);
        _colors.Add(VertexColor);
        _hasColors |= VertexColor != Color.White;
        return _vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise as seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        if (_mirrored)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>
    /// Adds a triangle of already added vertices facing the given direction, whatever order they
    /// come in; a triangle without area is skipped (poles of spheres, apexes of cones).
    /// </summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 front)
    {
        var pa = _vertices[a];
        var cross = Vector3.Cross(_vertices[b] - pa, _vertices[c] - pa);
        if (cross.LengthSquared() < DegenerateArea)
            return;
        var worldFront = Vector3.TransformNormal(front, _normalTransform);
        // The vertices are already in world space, so the order is settled here without the mirror swap.
        _indices.Add(a);
        if (Vector3.Dot(cross, worldFront) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>Adds the quad a-b-c-d (in order round its rim) facing the given direction.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 front)
    {
        AddTriangleFacing(a, b, c, front);
        AddTriangleFacing(a, c, d, front);
    }

    /// <summary>A flat quad with one normal; UVs follow its edge lengths.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var w = Vector3.Distance(a, b) * MeshBuilder.UvPerMetre;
        var h = Vector3.Distance(a, d) * MeshBuilder.UvPerMetre;
        var ia = AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = AddVertex(b, normal, new Vector2(w, 0f));
        var ic = AddVertex(c, normal, new Vector2(w, h));
        var id = AddVertex(d, normal, new Vector2(0f, h));
        AddQuadFacing(ia, ib, ic, id, normal);
    }

    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var w = Vector3.Distance(a, b) * MeshBuilder.UvPerMetre;
        var h = Vector3.Distance(a, c) * MeshBuilder.UvPerMetre;
        var ia = AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = AddVertex(b, normal, new Vector2(w, 0f));
        var ic = AddVertex(c, normal, new Vector2(w * 0.5f, h));
        AddTriangleFacing(ia, ib, ic, normal);
    }

    /// <summary>Appends a mesh placed by a transform; its vertex colours, if any, are kept.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        var previousTransform = _transform;
        var previousColor = VertexColor;
        Transform = transform * previousTransform;
        var first = _vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            if (mesh.Colors is not null)
                VertexColor = mesh.Colors[i] * previousColor;
            AddVertex(mesh.Vertices[i], mesh.Normals[i], mesh.Uvs[i]);
        }

        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        Transform = previousTransform;
        VertexColor = previousColor;
    }

    /// <summary>Appends a mesh at a position, rotation and scale, tinted by a vertex colour.</summary>
    public void Append(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color tint)
    {
        var previousColor = VertexColor;
        VertexColor = tint;
        Append(mesh, Placement(position, rotation, scale));
        VertexColor = previousColor;
    }

    public void Append(Mesh mesh, Vector3 position, Quaternion rotation) => Append(mesh, Placement(position, rotation, Vector3.One));

    public void Append(Mesh mesh, Vector3 position) => Append(mesh, Matrix4x4.CreateTranslation(position));

    /// <summary>Scale, then rotation, then translation, as a transform places a child.</summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public Mesh ToMesh(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _indices])
        {
            Colors = _hasColors ? [.. _colors] : null,
        };
}
