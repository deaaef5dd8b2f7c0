namespace Engine.UI;

/// <summary>
/// Pixels an image can show, made in code (RGBA, 8 bits a channel, first row at the top).
/// Bump <see cref="Version"/> after changing the pixels so the drawing backend uploads them again.
/// </summary>
public sealed class UiTexture
{
    private readonly byte[] _pixels;
    private readonly object _paintLock = new();
    private Action<UiTexture>? _paint;
    private bool _painting;
    private int _version;

    public UiTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture that <paramref name="paint"/> fills when its pixels or version are first read (by the drawing,
    /// or by whoever wants it ready): a run that never draws it (headless) never pays for painting it.
    /// </summary>
    public UiTexture(int width, int height, Action<UiTexture> paint)
        : this(width, height) => _paint = paint;

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels
    {
        get
        {
            EnsurePainted();
            return _pixels;
        }
    }

    public int Version
    {
        get
        {
            EnsurePainted();
            return _version;
        }
    }

    /// <summary>False while a texture made with a painter has not been painted yet.</summary>
    public bool IsPainted => Volatile.Read(ref _paint) is null;

    public void MarkChanged() => _version++;

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        var i = (y * Width + x) * 4;
        _pixels[i] = r;
        _pixels[i + 1] = g;
        _pixels[i + 2] = b;
        _pixels[i + 3] = a;
    }

    // Paints once, on whichever thread reads first; the others wait for it. The painter's own reads go through.
    private void EnsurePainted()
    {
        if (Volatile.Read(ref _paint) is null)
        {
            return;
        }

        lock (_paintLock)
        {
            if (_paint is not { } paint || _painting)
            {
                return;
            }

            _painting = true;
            try
            {
                paint(this);
            }
            finally
            {
                _painting = false;
                Volatile.Write(ref _paint, null);
            }
        }
    }
}
