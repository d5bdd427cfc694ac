using System.Numerics;

namespace Armorer.Engine.Raylib;

/// <summary>One mesh renderer as one camera sees it this frame.</summary>
internal struct DrawItem
{
    public Material Material;
    public GpuMesh Mesh;
    public Matrix4x4 World;
    public int MaterialId;
}
