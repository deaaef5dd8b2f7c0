using Engine.Backend;

namespace Engine.UI.Typography;

/// <summary>
/// Character widths close to a plain sans-serif face, for layout without a window (headless runs and
/// tests). Results are within a few percent of the shipped font for ordinary words.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var em = 0f;
        foreach (var c in text)
        {
            em += WidthOf(c);
        }

        return em * fontSize * (bold ? 1.08f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static float WidthOf(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or 'í' or 'ì' or 'ï' or 'î' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '-' => 0.4f,
        'm' or 'w' => 0.9f,
        'M' or 'W' => 0.95f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.58f,
    };
}
