using Engine.Backend;

namespace NullBackend;

/// <summary>A font whose every letter is half as wide as the font size; counts how often it was asked.</summary>
public sealed class FixedWidthFont : IFontMetrics
{
    public int Measurements { get; private set; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        Measurements++;
        return text.Length * fontSize * 0.5f;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
