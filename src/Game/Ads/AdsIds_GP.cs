using Engine.Core;
using Engine.Services;

namespace Game.Ads;

/// <summary>
/// Beside the ad manager: decides from the device model whether ads are off on this device, then copies
/// the ad-unit identifiers and the banner settings into the manager and initialises ad analytics.
/// </summary>
/// <remarks>Its start must run before the manager's for the banner size and position to take effect; the identifiers are read later either way.</remarks>
public sealed class AdsIds_GP : Component
{
    /// <summary>True when ads are off on this device.</summary>
    public static bool isHuaweiDevice;

    public BannerPosition bannerPosition = BannerPosition.Bottom;
    public BannerSize bannerSize = BannerSize.Adaptive;
    public string adMobBanner = "desk-banner-1";
    public string adMobInterstitial = "desk-interstitial-1";
    public string adMobRewarded = "desk-rewarded-1";

    /// <summary>Whether a device model names one of the makers whose devices get no ads, in any case.</summary>
    public static bool DisablesAds(string? model)
    {
        var name = (model ?? "").ToLowerInvariant();
        return name.Contains("huawei", StringComparison.Ordinal) || name.Contains("honor", StringComparison.Ordinal);
    }

    protected override void OnCreate() => isHuaweiDevice = DisablesAds(Runtime.Services.Get<IDeviceInfo>()?.Model);

    protected override void OnStart()
    {
        if (AdMob_GP.Instance.Alive() is { } manager)
        {
            manager.bannerPosition = bannerPosition;
            manager.bannerSize = bannerSize;
            manager.rewardedAdID = adMobRewarded;
            manager.bannerID = adMobBanner;
            manager.interstitialID = adMobInterstitial;
        }

        Runtime.Services.Get<IAdAnalytics>()?.Initialize();
    }
}
