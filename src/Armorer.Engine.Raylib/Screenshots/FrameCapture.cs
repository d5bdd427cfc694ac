using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Renders a whole frame (3D and overlays) into an offscreen target and saves it as PNG. Reading
/// the window instead would miss whatever raylib still holds in its 2D batch, and TakeScreenshot
/// only writes into the working folder.
/// </summary>
internal sealed class FrameCapture : IDisposable
{
    private RenderTexture2D _target;
    private byte[] _pixels = [];

    /// <summary>Draws the frame into a target of the given size with <paramref name="draw"/> (told the target, to bind it again after passes of its own), then saves it.</summary>
    public unsafe void Capture(ScreenshotRequest request, int width, int height, Action<int, int, int, RenderTexture2D?> draw)
    {
        var w = width * request.Scale;
        var h = height * request.Scale;
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0)
                RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(w, h);
        }

        RL.BeginTextureMode(_target);
        draw(w, h, request.Scale, _target);
        RL.EndTextureMode();

        var data = (byte*)Rlgl.ReadTexturePixels(_target.Texture.Id, w, h, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            if (_pixels.Length != w * h * 4)
                _pixels = new byte[w * h * 4];
            // OpenGL hands rows over bottom-up; PNG wants them top-down.
            var stride = w * 4;
            for (var y = 0; y < h; y++)
                new ReadOnlySpan<byte>(data + (h - 1 - y) * stride, stride).CopyTo(_pixels.AsSpan(y * stride, stride));
        }
        finally
        {
            NativeMemory.Free(data);
        }

        PngWriter.Save(request.Path, _pixels, w, h);
    }

    public void Dispose()
    {
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
    }
}
