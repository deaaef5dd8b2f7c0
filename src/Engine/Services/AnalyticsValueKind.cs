namespace Engine.Services;

/// <summary>The types an analytics parameter can carry.</summary>
public enum AnalyticsValueKind
{
    Integer,
    Text,
    Boolean,
}
