namespace Engine.Services;

/// <summary>The lower-case names ad actions and ad types carry in files and reports.</summary>
public static class AdAnalyticsNames
{
    public static string Of(AdAction action) => action switch
    {
        AdAction.Load => "load",
        AdAction.Show => "show",
        AdAction.Click => "click",
        _ => "close",
    };

    public static string Of(AdType type) => type switch
    {
        AdType.Banner => "banner",
        AdType.Interstitial => "interstitial",
        _ => "rewarded",
    };
}
