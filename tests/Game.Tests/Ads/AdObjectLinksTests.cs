using Game.Ads;
using Game.Gameplay;
using Game.Menus;

namespace Game.Tests.Ads;

/// <summary>
/// Gameplay and the menu reach the banner, the coin pack and the videos through services registered before
/// any ad object exists; the objects bind to them as they come up.
/// </summary>
public sealed class AdObjectLinksTests
{
    [Fact]
    public void The_banner_services_reach_the_ad_manager_that_came_up_after_them()
    {
        using var ads = new AdManagerFixture();
        ads.AfterDelay();
        ads.Seconds(1f);

        ads.Runtime.Services.Require<IBannerAds>().ShowBanner();
        Assert.NotNull(ads.Network.Simulated.VisibleBanner);
        ads.Runtime.Services.Require<IMenuBanner>().HideBanner();
        Assert.Null(ads.Network.Simulated.VisibleBanner);
    }

    [Fact]
    public void The_video_service_answers_for_the_runs_controller_and_a_second_controller_does_not_take_over()
    {
        using var ads = new AdManagerFixture();
        var links = ads.Runtime.Services.Require<AdObjectLinks>();
        var first = RewardedAdsController.Instance!;
        Assert.Same(first, links.Controller);
        Assert.Same(ads.Manager, links.Manager);

        ads.Runtime.CreateObject("Another").AddComponent<RewardedAdsController>();
        ads.Frame();
        Assert.Same(first, links.Controller);

        // Once the manager holds a loaded video, the service says so, as the controller does.
        ads.AfterDelay();
        ads.Seconds(1f);
        Assert.True(first.IsRewardedAdAvailable());
        Assert.True(ads.Runtime.Services.Require<IRewardedVideos>().IsRewardedAdAvailable());
    }

    [Fact]
    public void With_no_ad_object_up_the_links_do_nothing_and_offer_no_video()
    {
        var links = new AdObjectLinks();

        links.ShowBanner();
        links.HideBanner();
        links.RewardCoinPack1();
        links.ShowRewardedAd();
        links.LoadIfNoneLoaded();

        Assert.False(links.IsRewardedAdAvailable());
    }
}
