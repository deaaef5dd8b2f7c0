namespace Engine.Services;

/// <summary>What happened to an ad, as the ad-analytics service records it.</summary>
public enum AdAction
{
    Load,
    Show,
    Click,
    Close,
}
