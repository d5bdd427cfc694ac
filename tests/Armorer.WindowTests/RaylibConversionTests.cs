using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.WindowTests;

/// <summary>
/// Optimised code once saw vectors and rays returned by value from raylib overwritten by later calls
/// inside a hot loop. This project builds optimised with loops fully jitted, as the game does, and
/// checks every returned value against the same conversion done in managed code.
/// </summary>
public sealed class RaylibConversionTests
{
    private const int Width = 1280;
    private const int Height = 720;

    [Fact]
    public void World_to_screen_and_screen_rays_survive_a_hot_loop()
    {
        var camera = new Camera3D(new Vector3(1f, 2f, 6f), new Vector3(0f, 0.5f, 0f), Vector3.UnitY, 50f, CameraProjection.Perspective);
        Vector3[] points = [new(0f, 0f, 0f), new(1f, 1f, -1f), new(-2f, 0.5f, 1f), new(0.5f, -1f, 2f)];
        Vector2[] pixels = [new(0f, 0f), new(640f, 360f), new(1279f, 100f), new(300f, 719f)];
        var mismatches = 0;
        for (var i = 0; i < 200_000; i++)
        {
            var p = points[i & 3];
            var screen = RL.GetWorldToScreenEx(p, camera, Width, Height);
            var ray = RL.GetScreenToWorldRayEx(pixels[i & 3], camera, Width, Height);
            if (Vector2.Distance(screen, ExpectedScreen(camera, p)) > 0.05f
                || Vector3.Distance(ray.Direction, ExpectedDirection(camera, pixels[i & 3])) > 1e-3f
                || Vector3.Distance(ray.Position, camera.Position) > 1e-3f)
                mismatches++;
        }

        Assert.Equal(0, mismatches);
    }

    private static Vector2 ExpectedScreen(Camera3D c, Vector3 p)
    {
        var view = Matrix4x4.CreateLookAt(c.Position, c.Target, c.Up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(c.FovY * MathF.PI / 180f, (float)Width / Height, 0.01f, 1000f);
        var clip = Vector4.Transform(new Vector4(p, 1f), view * projection);
        return new Vector2((clip.X / clip.W + 1f) * 0.5f * Width, (1f - clip.Y / clip.W) * 0.5f * Height);
    }

    private static Vector3 ExpectedDirection(Camera3D c, Vector2 pixel)
    {
        var tan = MathF.Tan(c.FovY * MathF.PI / 360f);
        var x = (2f * pixel.X / Width - 1f) * tan * Width / Height;
        var y = (1f - 2f * pixel.Y / Height) * tan;
        var forward = Vector3.Normalize(c.Target - c.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, c.Up));
        var up = Vector3.Cross(right, forward);
        return Vector3.Normalize(forward + right * x + up * y);
    }
}
