using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Smooths edges after the 3D passes instead of drawing four samples a pixel: the cameras draw
/// into an offscreen target of the frame's size, which is then drawn into the frame through the
/// edge shader: fast reads two more pixels along an edge it finds, best four. Both are compiled once.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    private readonly Shader _fast = Compile(string.Empty);
    private readonly Shader _best = Compile("#define LONG_EDGES\n");
    private readonly int _fastTexel;
    private readonly int _bestTexel;
    private RenderTexture2D _target;

    public EdgeFilter()
    {
        _fastTexel = RL.GetShaderLocation(_fast, "texelSize");
        _bestTexel = RL.GetShaderLocation(_best, "texelSize");
    }

    /// <summary>Binds the offscreen target, made or remade at <paramref name="width"/> by <paramref name="height"/>.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
                RL.UnloadRenderTexture(_target);
            _target = RL.LoadRenderTexture(width, height);
            // The shader reads between pixels along the edge it finds.
            RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        }

        RL.BeginTextureMode(_target);
    }

    /// <summary>
    /// Ends the offscreen pass and draws it, filtered, into <paramref name="destination"/> (the
    /// window when it is null; raylib keeps no stack of targets, so the caller's is bound again).
    /// </summary>
    public void End(AntiAliasing quality, RenderTexture2D? destination)
    {
        RL.EndTextureMode();
        if (destination is { } d)
            RL.BeginTextureMode(d);
        var best = quality == AntiAliasing.Best;
        var shader = best ? _best : _fast;
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        RL.SetShaderValue(shader, best ? _bestTexel : _fastTexel, new Vector2(1f / w, 1f / h), ShaderUniformDataType.Vec2);
        RL.BeginShaderMode(shader);
        // Render targets hold their rows bottom-up.
        RL.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Raylib_cs.Color.White);
        RL.EndShaderMode();
    }

    private static Shader Compile(string defines)
    {
        var shader = RL.LoadShaderFromMemory(ShaderSource.EdgesVertex, ShaderSource.WithDefines(ShaderSource.EdgesFragment, defines));
        if (!RL.IsShaderValid(shader))
            throw new InvalidOperationException("The edge filter shader did not compile.");
        return shader;
    }

    public void Dispose()
    {
        RL.UnloadShader(_fast);
        RL.UnloadShader(_best);
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
    }
}
