/*
 * Holds a screenshot as a managed array of pixels and measures it for rendering tests. Load is the
 * only way to make one: it reads the file through raylib, copies the colours and frees the native
 * memory, so a Picture needs no disposal. The measuring methods then look for matching pixels,
 * count differences or average brightness, taking rectangles whose right and bottom edges are
 * exclusive.
 */
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Tests.Rendering;

/// <summary>A screenshot's pixels, rows from the top.</summary>
internal sealed class Picture
{
    private readonly RlColor[] _pixels;

    private Picture(int width, int height, RlColor[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Pixels lie row after row. Keep x below Width, since a larger value reads from the next row.
    /// </summary>
    public RlColor this[int x, int y] => _pixels[y * Width + x];

    public static unsafe Picture Load(string path)
    {
        var image = LoadImage(path);
        try
        {
            // A second native block, separate from the image: it has to be copied before it is
            // freed, and each block has its own unload call.
            var colors = LoadImageColors(image);
            var pixels = new RlColor[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++)
            {
                pixels[i] = colors[i];
            }

            UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Mean x and count of the pixels inside a rectangle (top-left origin) that match.</summary>
    public (float MeanX, int Count) Find(Func<RlColor, bool> match, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        // A negative end means the picture's own edge, so the defaults search all of it.
        x1 = x1 < 0 ? Width : x1;
        y1 = y1 < 0 ? Height : y1;
        // Column sums outgrow an int on large pictures: 2560 by 1440 with every pixel matching
        // comes to about 4.7 billion.
        long sum = 0;
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (match(this[x, y]))
                {
                    sum += x;
                    count++;
                }
            }
        }

        // With no match the mean is −1, which no real column can give.
        return (count == 0 ? -1f : (float)sum / count, count);
    }

    /// <summary>
    /// Red must be bright and more than twice each other channel: (200, 90, 80) passes, (200, 100,
    /// 80) does not.
    /// </summary>
    public static bool IsRed(RlColor c) => c.R > 110 && c.R > c.G * 2 && c.R > c.B * 2;

    public static bool IsGreen(RlColor c) => c.G > 40 && c.G > c.R * 2 && c.G > c.B * 2;

    /// <summary>How many pixels differ by more than a small tolerance in any channel.</summary>
    public int CountDifferences(Picture other)
    {
        // Pixels are paired by index, so both pictures need the same width and height. A channel
        // may differ by 12 and still count as equal; 13 counts.
        var n = 0;
        for (var i = 0; i < _pixels.Length; i++)
        {
            RlColor a = _pixels[i], b = other._pixels[i];
            if (Math.Abs(a.R - b.R) > 12 || Math.Abs(a.G - b.G) > 12 || Math.Abs(a.B - b.B) > 12)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>Mean brightness (0–255) of a rectangle, top-left origin.</summary>
    public float Brightness(int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var c = this[x, y];
                sum += (c.R + c.G + c.B) / 3.0;
            }
        }

        // Divides by the rectangle's area, so it must hold at least one pixel; an empty one gives
        // NaN.
        return (float)(sum / ((x1 - x0) * (y1 - y0)));
    }
}
