using Engine.Backend;
using Engine.UI.Typography;

namespace Engine.UI;

/// <summary>
/// A text in the object's rectangle: the game's one font at a size in canvas units, a colour, an
/// alignment, optional wrapping between words and optional shrinking until it fits the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextLine> _lines = [];
    private string? _laidOutText;
    private float _laidOutWidth = float.NaN;
    private float _laidOutHeight = float.NaN;
    private int _laidOutSettings;
    private IFontMetrics? _laidOutMetrics;
    private float _laidOutSize;

    public Text() => PointerTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Wrap { get; set; }

    public bool ShrinkToFit { get; set; }

    public float MinFontSize { get; set; } = 12f;

    /// <summary>A soft shadow under the letters; transparent for none.</summary>
    public System.Numerics.Vector4 ShadowColor { get; set; }

    /// <summary>
    /// The lines for the current rectangle and the font size they use. Recomputed only when the text,
    /// the settings or the rectangle changed, so drawing every frame costs nothing.
    /// </summary>
    public IReadOnlyList<TextLine> GetLines(IFontMetrics metrics, out float fontSize)
    {
        var rect = RectTransform?.Rect ?? default;
        var settings = HashCode.Combine(FontSize, Bold, Wrap, ShrinkToFit, MinFontSize);
        if (!ReferenceEquals(_laidOutText, Content) || _laidOutWidth != rect.Width || _laidOutHeight != rect.Height ||
            _laidOutSettings != settings || !ReferenceEquals(_laidOutMetrics, metrics))
        {
            _laidOutText = Content;
            _laidOutWidth = rect.Width;
            _laidOutHeight = rect.Height;
            _laidOutSettings = settings;
            _laidOutMetrics = metrics;
            _laidOutSize = ShrinkToFit
                ? TextLayout.FitToBox(Content, FontSize, MathF.Min(MinFontSize, FontSize), rect.Width, rect.Height, Wrap, Bold, metrics, _lines)
                : FontSize;
            if (!ShrinkToFit)
            {
                TextLayout.BreakLines(Content, FontSize, rect.Width, Wrap, Bold, metrics, _lines);
            }
        }

        fontSize = _laidOutSize;
        return _lines;
    }
}
