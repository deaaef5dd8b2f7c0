using Engine.Backend;

namespace Engine.UI.Typography;

/// <summary>Breaks text into lines for a width, and finds the largest font size that fits a box.</summary>
public static class TextLayout
{
    /// <summary>
    /// Lays <paramref name="text"/> out at <paramref name="fontSize"/>: explicit line breaks always break,
    /// and with <paramref name="wrap"/> lines also break between words to stay within
    /// <paramref name="width"/> (a single word wider than that stays whole). Returns the widest line.
    /// </summary>
    public static float BreakLines(string text, float fontSize, float width, bool wrap, bool bold, IFontMetrics metrics, List<TextLine> lines)
    {
        lines.Clear();
        var widest = 0f;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            widest = MathF.Max(widest, wrap
                ? WrapParagraph(text, start, end, fontSize, width, bold, metrics, lines)
                : AddLine(text, start, end, fontSize, bold, metrics, lines));
            start = end + 1;
        }

        return widest;
    }

    /// <summary>
    /// The largest size from <paramref name="fontSize"/> down to <paramref name="minFontSize"/> at which the
    /// text fits the box; <paramref name="lines"/> holds the layout at that size.
    /// </summary>
    public static float FitToBox(string text, float fontSize, float minFontSize, float width, float height, bool wrap, bool bold, IFontMetrics metrics, List<TextLine> lines)
    {
        var size = fontSize;
        while (true)
        {
            var widest = BreakLines(text, size, width, wrap, bold, metrics, lines);
            var fits = widest <= width + 0.01f && metrics.LineHeight(size) * lines.Count <= height + 0.01f;
            if (fits || size <= minFontSize)
            {
                return size;
            }

            size = MathF.Max(minFontSize, MathF.Floor(size * 0.92f));
        }
    }

    private static float WrapParagraph(string text, int start, int end, float fontSize, float width, bool bold, IFontMetrics metrics, List<TextLine> lines)
    {
        var widest = 0f;
        var lineStart = start;
        var lastBreak = -1;
        var i = start;
        while (i < end)
        {
            if (text[i] == ' ')
            {
                lastBreak = i;
            }

            var w = metrics.MeasureWidth(text.AsSpan(lineStart, i + 1 - lineStart), fontSize, bold);
            if (w > width && lastBreak > lineStart)
            {
                widest = MathF.Max(widest, AddLine(text, lineStart, lastBreak, fontSize, bold, metrics, lines));
                lineStart = lastBreak + 1;
                lastBreak = -1;
                i = lineStart;
                continue;
            }

            i++;
        }

        return MathF.Max(widest, AddLine(text, lineStart, end, fontSize, bold, metrics, lines));
    }

    private static float AddLine(string text, int start, int end, float fontSize, bool bold, IFontMetrics metrics, List<TextLine> lines)
    {
        var length = Math.Max(0, end - start);
        var w = metrics.MeasureWidth(text.AsSpan(start, length), fontSize, bold);
        lines.Add(new TextLine(start, length, w));
        return w;
    }
}
