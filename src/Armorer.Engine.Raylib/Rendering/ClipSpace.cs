using System.Numerics;

namespace Armorer.Engine.Raylib;

/// <summary>
/// The one place where the engine's left-handed camera space meets OpenGL's right-handed one.
/// Matrices here use System.Numerics' row-vector order; raylib wants them transposed.
/// </summary>
internal static class ClipSpace
{
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space: the engine's view with z mirrored, so +Z forward becomes -Z.</summary>
    public static Matrix4x4 View(Camera camera) => camera.WorldToCameraMatrix * s_flipZ;

    /// <summary>OpenGL projection (depth -1..1) agreeing with the engine camera's own conversions.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var n = camera.NearClipPlane;
        var f = camera.FarClipPlane;
        var m = default(Matrix4x4);
        if (camera.Orthographic)
        {
            var halfHeight = camera.OrthographicSize;
            m.M11 = 1f / (halfHeight * camera.Aspect);
            m.M22 = 1f / halfHeight;
            m.M33 = -2f / (f - n);
            m.M43 = -(f + n) / (f - n);
            m.M44 = 1f;
        }
        else
        {
            var cot = 1f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
            m.M11 = cot / camera.Aspect;
            m.M22 = cot;
            m.M33 = (f + n) / (n - f);
            m.M34 = -1f;
            m.M43 = 2f * f * n / (n - f);
        }

        return m;
    }

    /// <summary>raylib stores matrices column-major in the order System.Numerics reads as rows.</summary>
    public static Matrix4x4 ForRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
