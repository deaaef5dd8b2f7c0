/*
 * Hands out a GPU texture for each UiTexture, creating it on first use and rewriting its pixels
 * when the source's Version differs from the one last uploaded. Entries stay until Dispose, which
 * needs the window still open.
 */
using Engine.UI;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

/// <summary>GPU copies of the UI's code-made textures, uploaded again when their pixels change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    private readonly Dictionary<UiTexture, (Texture2D Texture, int Version)> _uploaded = [];

    public Texture2D Get(UiTexture source)
    {
        if (_uploaded.TryGetValue(source, out var entry))
        {
            if (entry.Version != source.Version)
            {
                // Overwrites the existing texture in place, so the source must keep the size it
                // was first uploaded with.
                RaylibApi.UpdateTexture(entry.Texture, source.Pixels);
                _uploaded[source] = (entry.Texture, source.Version);
            }

            return entry.Texture;
        }

        // The blank image only sets the texture's size and format; the real pixels follow through
        // UpdateTexture.
        var blank = RaylibApi.GenImageColor(source.Width, source.Height, Color.Blank);
        var texture = RaylibApi.LoadTextureFromImage(blank);
        RaylibApi.UnloadImage(blank);
        RaylibApi.UpdateTexture(texture, source.Pixels);
        RaylibApi.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded[source] = (texture, source.Version);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _uploaded.Values)
        {
            RaylibApi.UnloadTexture(texture);
        }

        _uploaded.Clear();
    }
}
