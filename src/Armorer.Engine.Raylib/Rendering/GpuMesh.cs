using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// An engine mesh uploaded to the GPU, kept in <see cref="Mesh.BackendHandle"/> and uploaded again
/// when the mesh's version moves on. Triangles are rewound on upload: the engine's clockwise front
/// faces come out counter-clockwise on screen once the view flips z, which is what OpenGL culls by.
/// </summary>
internal sealed unsafe class GpuMesh : IGpuResource
{
    private static int s_nextId;

    private GpuMesh(Raylib_cs.Mesh mesh, int version)
    {
        Mesh = mesh;
        Version = version;
        Id = ++s_nextId;
    }

    public Raylib_cs.Mesh Mesh { get; private set; }

    public int Version { get; private set; }

    /// <summary>Orders draws so renderers of one mesh sit together.</summary>
    public int Id { get; }

    public static GpuMesh Get(Engine.Mesh mesh)
    {
        if (mesh.BackendHandle is GpuMesh gpu)
        {
            if (gpu.Version != mesh.Version)
            {
                RL.UnloadMesh(gpu.Mesh);
                gpu.Mesh = Upload(mesh);
                gpu.Version = mesh.Version;
            }

            return gpu;
        }

        gpu = new GpuMesh(Upload(mesh), mesh.Version);
        mesh.BackendHandle = gpu;
        GpuGarbage.Track(mesh, gpu);
        return gpu;
    }

    public void Release() => RL.UnloadMesh(Mesh);

    private static Raylib_cs.Mesh Upload(Engine.Mesh source)
    {
        // raylib indexes with 16 bits; bigger meshes go up as plain triangle lists.
        var indexed = source.Vertices.Length <= ushort.MaxValue;
        var indices = source.Indices;
        var vertexCount = indexed ? source.Vertices.Length : indices.Length;
        var m = new Raylib_cs.Mesh
        {
            VertexCount = vertexCount,
            TriangleCount = indices.Length / 3,
            Vertices = Alloc<float>(vertexCount * 3),
            Normals = Alloc<float>(vertexCount * 3),
            TexCoords = Alloc<float>(vertexCount * 2),
            Colors = Alloc<byte>(vertexCount * 4),
        };
        for (var i = 0; i < vertexCount; i++)
        {
            var src = indexed ? i : indices[Rewound(i)];
            var p = source.Vertices[src];
            var n = source.Normals[src];
            var uv = source.Uvs[src];
            m.Vertices[i * 3] = p.X;
            m.Vertices[i * 3 + 1] = p.Y;
            m.Vertices[i * 3 + 2] = p.Z;
            m.Normals[i * 3] = n.X;
            m.Normals[i * 3 + 1] = n.Y;
            m.Normals[i * 3 + 2] = n.Z;
            m.TexCoords[i * 2] = uv.X;
            m.TexCoords[i * 2 + 1] = uv.Y;
            var c = SurfaceShader.ToBytes(source.Colors is { } colors ? colors[src] : Color.White);
            m.Colors[i * 4] = c.R;
            m.Colors[i * 4 + 1] = c.G;
            m.Colors[i * 4 + 2] = c.B;
            m.Colors[i * 4 + 3] = c.A;
        }

        if (indexed)
        {
            // raylib draws indexed only while this pointer is set, and UnloadMesh frees it with its own allocator.
            m.Indices = (ushort*)RL.MemAlloc((uint)(indices.Length * sizeof(ushort)));
            for (var i = 0; i < indices.Length; i++)
                m.Indices[i] = (ushort)indices[Rewound(i)];
        }

        RL.UploadMesh(ref m, false);
        // The GPU holds its own copy of the vertex data; dropping ours keeps memory flat.
        Free(ref m);
        return m;
    }

    /// <summary>Swaps the second and third corner of every triangle.</summary>
    private static int Rewound(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    private static T* Alloc<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));

    private static void Free(ref Raylib_cs.Mesh m)
    {
        NativeMemory.Free(m.Vertices);
        NativeMemory.Free(m.Normals);
        NativeMemory.Free(m.TexCoords);
        NativeMemory.Free(m.Colors);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }
}
