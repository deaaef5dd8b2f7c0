/*
 * Separates the ad kinds that analytics events carry.
 */
namespace Engine.Services;

public enum AdType
{
    Banner,
    Interstitial,
    /// <summary>
    /// AdAnalyticsNames.Of falls through to "rewarded", so new kinds need their own arm.
    /// </summary>
    Rewarded,
}
