/*
 * Plays JSON scripts through the whole headless game and checks what rewarded videos and
 * interstitials do to prefs, panels, toasts and analytics events. A script sets its starting prefs
 * and ad behaviour first, then presses buttons and waits for states. Keys F8 to F10 are handled by
 * the OutcomeKeys component that AdsRun adds, which forces a revive offer, a fail or a win. Play
 * returns a report whose Ok and Failures cover the script's own expectations, and some tests go on
 * to inspect its log, toasts or ad events.
 */
using Engine.Hosting;
using Engine.Services;

namespace Game.Tests.Ads;

/// <summary>Rewarded videos, interstitials and the ads switch played through automation scripts against the real ad objects.</summary>
public sealed class AdScriptTests : IDisposable
{
    private const string NoVideo = "Video ad not available at this time";
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case gets its own runtime.
    /// Play it once per test, since the runtime is shut down when the script ends.
    /// </summary>
    private readonly AdsRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 3, 3)]
    public void A_failed_level_skipped_through_a_watched_video_opens_the_next_level(int level, int unlocked, int unlockedAfter)
    {
        var report = Play("GamePlay", Fill("""
            {"prefs": {"LevelsUnlocked": @0@, "Level_No": @1@, "Coins": 40}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"key": "F9"}, {"until": {"active": ["Failedpanel"]}, "timeout": 3},
               {"press": "SkipLevel"},
               {"until": {"active": ["AdRewarded"]}, "timeout": 1},
               {"until": {"text": {"Level_No": "Level: @2@"}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"prefs": {"LevelsUnlocked": @3@, "Level_No": @4@, "Coins": 40},
                           "inactive": ["Failedpanel", "AdRewarded"],
                           "events": [{"name": "rewarded_video_ads", "params": {"ad_type": "rewarded_ad", "placement": "gameplay", "reward": "skip_Level", "status": true}},
                                      {"name": "level_start", "params": {"level_no": @5@}}]}}
             ]}
            """, unlocked, level, level + 1, unlockedAfter, level + 1, level + 1));

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_double_reward_after_a_win_pays_the_reward_twice_in_all_and_only_once()
    {
        // The win pays 50 on top of 100, and the video pays the same 50 again, giving 200. The
        // second press comes a second later, when another video has had time to load, so the
        // unchanged 200 shows that the button itself pays once and not that a video was lacking.
        var report = Play("GamePlay", """
            {"prefs": {"Level_No": 1, "Coins": 100}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"key": "F10"}, {"until": {"active": ["Winpanel"]}, "timeout": 3},
               {"expect": {"prefs": {"Coins": 150}}},
               {"press": "DoubleReward"},
               {"until": {"prefs": {"Coins": 200}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"text": {"coinsTextComplete": "Total Coins: 200"}}},
               {"wait": 1}, {"press": "DoubleReward"}, {"wait": 2},
               {"expect": {"prefs": {"Coins": 200}, "inactive": ["AdRewarded"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_revive_payout_puts_the_vehicle_back_and_the_level_goes_on()
    {
        // F8 stands for the last hit: it sets the hit text to 0 and opens the revive panel. The
        // payout must close that panel and bring the play panel back.
        var report = Play("GamePlay", """
            {"prefs": {"Level_No": 1}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"key": "F8"}, {"until": {"active": ["RevivePanel"]}, "timeout": 3},
               {"press": "Revive"},
               {"until": {"active": ["GamePlaypanel"], "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"inactive": ["RevivePanel"],
                           "events": [{"name": "rewarded_video_ads", "params": {"reward": "revive", "status": true}}]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // OutcomeKeys noted the vehicle when F8 was pressed. Its list must hold this single call,
        // so a second revive would fail as well.
        Assert.Equal(["revive"], _run.Keys.Vehicle!.Calls);
    }

    [Fact]
    public void A_colour_video_unlocks_the_colour_without_applying_it()
    {
        // The video sets Color3, the unlock, and puts the waiting mark ColorReward back to 0.
        // Color_Index0, the applied choice, must stay unset, so the player still has to pick the
        // colour.
        var report = Play("Menu", """
            {"ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"press": "Start"}, {"press": "Customize"},
               {"press": "Color 3"},
               {"until": {"prefs": {"Color3": 1}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"prefs": {"ColorReward": 0, "Color_Index0": null},
                           "events": [{"name": "rewarded_video_ads", "params": {"ad_type": "rewarded_ad", "placement": "main_menu", "reward": "color", "status": true}}]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_stores_coin_pack_turns_2500_coins_into_3500()
    {
        // The pack adds 1000 coins. Both the pref and the text on the panel are checked, because
        // the label has to be refreshed after the payout and carries a thousands separator.
        var report = Play("Menu", """
            {"prefs": {"Coins": 2500}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"press": "Store"}, {"expect": {"text": {"coinsText": "2,500"}}},
               {"press": "RewardCoinPack1"},
               {"until": {"prefs": {"Coins": 3500}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"text": {"coinsText": "3,500"},
                           "events": [{"name": "rewarded_video_ads", "params": {"ad_type": "rewarded_ad", "placement": "store", "reward": "coins", "status": true}}]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Theory]
    [InlineData("GamePlay", """{"key": "F9"}, {"until": {"active": ["Failedpanel"]}, "timeout": 3}, {"press": "SkipLevel"}""", "gameplay")]
    [InlineData("Menu", """{"press": "Store"}, {"press": "RewardCoinPack1"}""", "store")]
    public void With_no_fill_a_request_shows_the_toast_and_reports_status_false(string scene, string request, string placement)
    {
        var report = Play(scene, Fill("""
            {"prefs": {"Coins": 2500, "Level_No": 1}, "ads": {"fill": false},
             "steps": [
               {"wait": 1}, @0@, {"wait": 2},
               {"expect": {"toast": "@1@", "prefs": {"Coins": 2500, "Level_No": 1},
                           "events": [{"name": "rewarded_video_ads", "params": {"placement": "@2@", "status": false}}]}}
             ]}
            """, request, NoVideo, placement));

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // The fill setting is not limited to videos: this line is the one HandleAdFailedToLoad
        // writes, with the network's own message in it.
        Assert.Contains(report.Log, line => line.Contains("HandleFailedToReceiveAd event received with message: No fill", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_fill_a_locked_colour_shows_the_toast_and_stays_locked()
    {
        // ColorReward is expected to be unset, not 0: with no video to show, the colour is not
        // even marked as waiting, so a later reward cannot land on it.
        var report = Play("Menu", """
            {"ads": {"fill": false},
             "steps": [
               {"wait": 1}, {"press": "Start"}, {"press": "Customize"}, {"press": "Color 3"},
               {"expect": {"toast": "Video ad not available at this time", "prefs": {"Color3": null, "ColorReward": null}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing()
    {
        // With watch set to false the video goes away without earning its reward. The three
        // seconds after it closes give a late payout time to show itself before the coins are
        // checked.
        var report = Play("GamePlayTest", """
            {"prefs": {"Coins": 2500}, "ads": {"watch": false, "videoSeconds": 3},
             "steps": [
               {"wait": 1}, {"press": "RewardCoinPack1"},
               {"until": {"active": ["AdRewarded"]}, "timeout": 1},
               {"until": {"inactive": ["AdRewarded"]}, "timeout": 3},
               {"wait": 3},
               {"expect": {"prefs": {"Coins": 2500}, "text": {"coinsText": "2,500"}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.DoesNotContain("Reward has added", report.Toasts);
    }

    [Theory]
    [InlineData("HUAWEI Mate 20 Pro")]
    [InlineData("hOnOr Magic 5")]
    public void On_a_device_of_either_brand_no_ad_shows_and_play_goes_on(string model)
    {
        // The device model comes from the script. The skip request reports status false and the
        // level stays at 1, yet Restart must still reload the level and clear the fail panel.
        var report = Play("GamePlay", Fill("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 5}, "device": "@0@", "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"key": "F9"}, {"until": {"active": ["Failedpanel"]}, "timeout": 3},
               {"press": "SkipLevel"}, {"wait": 2},
               {"expect": {"prefs": {"Level_No": 1}, "events": [{"name": "rewarded_video_ads", "params": {"reward": "skip_Level", "status": false}}]}},
               {"press": "Restart"}, {"frames": 3},
               {"expect": {"scene": "GamePlay", "inactive": ["Failedpanel"]}}
             ]}
            """, model));

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Unlike the no-fill case, a switched-off device shows no toast at all.
        Assert.Empty(report.Toasts);
        Assert.Empty(report.AdEvents);
        Assert.True(_run.Runtime.Services.Require<IAdAnalytics>().IsInitialized);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_interstitial_shows_at_the_end_of_a_level_only_above_three_unlocked_levels(int unlocked, bool shown)
    {
        // A shown interstitial has to be closed before the win panel can appear, so the press is
        // added for that row alone. The 1.1 s wait in the script lets the ad's close button start
        // working. The other row fills the marker with nothing.
        var close = shown ? """{"press": "Close"},""" : "";
        var report = Play("GamePlay", Fill("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": @0@},
             "steps": [
               {"wait": 1}, {"key": "F10"}, {"frames": 2},
               {"expect": {"@1@": ["AdInterstitial"]}},
               {"wait": 1.1}, @2@
               {"until": {"active": ["Winpanel"]}, "timeout": 3}
             ]}
            """, unlocked, shown ? "active" : "inactive", close));

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // A banner's show is reported with the same ad type, so the unit id in the placement is
        // what tells a real interstitial apart.
        var interstitialShow = new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, "admob", "[desk-interstitial-1]");
        Assert.Equal(shown, report.AdEvents.Contains(interstitialShow));
    }

    private AutomationReport Play(string scene, string script) => _run.Play(scene, script);

    /// <summary>The script with @0@, @1@, ... replaced by the values, in order.</summary>
    private static string Fill(string script, params object[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            script = script.Replace($"@{i}@", Convert.ToString(values[i], System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        return script;
    }
}
