namespace Engine.Services.Ads;

/// <summary>
/// A banner's size in density-independent units (pixels at a display scale of 1). A width of
/// <see cref="FullWidth"/> spans the whole screen.
/// </summary>
public readonly record struct AdSize(string Name, int Width, int Height)
{
    public const int FullWidth = -1;

    public static AdSize Banner { get; } = new("Banner", 320, 50);

    public static AdSize SmartBanner { get; } = new("SmartBanner", FullWidth, 50);

    public static AdSize MediumRectangle { get; } = new("MediumRectangle", 300, 250);

    public static AdSize IABBanner { get; } = new("IABBanner", 468, 60);

    public static AdSize Leaderboard { get; } = new("Leaderboard", 728, 90);

    /// <summary>
    /// The anchored banner for a width: the full width given, its height growing with it (about a sixth
    /// of a phone's width, never under 50 nor over 90), as a banner pinned to a screen edge needs.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width)
    {
        width = Math.Max(1, width);
        return new AdSize("Adaptive", width, Math.Clamp(width * 15 / 100, 50, 90));
    }

    /// <summary>The width in pixels on a screen <paramref name="screenWidth"/> pixels wide at a display scale.</summary>
    public float PixelWidth(float screenWidth, float displayScale) => Width == FullWidth ? screenWidth : Width * displayScale;

    public float PixelHeight(float displayScale) => Height * displayScale;

    public override string ToString() => Width == FullWidth ? $"{Name} (full width x {Height})" : $"{Name} ({Width} x {Height})";
}
