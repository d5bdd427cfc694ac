using System.Numerics;
using Armorer.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// The UI's font: a TTF found at run time rasterised once at a large size and scaled, or raylib's
/// own font when none is found. It measures text for the UI's layout with the same advances it
/// draws with, glyph by glyph, so no string is marshalled per frame.
/// </summary>
internal sealed class RaylibFont : ITextMeasurer, IDisposable
{
    private const int AtlasSize = 64;
    private readonly Font _font;
    private readonly bool _own;
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly float[] _advances;
    private readonly int _fallback;
    private readonly float _spacing;

    public RaylibFont(string? path)
    {
        if (path is not null)
        {
            var codepoints = Codepoints();
            _font = RL.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            _own = RL.IsFontValid(_font) && _font.GlyphCount > 0;
        }

        if (!_own)
        {
            Console.Error.WriteLine(path is null
                ? "armorer: no TrueType font found in the usual folders; using raylib's own."
                : $"armorer: could not load the font {path}; using raylib's own.");
            _font = RL.GetFontDefault();
        }

        RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        // raylib's own font is drawn with a pixel of spacing per tenth of its size.
        _spacing = _own ? 0f : 0.1f;
        _advances = new float[_font.GlyphCount];
        unsafe
        {
            for (var i = 0; i < _font.GlyphCount; i++)
            {
                var g = _font.Glyphs[i];
                _glyphs[g.Value] = i;
                _advances[i] = (g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[i].Width) / (float)_font.BaseSize;
            }
        }

        _fallback = _glyphs.GetValueOrDefault('?');
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
            width += Advance(CodepointAt(text, ref i)) * fontSize;
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Draws a run with its top-left at <paramref name="topLeft"/> in raylib's top-down pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        var x = topLeft.X;
        for (var i = 0; i < text.Length; i++)
        {
            var c = CodepointAt(text, ref i);
            if (c != ' ')
                RL.DrawTextCodepoint(_font, c, new Vector2(x, topLeft.Y), fontSize, color);
            x += Advance(c) * fontSize;
        }
    }

    private float Advance(int codepoint) => _advances.Length == 0 ? 0.5f : _advances[_glyphs.TryGetValue(codepoint, out var i) ? i : _fallback] + _spacing;

    private static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(text[i], text[++i]);
        return text[i];
    }

    /// <summary>Latin-1 and the punctuation, currency and arrows a game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7]);
        return [.. list];
    }

    public void Dispose()
    {
        if (_own)
            RL.UnloadFont(_font);
    }
}
