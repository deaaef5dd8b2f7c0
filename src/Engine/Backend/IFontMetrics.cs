namespace Engine.Backend;

/// <summary>How wide text is, for wrapping and shrinking. The window backend measures with the real font.</summary>
public interface IFontMetrics
{
    /// <summary>Width of the characters at a font size (both in the same units).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between the baselines of two lines.</summary>
    float LineHeight(float fontSize);
}
