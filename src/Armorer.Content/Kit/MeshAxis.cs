using System.Numerics;

namespace Armorer.Content.Kit;

/// <summary>The axis a round shape is built along.</summary>
public enum MeshAxis
{
    X,
    Y,
    Z,
}

internal static class MeshAxisExtensions
{
    /// <summary>A rotation taking the local +Y (along which round shapes are written) onto the axis.</summary>
    public static Matrix4x4 FromY(this MeshAxis axis) => axis switch
    {
        MeshAxis.X => new Matrix4x4(0f, -1f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f),
        MeshAxis.Z => new Matrix4x4(1f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f, 1f),
        _ => Matrix4x4.Identity,
    };
}
