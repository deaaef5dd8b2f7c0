/*
 * Plays the start-up scene and the gameplay test panel through JSON step scripts, and checks the
 * ad loading overlay directly. The two scripted tests hand their steps to _run.Play and read
 * failures and ad events from the report it returns, while the overlay test steps its own
 * AdManagerFixture by seconds. xUnit builds a new instance of the class for each test, so no test
 * shares its _run with another.
 */
using Engine.Services;
using Game.Ads;

namespace Game.Tests.Ads;

/// <summary>The start-up scene, the test panel and the loading overlay, through scripts where a tester would look.</summary>
public sealed class StartupAndTestPanelTests : IDisposable
{
    private readonly AdsRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_game_starts_with_its_title_and_loading_bar_opens_the_menu_after_the_configured_time_and_the_banner_shows_only_in_levels()
    {
        // The wait and the timeout bracket the start-up time: still Startup after 2.9 s, then Menu
        // within 0.2 s more, so the change comes at about 3 s.
        var report = _run.Play("0", """
            {"steps": [
               {"expect": {"scene": "Startup", "text": {"Title": "Tight Spot"}, "active": ["LoadingBar"]}},
               {"wait": 2.9},
               {"expect": {"scene": "Startup"}},
               {"until": {"scene": "Menu"}, "timeout": 0.2},
               {"frames": 2},
               {"expect": {"inactive": ["AdBanner"]}},
               {"press": "Start"}, {"press": "selectButton"}, {"press": "1"},
               {"until": {"scene": "GamePlay"}, "timeout": 2},
               {"frames": 2},
               {"expect": {"active": ["AdBanner", "AdsManager", "RewardedAdsController", "Data_GP"]}},
               {"press": "Pause"}, {"press": "Menu"},
               {"until": {"scene": "Menu"}, "timeout": 1}, {"frames": 1},
               {"expect": {"inactive": ["AdBanner"], "active": ["AdsManager"]}}
             ]}
            """);
        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Equal(0, _run.Runtime.Screen.VSyncCount);
        Assert.Contains(new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, "admob", "[Interstitial]"), report.AdEvents);
    }

    [Fact]
    public void The_test_panel_walks_the_gameplay_panels_and_leaves_for_the_menu()
    {
        // btnBack is pressed between panels so that the next one opens from gameOn; the inactive
        // lists catch a panel left open.
        var report = _run.Play("GamePlayTest", """
            {"steps": [
               {"press": "btnPause"}, {"expect": {"active": ["pasuePannel"], "inactive": ["gameOn"]}},
               {"press": "btnBack"}, {"expect": {"active": ["gameOn"], "inactive": ["pasuePannel", "gameOverPannel", "gameSuccessPannel"]}},
               {"press": "btnGameOver"}, {"expect": {"active": ["gameOverPannel"], "inactive": ["gameOn"]}},
               {"press": "btnBack"},
               {"press": "btnGameSuccess"}, {"expect": {"active": ["gameSuccessPannel"], "inactive": ["gameOn", "gameOverPannel"]}},
               {"press": "btnBackMainMenu"}, {"frames": 1},
               {"expect": {"scene": "Menu"}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_ad_loading_overlay_removes_itself_soon_after_it_appears()
    {
        using var ads = new AdManagerFixture();
        var overlay = ads.Runtime.CreateObject("AdsLoadPannel");
        // Switched off before the component is added, so that its time runs from the activation
        // below.
        overlay.SetActive(false);
        overlay.AddComponent<DestroyAdsLoadPannel>();

        overlay.SetActive(true);
        // Alive at 0.25 s and gone 0.1 s later puts the removal between 0.25 s and 0.35 s.
        ads.Seconds(0.25f);
        Assert.True(overlay.IsAlive);
        ads.Seconds(0.1f);
        Assert.False(overlay.IsAlive);
    }
}
