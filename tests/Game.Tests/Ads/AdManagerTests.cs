/*
 * Checks the ad manager, AdMob_GP, against a simulated network whose calls are recorded as text.
 * Each test builds its own AdManagerFixture, lets the manager's delayed start pass with
 * AfterDelay, and then moves time on by frames or seconds. The order matters: the manager queues
 * its requests, so a call shows up in Network.Calls after a later frame, and an ad counts as
 * loaded after some simulated time. Results are read from the recorded calls, the runtime's log
 * and toasts, and the analytics service.
 */
using Engine.Mathematics;
using Engine.Services;
using Engine.Services.Ads;
using Game.Ads;

namespace Game.Tests.Ads;

public sealed class AdManagerTests
{
    [Fact]
    public void Requests_wait_for_the_delay_task_then_run_on_the_main_thread_in_the_order_made_with_the_values_of_that_moment()
    {
        using var ads = new AdManagerFixture();
        // The delay task may already have finished by the time the test gets here, so the empty
        // list can be asserted just while it is still pending.
        if (!ads.Manager.heavyAdsMethod.IsCompleted)
        {
            Assert.Empty(ads.Network.Calls);
        }

        // Four calls are expected, initialization first, which is why later tests count on from 4
        // or index past entry 0.
        ads.AfterDelay();
        Assert.Equal(["initialize", "banner desk-banner-1 Banner Bottom", "interstitial desk-interstitial-1", "rewarded desk-rewarded-1"], ads.Network.Calls);

        ads.Manager.RequestBanner();
        // The id changes between the request and the frame that runs it. The new id in the
        // recorded call shows that the queued work reads bannerID when it runs, not when
        // RequestBanner was called.
        ads.Manager.bannerID = "changed after the request";
        Assert.Equal(4, ads.Network.Calls.Count);
        ads.Frame();
        Assert.Equal("banner changed after the request Banner Bottom", ads.Network.Calls[^1]);
    }

    [Fact]
    public void The_banner_stays_hidden_until_shown_and_its_show_is_reported_as_an_interstitial_placement()
    {
        using var ads = new AdManagerFixture();
        ads.AfterDelay();
        // One second is enough for the simulated banner to load, so the null below means loaded
        // but hidden, not still loading.
        ads.Seconds(1f);
        Assert.Null(ads.Network.Simulated.VisibleBanner);

        ads.Manager.ShowBanner();
        Assert.NotNull(ads.Network.Simulated.VisibleBanner);
        // The whole list is compared, so a second event would fail too. The banner's show goes out
        // with the interstitial type and the fixed placement "[Interstitial]" instead of a unit
        // id.
        Assert.Equal([new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, "admob", "[Interstitial]")], ads.Runtime.Services.Require<IAdAnalytics>().Sent);
        ads.Manager.HideBanner();
        Assert.Null(ads.Network.Simulated.VisibleBanner);
    }

    [Fact]
    public void An_interstitial_not_yet_loaded_is_not_ready_and_is_asked_for_again()
    {
        using var ads = new AdManagerFixture();
        ads.AfterDelay();
        // Taken before any time passes for loading, so the interstitial asked for at start is
        // still on its way.
        var requests = ads.Network.Calls.Count(c => c.StartsWith("interstitial", StringComparison.Ordinal));

        // This query has a side effect: when the answer is false it queues another interstitial
        // request, which reaches the network in the next frame.
        Assert.False(ads.Manager.IsInterstitialReady());
        ads.Frame();
        Assert.Equal(requests + 1, ads.Network.Calls.Count(c => c.StartsWith("interstitial", StringComparison.Ordinal)));

        ads.Seconds(1f);
        Assert.True(ads.Manager.IsInterstitialReady());
    }

    [Fact]
    public void An_earned_reward_is_paid_before_the_toast_and_a_new_video_loads_after_the_close()
    {
        using var ads = new AdManagerFixture();
        var target = ads.Runtime.CreateObject("Menu").AddComponent<ColorRewardDouble>();
        // With no level running, this mark sends the reward to the colour target, here the double.
        ads.Runtime.Prefs.SetInt("ColorReward", 1);
        ads.AfterDelay();
        ads.Seconds(1f);

        RewardedAdsController.Instance!.ShowRewardedAd();
        // The extra 0.2 s carries the run past the end of the video, so the payout, the toast and
        // the reload have all happened.
        ads.Seconds(ads.Network.Simulated.Settings.VideoSeconds + 0.2f);

        // The double notes how many toasts existed at each payout. One entry of 0 means one
        // payout, made before the toast was raised.
        Assert.Equal([0], target.ToastsSeenWhenPaid);
        Assert.Equal(["Reward has added"], ads.Runtime.Toasts.History);
        // One load comes from the start and the second follows the close.
        Assert.Equal(2, ads.Network.Calls.Count(c => c.StartsWith("rewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_video_asked_for_before_it_loaded_starts_a_new_load_and_logs_it()
    {
        using var ads = new AdManagerFixture();
        ads.AfterDelay();

        // No time has passed since the start-up request, so no video is loaded yet. The call logs
        // that and queues a second load, which the next frame runs.
        ads.Manager.ShowRewardedAdmob();
        ads.Frame();

        Assert.True(ads.Runtime.Log.Contains("Rewarded ad is not ready yet"));
        Assert.Equal(2, ads.Network.Calls.Count(c => c.StartsWith("rewarded", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(nameof(AdMob_GP.HandleAdLoaded), "HandleAdLoaded event received.")]
    [InlineData(nameof(AdMob_GP.HandleAdFailedToLoad), "HandleFailedToReceiveAd event received with message: gone")]
    [InlineData(nameof(AdMob_GP.HandleAdOpened), "HandleAdOpened event received")]
    [InlineData(nameof(AdMob_GP.HandleAdClosed), "HandleAdClosed event received")]
    [InlineData(nameof(AdMob_GP.HandleAdLeftApplication), "HandleAdLeftApplication event received")]
    [InlineData(nameof(AdMob_GP.HandleInterstitialLoaded), "HandleInterstitialLoaded event received.")]
    [InlineData(nameof(AdMob_GP.HandleInterstitialFailedToLoad), "HandleInterstitialFailedToLoad event received with message: gone")]
    [InlineData(nameof(AdMob_GP.HandleInterstitialOpened), "HandleInterstitialOpened event received")]
    [InlineData(nameof(AdMob_GP.HandleInterstitialClosed), "HandleInterstitialClosed event received")]
    [InlineData(nameof(AdMob_GP.HandleInterstitialLeftApplication), "HandleInterstitialLeftApplication event received")]
    public void Each_ad_event_writes_its_information_line(string handler, string line)
    {
        using var ads = new AdManagerFixture();
        var method = typeof(AdMob_GP).GetMethod(handler)!;
        // Handlers differ in signature: those without parameters get an empty argument list, the
        // failure handlers get an error whose message "gone" must appear in the line.
        method.Invoke(ads.Manager, method.GetParameters().Length == 0 ? [] : [new AdError(3, "gone")]);

        // Matching the end of the line leaves room for whatever the log puts in front of the level
        // tag.
        Assert.Contains(ads.Runtime.Log.Lines, l => l.EndsWith("[info] " + line, StringComparison.Ordinal));
    }

    [Fact]
    public void A_closed_interstitial_asks_for_the_next_one_before_it_logs()
    {
        using var ads = new AdManagerFixture();
        ads.AfterDelay();
        // The count before the close is also the index of the first call made after it.
        var before = ads.Network.Calls.Count;

        ads.Manager.HandleInterstitialClosed();
        ads.Frame();

        Assert.Equal("interstitial desk-interstitial-1", ads.Network.Calls[before]);
    }

    [Theory]
    [InlineData(BannerPosition.Bottom, AdPosition.Bottom)]
    [InlineData(BannerPosition.Top, AdPosition.Top)]
    [InlineData(BannerPosition.TopLeft, AdPosition.TopLeft)]
    [InlineData(BannerPosition.TopRight, AdPosition.TopRight)]
    [InlineData(BannerPosition.BottomLeft, AdPosition.BottomLeft)]
    [InlineData(BannerPosition.BottomRight, AdPosition.BottomRight)]
    [InlineData(BannerPosition.Center, AdPosition.Center)]
    [InlineData((BannerPosition)7, AdPosition.Top)]
    public void Each_banner_position_maps_to_the_networks_position_and_others_leave_the_top(BannerPosition position, AdPosition expected)
    {
        // The position is set through configure, so it is in place before the manager makes its
        // banner request.
        using var ads = new AdManagerFixture(configure: ids => ids.bannerPosition = position);
        ads.AfterDelay();

        Assert.Equal(expected, ads.Manager.adPosition);
        // Entry 0 is the initialization and entry 1 the banner. The leading space makes the whole
        // last word match, so "Top" cannot be met by the tail of a longer name.
        Assert.EndsWith(" " + expected, ads.Network.Calls[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(BannerSize.Banner, 1000f, 96f, "Banner", 320, 50)]
    [InlineData(BannerSize.SmartBanner, 1000f, 96f, "SmartBanner", -1, 50)]
    [InlineData(BannerSize.MediumRectangle, 1000f, 96f, "MediumRectangle", 300, 250)]
    [InlineData(BannerSize.IABBanner, 1000f, 96f, "IABBanner", 468, 60)]
    [InlineData(BannerSize.Leaderboard, 1000f, 96f, "Leaderboard", 728, 90)]
    [InlineData(BannerSize.Adaptive, 1001f, 192f, "Adaptive", 500, 75)]
    [InlineData(BannerSize.Adaptive, 0f, 96f, "Adaptive", 1280, 90)]
    public void Each_banner_size_maps_to_the_networks_size_the_adaptive_one_from_the_safe_area(
        BannerSize size, float safeWidth, float dpi, string name, int width, int height)
    {
        using var ads = new AdManagerFixture();
        // The safe area's width, not the screen's 1280, feeds the adaptive size. At 192 dpi the
        // scale is 2, so 1001 pixels give 500.5 and come out as 500. A safe width of 0 falls back
        // to the screen's 1280, which 96 dpi leaves unscaled.
        ads.Runtime.Screen.Resize(1280, 720, new Rect(0f, 0f, safeWidth, 720f));
        ads.Runtime.Screen.Dpi = dpi;

        var adSize = AdMob_GP.SizeOf(size, ads.Network, ads.Runtime.Screen);

        Assert.Equal(new AdSize(name, width, height), adSize);
        // A value outside the six sizes above gives null, not a default size.
        Assert.Null(AdMob_GP.SizeOf((BannerSize)6, ads.Network, ads.Runtime.Screen));
    }

    [Theory]
    [InlineData("HUAWEI P30 Pro", true)]
    [InlineData("honor 90", true)]
    [InlineData("Desk 1", false)]
    public void A_device_model_naming_either_brand_in_any_case_switches_ads_off_but_ad_analytics_still_starts(string model, bool off)
    {
        using var ads = new AdManagerFixture(model);
        ads.Seconds(0.2f);
        ads.AfterDelay();

        Assert.Equal(off, AdsIds_GP.isHuaweiDevice);
        // Off means the network is not even initialized. Otherwise the usual four start-up calls
        // are there.
        Assert.Equal(off ? 0 : 4, ads.Network.Calls.Count);
        // Analytics must start in both cases, so the brand check may not cut the manager's start
        // short before it.
        Assert.True(ads.Runtime.Services.Require<IAdAnalytics>().IsInitialized);
    }
}
