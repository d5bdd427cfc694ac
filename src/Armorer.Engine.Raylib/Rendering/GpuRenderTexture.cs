/*
 * Get creates the framebuffer on first use, stores it in the source's BackendHandle and registers
 * it with GpuGarbage, whose sweep releases it once the source has been collected.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>The framebuffer (colour texture and depth buffer) behind an engine <see cref="RenderTexture"/>.</summary>
internal sealed class GpuRenderTexture : IGpuResource
{
    private GpuRenderTexture(RenderTexture source)
    {
        Target = RL.LoadRenderTexture(source.Width, source.Height);
        RL.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(Target.Texture, TextureWrap.Clamp);
    }

    public RenderTexture2D Target { get; }

    public static RenderTexture2D Get(RenderTexture source)
    {
        // A stored framebuffer is returned as it is; the source's width and height are read only
        // at creation.
        if (source.BackendHandle is not GpuRenderTexture gpu)
        {
            gpu = new GpuRenderTexture(source);
            source.BackendHandle = gpu;
            GpuGarbage.Track(source, gpu);
        }

        return gpu.Target;
    }

    public void Release() => RL.UnloadRenderTexture(Target);
}
