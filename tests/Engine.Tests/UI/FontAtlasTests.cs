/*
 * Rasterises the glyph atlases on a worker thread with no window open, then opens a window,
 * uploads them and compares each regular font with the one raylib loads from the same file, size
 * and codepoints. Upload has to wait for the window because it creates textures.
 */
using Engine.Raylib.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Tests.UI;

[Collection("Window")]
public class FontAtlasTests
{
    // The glyphs are rasterised off the main thread before the window exists (the window host does it while
    // the window opens); uploaded, they must be the very fonts raylib's own loading makes from the same file.
    [WindowFact]
    public unsafe void Glyphs_rasterised_on_a_worker_before_the_window_opens_make_the_fonts_raylib_loads_itself()
    {
        // Blocks instead of awaiting, because an unsafe method cannot await and the window calls
        // below then stay on this one thread. The limit turns a hung worker into a
        // TimeoutException.
        using var atlases = Task.Run(FontAtlases.Rasterise).WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        Assert.Null(atlases.Problem);
        var path = FontAtlases.FindAsset("DejaVuSans.ttf")!;
        var codepoints = FontAtlases.Codepoints();

        RaylibApi.InitWindow(320, 180, "font atlases");
        try
        {
            var (regular, bold) = atlases.Upload();
            Assert.Equal(FontAtlases.Sizes.Length, bold!.Length);
            // One index serves Sizes, regular and bold alike, so entry i in each belongs to the
            // same font size.
            for (var i = 0; i < FontAtlases.Sizes.Length; i++)
            {
                var ours = regular![i];
                var theirs = RaylibApi.LoadFontEx(path, FontAtlases.Sizes[i], codepoints, codepoints.Length);
                try
                {
                    Assert.Equal(
                        (theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding, theirs.Texture.Width, theirs.Texture.Height),
                        (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding, ours.Texture.Width, ours.Texture.Height));
                    Assert.True(RaylibApi.IsTextureValid(ours.Texture));
                    for (var g = 0; g < ours.GlyphCount; g++)
                    {
                        var (a, b) = (theirs.Glyphs[g], ours.Glyphs[g]);
                        Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                        Assert.Equal(theirs.Recs[g], ours.Recs[g]);
                    }
                }
                finally
                {
                    // Unloading frees textures, so it has to happen before the outer finally
                    // closes the window, even after a failed assertion.
                    RaylibApi.UnloadFont(theirs);
                    RaylibApi.UnloadFont(ours);
                    RaylibApi.UnloadFont(bold[i]);
                }
            }
        }
        finally
        {
            RaylibApi.CloseWindow();
        }
    }
}
