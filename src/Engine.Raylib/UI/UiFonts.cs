/*
 * Measures and draws single lines of text from a set of font faces, each rasterised at its own
 * base size. Load uploads the glyph atlases to the GPU and wraps each font in a Face, which caches
 * the advance of every glyph. MeasureWidth and DrawLine both pick a face for the wanted size and
 * add up those advances, scaled from the base size. Dispose unloads the fonts, so it has to run
 * while the window is still open.
 */
using System.Numerics;
using Engine.Backend;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The game's font, regular and bold, rasterised at a few sizes so text is crisp at any window
/// scale; also measures text for the UI's layout with the same advances the drawing uses.
/// </summary>
public sealed unsafe class UiFonts : IFontMetrics, IDisposable
{
    private readonly Face[] _regular;
    /// <summary>
    /// Holds the same array as _regular when there is no bold font, which is why Dispose checks for
    /// shared faces.
    /// </summary>
    private readonly Face[] _bold;

    private UiFonts(Face[] regular, Face[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads the shipped fonts (needs a window); falls back to raylib's built-in font when they are missing.</summary>
    public static UiFonts Load(Action<string>? warn = null) => Load(FontAtlases.Rasterise(), warn);

    /// <summary>Loads the fonts from glyphs rasterised ahead (on a worker thread while the window opened): only the textures are made here.</summary>
    internal static UiFonts Load(FontAtlases atlases, Action<string>? warn)
    {
        // The atlases are owned here and released once uploaded, even if the upload throws.
        using (atlases)
        {
            if (atlases.Problem is { } problem)
            {
                warn?.Invoke(problem);
            }

            var (regular, bold) = atlases.Upload();
            var regularFaces = Faces(regular);
            return new UiFonts(regularFaces, bold is null ? regularFaces : Faces(bold));
        }
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = Pick(bold ? _bold : _regular, fontSize);
        var advance = 0f;
        foreach (var c in text)
        {
            advance += face.Advance(c);
        }

        // Advances are in base-size pixels: 10 + 12 at base size 32, asked for at 16, measure 22 *
        // 16 / 32 = 11.
        return advance * fontSize / face.Font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (raylib coordinates).</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, bool bold, Color color)
    {
        var face = Pick(bold ? _bold : _regular, pixelSize);
        var scale = pixelSize / face.Font.BaseSize;
        var x = topLeft.X;
        // Centres the glyphs in LineHeight's 1.2 em: the spare 0.2 is split, 0.1 above and 0.1
        // below.
        var y = topLeft.Y + pixelSize * 0.1f;
        foreach (var c in text)
        {
            if (c != ' ')
            {
                RaylibApi.DrawTextCodepoint(face.Font, c, new Vector2(x, y), pixelSize, color);
            }

            x += face.Advance(c) * scale;
        }
    }

    public void Dispose()
    {
        foreach (var face in _regular)
        {
            face.Unload();
        }

        foreach (var face in _bold)
        {
            if (Array.IndexOf(_regular, face) < 0)
            {
                face.Unload();
            }
        }
    }

    /// <summary>
    /// Returns the first face that is large enough, so the array should run from small to large.
    /// The 5% slack lets a 32 pixel face serve up to about 33.6 pixels; beyond the last face, text
    /// is enlarged from it. The array must not be empty.
    /// </summary>
    private static Face Pick(Face[] faces, float pixelSize)
    {
        foreach (var face in faces)
        {
            if (face.Font.BaseSize >= pixelSize * 0.95f)
            {
                return face;
            }
        }

        return faces[^1];
    }

    private static Face[] Faces(Font[]? fonts)
    {
        var builtIn = RaylibApi.GetFontDefault();
        if (fonts is null)
        {
            return [new Face(builtIn, owned: false)];
        }

        var faces = new Face[fonts.Length];
        for (var i = 0; i < fonts.Length; i++)
        {
            // A font that shares the built-in font's texture belongs to raylib, so it is marked as
            // not owned and Unload leaves it alone.
            faces[i] = new Face(fonts[i], owned: fonts[i].Texture.Id != builtIn.Texture.Id);
        }

        return faces;
    }

    private sealed class Face
    {
        private readonly float[] _latin = new float[256];
        private readonly Dictionary<int, float> _other = [];
        private readonly bool _owned;

        public Face(Font font, bool owned)
        {
            Font = font;
            _owned = owned;
            var fallback = 0f;
            for (var i = 0; i < font.GlyphCount; i++)
            {
                var glyph = font.Glyphs[i];
                // Glyphs without an advance use the width of their atlas rectangle.
                var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
                if (glyph.Value == '?')
                {
                    fallback = advance;
                }

                if (glyph.Value is >= 0 and < 256)
                {
                    _latin[glyph.Value] = advance;
                }
                else
                {
                    _other[glyph.Value] = advance;
                }
            }

            for (var c = 0; c < 256; c++)
            {
                // Filled only after the loop, because '?' may come anywhere in the font. Control
                // codes below 32 keep zero width unless the font defines them.
                if (_latin[c] == 0f && c >= 32)
                {
                    _latin[c] = fallback;
                }
            }

            Fallback = fallback;
        }

        public Font Font { get; }

        private float Fallback { get; }

        public float Advance(char c) => c < 256 ? _latin[c] : _other.TryGetValue(c, out var a) ? a : Fallback;

        public void Unload()
        {
            if (_owned)
            {
                RaylibApi.UnloadFont(Font);
            }
        }
    }
}
