using Engine.Core;
using Game.Gameplay;
using Game.Menus;

namespace Game.Ads;

/// <summary>
/// The banner, the store's coin pack and the rewarded videos as the rest of the game reaches them: one
/// object registered with the run's services before any scene exists, standing in front of the ad objects
/// that come up later in a scene. The ad manager, the store and the rewarded-ads controller bind themselves
/// to it as they come up; until one has (or once it is gone) its part does nothing, as when there are no
/// ads. A stand-in a test registers for one of the interfaces replaces this object for that interface only,
/// so the ad objects binding here never push it aside.
/// </summary>
public sealed class AdObjectLinks : IBannerAds, IMenuBanner, IStoreCoinPack, IRewardedVideos
{
    private AdMob_GP? _manager;
    private Store? _store;
    private RewardedAdsController? _controller;

    /// <summary>The ad manager that shows and hides the banner: the latest one created.</summary>
    public AdMob_GP? Manager => _manager.Alive();

    /// <summary>The store the coin pack pays into: the one of the current menu visit.</summary>
    public Store? Store => _store.Alive();

    /// <summary>The rewarded-video entry point: the first controller of the run stays while it lives.</summary>
    public RewardedAdsController? Controller => _controller.Alive();

    internal void Bind(AdMob_GP manager) => _manager = manager;

    internal void Bind(Store store) => _store = store;

    internal void Bind(RewardedAdsController controller)
    {
        if (Controller is null)
        {
            _controller = controller;
        }
    }

    public void ShowBanner() => Manager?.ShowBanner();

    public void HideBanner() => Manager?.HideBanner();

    public void RewardCoinPack1() => Store?.RewardCoinPack1();

    public void ShowRewardedAd() => Controller?.ShowRewardedAd();

    public bool IsRewardedAdAvailable() => Controller?.IsRewardedAdAvailable() ?? false;

    public void LoadIfNoneLoaded() => Controller?.LoadIfNoneLoaded();
}
