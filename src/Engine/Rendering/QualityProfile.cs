namespace Engine.Rendering;

/// <summary>What a quality level changes in the picture. Level 1 is low, 2 medium, 3 high.</summary>
public sealed record QualityProfile(int Level, int ShadowMapSize, float ShadowDistance, bool SoftShadowEdges, bool Antialiasing)
{
    public static readonly QualityProfile Low = new(1, 1024, 40f, false, false);
    public static readonly QualityProfile Medium = new(2, 2048, 60f, false, true);
    public static readonly QualityProfile High = new(3, 2048, 80f, true, true);

    /// <summary>The profile of a level, clamped to 1–3.</summary>
    public static QualityProfile ForLevel(int level) => level <= 1 ? Low : level == 2 ? Medium : High;
}
