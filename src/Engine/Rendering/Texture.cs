namespace Engine.Rendering;

/// <summary>
/// An image the backend uploads on first use: pixels made in code (<see cref="Texture(int, int)"/>),
/// a picture file (<see cref="FromFile"/>), or a camera's target (<see cref="RenderTexture"/>).
/// Textures repeat when tiled and are smoothed with mipmaps.
/// </summary>
public class Texture
{
    private readonly byte[]? _pixels;

    /// <summary>A texture of <paramref name="width"/> by <paramref name="height"/> opaque white pixels.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        Array.Fill(_pixels, (byte)255);
    }

    private protected Texture(int width, int height, string? filePath)
    {
        Width = width;
        Height = height;
        FilePath = filePath;
    }

    public string Name { get; set; } = "";

    /// <summary>Size in pixels; 0 for a file texture until the backend has read it.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture file this texture is read from, or null.</summary>
    public string? FilePath { get; }

    /// <summary>Counts edits applied with <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>RGBA bytes, rows from the bottom up, or null for file and render textures.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public static Texture FromFile(string path) => new FileTexture(path);

    /// <summary>For backends: records a file texture's size once its picture was read.</summary>
    public void SetFileSize(int width, int height)
    {
        if (FilePath is null)
        {
            throw new InvalidOperationException("Only a file texture takes its size from its picture.");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
    }

    public void SetPixel(int x, int y, Color color)
    {
        var pixels = _pixels ?? throw new InvalidOperationException("Only textures made in code can be painted.");
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = color.ToBytes();
    }

    public Color GetPixel(int x, int y)
    {
        if (_pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return Color.Clear;
        }

        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Publishes pixel edits: the picture on screen changes from the next frame.</summary>
    public void Apply() => Version++;

    private sealed class FileTexture(string path) : Texture(0, 0, path);
}
