using Engine.Core;
using Engine.Services.Ads;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Ads;

/// <summary>
/// The ad objects one run needs, whichever scene it starts in: the ad manager with its identifiers, the
/// rewarded-video entry point and the reward dispatcher, each keeping itself across scene loads. The ad
/// network, the device facts and the links the objects bind to are the run's services, registered by
/// <see cref="GameServices"/> before any scene.
/// </summary>
public static class AdsKit
{
    /// <summary>What a rewarded video pays, as the ad network reports it.</summary>
    public static readonly AdReward VideoReward = new("coins", 1);

    /// <summary>The desktop's stand-in ad network, paying the game's reward.</summary>
    public static SimulatedAdNetwork DesktopNetwork(Runtime runtime) => new(runtime) { Reward = VideoReward };

    /// <summary>Builds the ad objects into <paramref name="scene"/> unless this run already has them.</summary>
    public static void EnsureFor(Scene scene)
    {
        var runtime = scene.Runtime;
        if (RewardedAdsController.Instance.Alive() is { } controller && controller.Runtime == runtime)
        {
            return;
        }

        // The identifiers' start must come before the manager's, so they share one object, identifiers first.
        var manager = scene.CreateObject("AdsManager");
        manager.AddComponent(new AdsIds_GP { bannerPosition = BannerPosition.Bottom, bannerSize = BannerSize.Banner });
        manager.AddComponent<AdMob_GP>();
        scene.CreateObject("RewardedAdsController").AddComponent<RewardedAdsController>();
        scene.CreateObject("Data_GP").AddComponent<Data_GP>();
    }
}
