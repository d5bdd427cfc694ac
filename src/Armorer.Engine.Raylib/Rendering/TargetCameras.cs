using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Draws the cameras that render into textures, before anything goes to the window, so every view
/// of the frame (and a screenshot of it) shows this frame's pictures: enabled ones every frame, in
/// depth order, then the ones asked for once.
/// </summary>
internal sealed class TargetCameras(SceneDrawer scene)
{
    public void Draw(RenderRegistry registry, ParticleSimulation? particles)
    {
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null)
                DrawInto(cameras[i], registry, particles);
        }

        var requests = registry.RenderRequests;
        for (var i = 0; i < requests.Count; i++)
        {
            if (requests[i].TargetTexture is not null)
                DrawInto(requests[i], registry, particles);
        }
    }

    private void DrawInto(Camera camera, RenderRegistry registry, ParticleSimulation? particles)
    {
        var texture = camera.TargetTexture!;
        RL.BeginTextureMode(GpuRenderTexture.Get(texture));
        scene.DrawCamera(camera, registry, particles, texture.Width, texture.Height);
        RL.EndTextureMode();
    }
}
