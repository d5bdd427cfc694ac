namespace Armorer.Engine.Raylib;

/// <summary>The GPU texture to sample for any engine texture, uploaded or rendered.</summary>
internal static class GpuTextures
{
    public static Raylib_cs.Texture2D Get(Texture source) => source switch
    {
        Texture2D cpu => GpuTexture.Get(cpu),
        RenderTexture target => GpuRenderTexture.Get(target).Texture,
        _ => throw new ArgumentException($"No GPU form for a texture of type {source.GetType().Name}.", nameof(source)),
    };
}
