/*
 * Covers what happens to rewarded videos and full-screen ads when something goes wrong or is
 * interrupted. Most tests play a JSON script through AdsRun and judge the report, with ad
 * behaviour such as video length or failing loads set at the top of the script. The last one calls
 * the manager's load handlers directly, because it needs several failures in a row without waiting
 * out the delays.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services.Ads;
using Game.Ads;
using Game.Gameplay;

namespace Game.Tests.Ads;

/// <summary>
/// What a player meets around rewarded videos and full-screen ads: the reward goes to what was asked for
/// last, the back key belongs to the ad on screen, and one failed load does not end videos for the run.
/// </summary>
public sealed class RewardedVideoRecoveryTests : IDisposable
{
    private const string NoVideo = "Video ad not available at this time";
    private readonly AdsRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_colour_video_closed_early_leaves_the_next_store_video_paying_its_coins()
    {
        // Closing early must put ColorReward back to 0. A reward goes to a waiting colour before
        // the store, so a mark left at 1 would unlock Color3 and leave the coins at 2500 instead
        // of 3500.
        var report = _run.Play("Menu", """
            {"prefs": {"Coins": 2500}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"press": "Start"}, {"press": "Customize"}, {"press": "Color 3"},
               {"until": {"active": ["AdRewarded"]}, "timeout": 1},
               {"press": "Close"},
               {"expect": {"inactive": ["AdRewarded"], "prefs": {"ColorReward": 0, "Color3": null}}},
               {"key": "Escape"}, {"key": "Escape"}, {"expect": {"active": ["Main_Menu"]}},
               {"wait": 1}, {"press": "Store"}, {"press": "RewardCoinPack1"},
               {"until": {"prefs": {"Coins": 3500}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"prefs": {"Color3": null, "ColorReward": 0}, "text": {"coinsText": "3,500"}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_colour_left_waiting_by_an_earlier_run_does_not_take_the_store_videos_reward()
    {
        // The mark is already 1 in the prefs when the game starts, as if a run had ended
        // mid-request. Asking for the store video has to clear it, so that the 1000 coins are paid
        // on top of the 100.
        var report = _run.Play("Menu", """
            {"prefs": {"Coins": 100, "ColorReward": 1}, "ads": {"videoSeconds": 1},
             "steps": [
               {"wait": 1}, {"press": "Store"}, {"press": "RewardCoinPack1"},
               {"until": {"prefs": {"Coins": 1100}, "toast": "Reward has added"}, "timeout": 3},
               {"expect": {"prefs": {"ColorReward": 0}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void In_the_menu_the_back_key_closes_the_video_on_screen_and_leaves_the_colour_panel_open()
    {
        // The first Escape must be used up by the ad, or the colour panel would close beneath it.
        // The second shows that the key goes back to the menu once the ad is gone.
        var report = _run.Play("Menu", """
            {"ads": {"videoSeconds": 3},
             "steps": [
               {"wait": 1}, {"press": "Start"}, {"press": "Customize"}, {"press": "Color 3"},
               {"until": {"active": ["AdRewarded"]}, "timeout": 1},
               {"key": "Escape"},
               {"expect": {"inactive": ["AdRewarded"], "active": ["Color_Panel", "Vehicle_Selection"], "prefs": {"Color3": null}}},
               {"key": "Escape"},
               {"expect": {"inactive": ["Color_Panel"], "active": ["Vehicle_Selection"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.DoesNotContain("Reward has added", report.Toasts);
    }

    [Fact]
    public void In_a_level_the_back_key_does_nothing_before_the_interstitials_close_works_then_closes_it_and_not_the_game()
    {
        // F7 asks the manager for the interstitial directly, so the rule about unlocked levels
        // does not apply. The key is pressed three times: too early, when nothing may happen,
        // after 1.1 s, when it closes the ad without pausing, and once more, when it opens the
        // pause panel as usual.
        var report = _run.Play("GamePlay", """
            {"prefs": {"Level_No": 1},
             "steps": [
               {"wait": 1}, {"key": "F7"},
               {"until": {"active": ["AdInterstitial"]}, "timeout": 1},
               {"key": "Escape"},
               {"expect": {"active": ["AdInterstitial"], "inactive": ["Pausepanel"]}},
               {"wait": 1.1},
               {"key": "Escape"},
               {"expect": {"inactive": ["AdInterstitial", "Pausepanel"], "active": ["GamePlaypanel"]}},
               {"key": "Escape"},
               {"expect": {"active": ["Pausepanel"]}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_failed_load_is_retried_later_and_later_and_a_request_meanwhile_starts_one_at_once()
    {
        // The loads fail at about 0, 5 and 15 s, so at 17 s the next retry is still some 18 s
        // away. The first press gets the toast but starts a load at once, which is why the press a
        // second later finds a video.
        var report = _run.Play("Menu", """
            {"prefs": {"Coins": 0}, "ads": {"failFirst": 3, "videoSeconds": 1},
             "steps": [
               {"wait": 17},
               {"press": "Store"}, {"press": "RewardCoinPack1"},
               {"expect": {"toast": "Video ad not available at this time", "prefs": {"Coins": 0}}},
               {"wait": 1},
               {"press": "RewardCoinPack1"},
               {"until": {"prefs": {"Coins": 1000}, "toast": "Reward has added"}, "timeout": 3}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        var retries = report.Log.Where(l => l.Contains("The rewarded video did not load", StringComparison.Ordinal)).ToList();
        // Zip stops at the shorter list, so without this count a missing retry line would go
        // unnoticed below.
        Assert.Equal(3, retries.Count);
        Assert.All(retries.Zip(["in 5 s", "in 10 s", "in 20 s"]), r => Assert.EndsWith(r.Second + ".", r.First, StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_fill_for_a_while_the_retries_wait_no_longer_than_a_minute_and_a_fill_starts_them_over()
    {
        // A bare runtime with no frames run: no scheduled retry can fire and disturb the sequence
        // of failures.
        using var runtime = new Runtime(options: new RuntimeOptions { Headless = true, EchoLogToConsole = false });
        GameServices.Register(runtime, new GameServiceOptions { Content = new GameplayContent() });
        var ads = runtime.CreateObject("Ads").AddComponent<AdMob_GP>();
        var noFill = new AdError(AdError.NoFill, "No fill");

        var delays = new List<float>();
        // The delay doubles from 5 s and is capped at 60, where the fifth failure would have given
        // 80. Two more failures show that it stays there.
        for (var i = 0; i < 7; i++)
        {
            ads.HandleRewardedAdFailedToLoad(noFill);
            delays.Add(ads.RewardedRetryDelay);
        }

        // A successful load resets the count, so the next failure waits 5 s again.
        ads.HandleRewardedAdLoaded();
        ads.HandleRewardedAdFailedToLoad(noFill);

        Assert.Equal([5f, 10f, 20f, 40f, 60f, 60f, 60f], delays);
        Assert.Equal(5f, ads.RewardedRetryDelay);
    }
}
