using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>
/// The UI font's glyphs, regular and bold at each size, rasterised into atlas images in memory. Making them
/// is most of the cost of loading the fonts and needs no window, so the window host starts it on a worker
/// thread while the window opens; <see cref="Upload"/> then only turns each atlas into a texture.
/// </summary>
internal sealed unsafe class FontAtlases : IDisposable
{
    /// <summary>The sizes each face is rasterised at; text is drawn from the smallest one large enough.</summary>
    public static readonly int[] Sizes = [24, 48, 96];

    // raylib's padding around each glyph in its atlases, which keeps bilinear filtering from bleeding.
    private const int GlyphPadding = 4;

    private static readonly int[] ExtraCodepoints = [0x2019, 0x201C, 0x201D, 0x2026, 0x2022, 0x20AC, 0x2013];

    private readonly Atlas[]? _regular;
    private readonly Atlas[]? _bold;
    private bool _taken;

    private FontAtlases(Atlas[]? regular, Atlas[]? bold, string? problem)
    {
        _regular = regular;
        _bold = bold;
        Problem = problem;
    }

    /// <summary>Why the shipped font is not used, or null when it is.</summary>
    public string? Problem { get; }

    /// <summary>Rasterises the shipped fonts (any thread, no window needed); without them the atlases are empty and <see cref="Problem"/> says so.</summary>
    public static FontAtlases Rasterise()
    {
        var regularPath = FindAsset("DejaVuSans.ttf");
        if (regularPath is null)
        {
            return new FontAtlases(null, null, "The UI font was not found under assets/fonts; using the built-in font, which lacks accents.");
        }

        byte[] regularFile;
        byte[]? boldFile;
        try
        {
            regularFile = File.ReadAllBytes(regularPath);
            boldFile = FindAsset("DejaVuSans-Bold.ttf") is { } boldPath ? File.ReadAllBytes(boldPath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FontAtlases(null, null, $"The UI font could not be read ({e.Message}); using the built-in font, which lacks accents.");
        }

        var codepoints = Codepoints();
        var regular = RasteriseFace(regularFile, codepoints);
        var bold = boldFile is null ? null : RasteriseFace(boldFile, codepoints);
        return new FontAtlases(regular, bold, null);
    }

    /// <summary>
    /// Makes the fonts' textures (needs the window's GL context, so the drawing thread) and hands the glyphs
    /// over to the fonts, which free them; null for a face that was not found. Once only.
    /// </summary>
    public (Font[]? Regular, Font[]? Bold) Upload()
    {
        ObjectDisposedException.ThrowIf(_taken, this);
        _taken = true;
        return (Upload(_regular), Upload(_bold));
    }

    /// <summary>Frees what was rasterised but never uploaded.</summary>
    public void Dispose()
    {
        if (_taken)
        {
            return;
        }

        _taken = true;
        Free(_regular);
        Free(_bold);
    }

    internal static int[] Codepoints()
    {
        var codepoints = new List<int>(95 + 96 + ExtraCodepoints.Length);
        for (var c = 32; c <= 126; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange(ExtraCodepoints);
        return [.. codepoints];
    }

    // What raylib's own font loading does before it touches the GPU: each glyph's bitmap, then one atlas.
    private static Atlas[] RasteriseFace(byte[] file, int[] codepoints)
    {
        var atlases = new Atlas[Sizes.Length];
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            for (var i = 0; i < Sizes.Length; i++)
            {
                var glyphs = RaylibApi.LoadFontData(data, file.Length, Sizes[i], points, codepoints.Length, FontType.Default);
                Rectangle* recs = null;
                var image = glyphs is null ? default : RaylibApi.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Sizes[i], GlyphPadding, 0);
                atlases[i] = new Atlas(Sizes[i], codepoints.Length, glyphs, recs, image);
            }
        }

        return atlases;
    }

    private static Font[]? Upload(Atlas[]? atlases)
    {
        if (atlases is null)
        {
            return null;
        }

        var fonts = new Font[atlases.Length];
        for (var i = 0; i < atlases.Length; i++)
        {
            var a = atlases[i];
            if (a.Glyphs is null)
            {
                fonts[i] = RaylibApi.GetFontDefault();
                continue;
            }

            var font = new Font
            {
                BaseSize = a.Size,
                GlyphCount = a.Count,
                GlyphPadding = GlyphPadding,
                Glyphs = a.Glyphs,
                Recs = a.Recs,
                Texture = RaylibApi.LoadTextureFromImage(a.Image),
            };
            RaylibApi.UnloadImage(a.Image);
            RaylibApi.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts[i] = font;
        }

        return fonts;
    }

    private static void Free(Atlas[]? atlases)
    {
        foreach (var a in atlases ?? [])
        {
            if (a.Glyphs is not null)
            {
                RaylibApi.UnloadFontData(a.Glyphs, a.Count);
                RaylibApi.MemFree(a.Recs);
                RaylibApi.UnloadImage(a.Image);
            }
        }
    }

    /// <summary>Looks for assets/fonts next to the program, then in the folders above it (tests run from their build folder).</summary>
    internal static string? FindAsset(string fileName)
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

    private readonly struct Atlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        public int Size { get; } = size;

        public int Count { get; } = count;

        public GlyphInfo* Glyphs { get; } = glyphs;

        public Rectangle* Recs { get; } = recs;

        public Image Image { get; } = image;
    }
}
