/*
 * Turns engine textures into raylib textures on demand, holding pictures and pixel textures in one
 * dictionary and camera targets in another. Get sends a render texture to GetTarget and anything
 * else through a version check that calls Upload when the copy is missing or outdated. The owner
 * advances Frame, Get stamps it on the entry, and Sweep frees entries whose stamp is too old.
 * White is borrowed from raylib and may sit in several entries at once, so the code that frees
 * textures has to step around it.
 */
using System.Runtime.InteropServices;
using Engine.Services;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Texture = Engine.Rendering.Texture;
using RenderTexture = Engine.Rendering.RenderTexture;

namespace Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of engine textures: pixels made in code, picture files, and camera targets.
/// Everything is uploaded lazily; a changed version re-uploads.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture, Entry> _textures = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = [];
    private readonly List<Texture> _stale = [];
    private readonly Log _log;

    /// <summary>
    /// Needs an open window: raylib creates its default texture, whose id is read here, when the
    /// window's GL context is set up.
    /// </summary>
    internal GpuTextures(Log log)
    {
        _log = log;
        White = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The renderer's frame counter, which marks textures as recently used.</summary>
    internal int Frame { get; set; }

    /// <summary>raylib's 1x1 white texture: what an untextured material samples.</summary>
    public Texture2D White { get; }

    /// <summary>The GPU texture for <paramref name="texture"/>; white for null or a file that failed to load.</summary>
    /// <remarks>A render texture's rows run bottom-up: draw it with a source rectangle of negative height.</remarks>
    public Texture2D Get(Texture? texture)
    {
        if (texture is null)
        {
            return White;
        }

        // Render textures are looked up apart from the rest: they get no version check and no
        // frame stamp, which is why Sweep does not reach them.
        if (texture is RenderTexture target)
        {
            return GetTarget(target).Texture;
        }

        // A missing key is added with a zeroed entry, and the ref lets the lines below fill it in
        // place. The exists flag is needed because a new entry's version of 0 could equal the
        // texture's own. Upload must not touch this dictionary, or the ref could go stale.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_textures, texture, out var exists);
        entry.LastUsed = Frame;
        if (!exists || entry.Version != texture.Version)
        {
            // A file that fails to load is stored as White under the current version, so it is not
            // retried or logged again on each call while the entry lives.
            entry.Gpu = Upload(texture, exists ? entry.Gpu : default);
            entry.Version = texture.Version;
        }

        return entry.Gpu;
    }

    internal RenderTexture2D GetTarget(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var rt))
        {
            return rt;
        }

        rt = LoadRenderTexture(target.Width, target.Height);
        // No mipmaps are made for a target, so plain bilinear filtering is used; clamping keeps
        // samples at one edge from blending in the opposite edge.
        SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        _targets[target] = rt;
        return rt;
    }

    /// <summary>Frees picture textures not shown since <paramref name="olderThanFrame"/>; camera targets stay.</summary>
    internal void Sweep(int olderThanFrame)
    {
        foreach (var (texture, entry) in _textures)
        {
            if (entry.LastUsed < olderThanFrame)
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            // White belongs to raylib and is shared, so unloading it here would break other
            // drawing that samples it; an id of 0 means there is no texture to free.
            if (_textures.Remove(texture, out var entry) && entry.Gpu.Id != White.Id && entry.Gpu.Id != 0)
            {
                UnloadTexture(entry.Gpu);
            }
        }

        _stale.Clear();
    }

    /// <summary>
    /// Must run before the window closes, while the GL context that owns these textures still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        foreach (var entry in _textures.Values)
        {
            if (entry.Gpu.Id != White.Id && entry.Gpu.Id != 0)
            {
                UnloadTexture(entry.Gpu);
            }
        }

        foreach (var rt in _targets.Values)
        {
            UnloadRenderTexture(rt);
        }

        _textures.Clear();
        _targets.Clear();
    }

    private unsafe Texture2D Upload(Texture texture, Texture2D previous)
    {
        if (texture.FilePath is { } path)
        {
            var loaded = File.Exists(path) ? LoadTexture(path) : default;
            if (!IsTextureValid(loaded))
            {
                _log.Write(LogLevel.Warning, $"Texture '{path}' could not be loaded; drawing it white.");
                return White;
            }

            // The size of a picture is known only once it is decoded, so it is reported back to
            // the engine texture here.
            texture.SetFileSize(loaded.Width, loaded.Height);
            Finish(ref loaded);
            return loaded;
        }

        fixed (byte* data = texture.Pixels)
        {
            // With an unchanged size the pixels are overwritten in place, keeping the GPU id,
            // filter and wrap. A change from 64x64 to 128x64 fails this test, so the old texture
            // is freed and a new one made.
            if (previous.Id != 0 && previous.Id != White.Id && previous.Width == texture.Width && previous.Height == texture.Height)
            {
                UpdateTexture(previous, data);
                // UpdateTexture writes only the base level, so the smaller levels must be rebuilt
                // or distant surfaces would show the old picture.
                GenTextureMipmaps(ref previous);
                return previous;
            }

            if (previous.Id != 0 && previous.Id != White.Id)
            {
                UnloadTexture(previous);
            }

            // The image only borrows the pinned array, and raylib copies it to the GPU in the next
            // call. It must not be passed to UnloadImage, which would free managed memory.
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = LoadTextureFromImage(image);
            Finish(ref gpu);
            return gpu;
        }
    }

    /// <summary>
    /// Mipmaps come first: generating them updates the count in the struct, and raylib falls back
    /// to linear filtering when trilinear is asked for on a texture with a single level.
    /// </summary>
    private static void Finish(ref Texture2D gpu)
    {
        GenTextureMipmaps(ref gpu);
        SetTextureFilter(gpu, TextureFilter.Trilinear);
        SetTextureWrap(gpu, TextureWrap.Repeat);
    }

    private struct Entry
    {
        public Texture2D Gpu;
        public int Version;
        public int LastUsed;
    }
}
