/*
 * Turns each visible particle into one textured quad in raylib's batch. Draw computes two
 * half-axes per particle, across and along, and Quad and Corner emit the four vertices from them.
 * The depth and culling changes hold only between the two batch flushes in Draw, and the soft disc
 * texture lives from constructor to Dispose.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Draws particle systems as soft round quads through raylib's batch, inside a camera's 3D pass:
/// billboards face the camera, stretched ones lie along their velocity. They blend over what is
/// drawn and test depth without writing it, so smoke stays behind solid parts.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    private readonly Raylib_cs.Texture2D _puff;

    public ParticleDrawer()
    {
        // White throughout, with only alpha fading towards the rim, so the vertex colour alone
        // tints the particle.
        var image = RL.GenImageGradientRadial(64, 64, 0.1f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _puff = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(_puff, TextureFilter.Bilinear);
    }

    public void Draw(ParticleSimulation? simulation, Camera camera)
    {
        if (simulation is null || simulation.Systems.Count == 0)
            return;
        var t = camera.Transform;
        var right = t.Right;
        var up = t.Up;
        var eye = t.Position;
        var mask = camera.CullingMask;
        // Flushes what is already queued, so it is drawn under the state it was queued for and not
        // with depth writes off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(_puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        var systems = simulation.Systems;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!mask.Contains(system.GameObject.Layer))
                continue;
            var stretch = system.RenderMode == ParticleRenderMode.Stretch;
            foreach (ref readonly var p in system.Particles)
            {
                var half = p.Size * 0.5f;
                Vector3 across = right * half, along = up * half;
                var speed = p.Velocity.Length();
                // A particle almost at rest has no usable direction, and dividing by its speed
                // could give NaN; it stays a billboard.
                if (stretch && speed > 1e-4f)
                {
                    var direction = p.Velocity / speed;
                    // Perpendicular to both the velocity and the line of sight, so the streak
                    // shows its full width to the eye. It shrinks to zero when the particle flies
                    // straight along that line, and the billboard axes are kept then.
                    var side = Vector3.Cross(direction, p.Position - eye);
                    if (side.LengthSquared() > 1e-8f)
                    {
                        across = Vector3.Normalize(side) * half;
                        // Half the streak's length: size 0.2, length scale 2, speed 5 and velocity
                        // scale 0.1 give (0.4 + 0.5) * 0.5 = 0.45, a quad 0.9 long.
                        along = direction * (p.Size * system.LengthScale + speed * system.VelocityScale) * 0.5f;
                    }
                }

                Quad(p.Position, across, along, SurfaceShader.ToBytes(p.Color));
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads must go out before culling and depth writes return, since the batch draws with
        // the state at flush time.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Quad(Vector3 center, Vector3 across, Vector3 along, Raylib_cs.Color color)
    {
        // Set once, the colour applies to the four vertices that follow.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(center - across - along, 0f, 1f);
        Corner(center + across - along, 1f, 1f);
        Corner(center + across + along, 1f, 0f);
        Corner(center - across + along, 0f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => RL.UnloadTexture(_puff);
}
