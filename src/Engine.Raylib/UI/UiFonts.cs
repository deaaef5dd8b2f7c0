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
    private static readonly int[] Sizes = [24, 48, 96];
    private static readonly int[] ExtraCodepoints = [0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x20AC, 0x2013];

    private readonly Face[] _regular;
    private readonly Face[] _bold;

    private UiFonts(Face[] regular, Face[] bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Loads the shipped fonts (needs a window); falls back to raylib's built-in font when they are missing.</summary>
    public static UiFonts Load(Action<string>? warn = null)
    {
        var codepoints = new int[95 + 96 + ExtraCodepoints.Length];
        var n = 0;
        for (var c = 32; c <= 126; c++)
        {
            codepoints[n++] = c;
        }

        for (var c = 160; c <= 255; c++)
        {
            codepoints[n++] = c;
        }

        foreach (var c in ExtraCodepoints)
        {
            codepoints[n++] = c;
        }

        var regularPath = FindAsset("DejaVuSans.ttf");
        var boldPath = FindAsset("DejaVuSans-Bold.ttf") ?? regularPath;
        if (regularPath is null)
        {
            warn?.Invoke("The UI font was not found under assets/fonts; using the built-in font, which lacks accents.");
        }

        return new UiFonts(LoadFaces(regularPath, codepoints), LoadFaces(boldPath, codepoints));
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var face = Pick(bold ? _bold : _regular, fontSize);
        var advance = 0f;
        foreach (var c in text)
        {
            advance += face.Advance(c);
        }

        return advance * fontSize / face.Font.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (raylib coordinates).</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, bool bold, Color color)
    {
        var face = Pick(bold ? _bold : _regular, pixelSize);
        var scale = pixelSize / face.Font.BaseSize;
        var x = topLeft.X;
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

    private static Face[] LoadFaces(string? path, int[] codepoints)
    {
        if (path is null)
        {
            return [new Face(RaylibApi.GetFontDefault(), owned: false)];
        }

        var faces = new Face[Sizes.Length];
        for (var i = 0; i < Sizes.Length; i++)
        {
            var font = RaylibApi.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
            RaylibApi.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            faces[i] = new Face(font, owned: true);
        }

        return faces;
    }

    /// <summary>Looks for assets/fonts next to the program, then in the folders above it (tests run from their build folder).</summary>
    private static string? FindAsset(string fileName)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts", fileName);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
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
