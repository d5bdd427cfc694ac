/*
 * Converts an engine texture's pixels to bytes and keeps one GPU copy per source. Get creates the
 * copy on first use and registers it with GpuGarbage; later calls compare versions and, on a
 * mismatch, refill the byte buffer and rewrite the same GPU texture. Filter and wrap are set only
 * at creation.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>An engine texture uploaded as RGBA8, kept in <see cref="Texture2D.BackendHandle"/> and refreshed when it is applied again.</summary>
internal sealed class GpuTexture : IGpuResource
{
    private byte[] _bytes = [];

    private GpuTexture(Texture2D source)
    {
        // Fill has to come first, because Load uploads what _bytes holds.
        Fill(source);
        Texture = Load(source);
        Version = source.Version;
    }

    public Raylib_cs.Texture2D Texture { get; private set; }

    public int Version { get; private set; }

    public static Raylib_cs.Texture2D Get(Texture2D source)
    {
        if (source.BackendHandle is not GpuTexture gpu)
        {
            gpu = new GpuTexture(source);
            source.BackendHandle = gpu;
            GpuGarbage.Track(source, gpu);
        }
        else if (gpu.Version != source.Version)
        {
            gpu.Fill(source);
            // GenTextureMipmaps takes a ref, which a property cannot supply, so a local is changed
            // and stored back.
            var texture = gpu.Texture;
            RL.UpdateTexture(texture, gpu._bytes);
            if (source.Mipmaps)
                RL.GenTextureMipmaps(ref texture);
            gpu.Texture = texture;
            gpu.Version = source.Version;
        }

        return gpu.Texture;
    }

    public void Release() => RL.UnloadTexture(Texture);

    /// <summary>
    /// The engine stores rows bottom-up and OpenGL's first row is v = 0, so rows go up in order and
    /// UVs need no flip.
    /// </summary>
    private void Fill(Texture2D source)
    {
        var pixels = source.Pixels;
        // Four bytes a pixel, so 64 by 64 pixels take 16384; the buffer is reused while the pixel
        // count stays the same.
        if (_bytes.Length != pixels.Length * 4)
            _bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = SurfaceShader.ToBytes(pixels[i]);
            _bytes[i * 4] = c.R;
            _bytes[i * 4 + 1] = c.G;
            _bytes[i * 4 + 2] = c.B;
            _bytes[i * 4 + 3] = c.A;
        }
    }

    private unsafe Raylib_cs.Texture2D Load(Texture2D source)
    {
        Raylib_cs.Texture2D texture;
        // Pinned so the collector cannot move the array while raylib reads it. The image only
        // borrows this memory, so it must not go to UnloadImage.
        fixed (byte* data = _bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        // Mipmaps are made before the filter is set, since raylib's trilinear filtering needs the
        // levels to exist.
        if (source.Mipmaps)
            RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, source.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
