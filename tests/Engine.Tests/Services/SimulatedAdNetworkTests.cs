/*
 * Runs the simulated ad network through loading, showing, rewarding and closing ads, and checks
 * how its settings are read. Most tests use AdNetworkFixture: they load an ad, advance the clock
 * by a chosen number of seconds, and compare the events and the objects on screen. Times are
 * picked just before or just after a configured delay, so changing a delay means changing the
 * waits with it. The settings tests create the network directly on a runtime with a temporary data
 * folder, or apply JSON to the default settings.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Engine.Services.Ads;
using Engine.UI;

namespace Engine.Tests.Services;

public sealed class SimulatedAdNetworkTests
{
    [Fact]
    public void A_load_fills_after_its_latency_and_fails_with_the_networks_message_when_there_is_no_fill()
    {
        using var filled = new AdNetworkFixture(new AdNetworkSettings { LoadSeconds = 0.5f });
        var interstitial = filled.Network.CreateInterstitial("page");
        var loaded = 0;
        interstitial.Loaded += () => loaded++;
        interstitial.Load(new AdRequest());
        // 0.4 seconds is short of the 0.5 second latency; the 0.2 added below makes 0.6, which is
        // past it.
        filled.Seconds(0.4f);
        Assert.False(interstitial.IsLoaded());
        filled.Seconds(0.2f);
        // The count of 1 also checks that Loaded is raised once and not again on later frames.
        Assert.Equal((true, 1), (interstitial.IsLoaded(), loaded));

        using var empty = new AdNetworkFixture(new AdNetworkSettings { Fill = false });
        var banner = empty.Network.CreateBanner("strip", AdSize.Banner, AdPosition.Bottom);
        string? message = null;
        banner.FailedToLoad += e => message = e.Message;
        banner.Load(new AdRequest());
        empty.Seconds(1f);
        Assert.False(banner.IsLoaded);
        Assert.StartsWith("No fill", message, StringComparison.Ordinal);
        Assert.False(empty.IsActive("AdBanner"));
    }

    [Fact]
    public void A_video_watched_to_the_end_counts_down_pauses_the_game_then_earns_its_reward_before_it_closes()
    {
        using var ads = new AdNetworkFixture(new AdNetworkSettings { VideoSeconds = 3f });
        ads.Network.PauseGameWhileShowing = true;
        var video = ads.LoadedVideo();

        video.Show();
        Assert.True(video.IsLoaded(), "a video counts as loaded until it opens, at the next frame");
        // About 1.05 of 3 seconds have passed: the 1.95 left is shown rounded up as 2, and the bar
        // is at 1.05 / 3 = 0.35. The countdown moves although the time scale is 0, so it cannot
        // depend on scaled game time.
        ads.Seconds(1.05f);
        Assert.True(ads.IsActive("AdRewarded"));
        Assert.Equal("Reward in 2", ads.Runtime.Ui.GetText("Countdown"));
        Assert.InRange(ads.Runtime.FindObject("Fill")!.GetComponent<RectTransform>()!.AnchorMax.X, 0.3f, 0.4f);
        Assert.Equal(0f, ads.Runtime.Clock.TimeScale);

        // This brings the total to 3.15 seconds, just past the end, where the video closes without
        // a press.
        ads.Seconds(2.1f);
        // The second "reward" is the reward's type, which the fixture appends to its own word.
        Assert.Equal(["opening", "reward reward", "closed"], ads.Events);
        Assert.False(ads.IsActive("AdRewarded"));
        Assert.Equal(1f, ads.Runtime.Clock.TimeScale);
        Assert.False(video.IsLoaded());
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_whether_the_player_or_the_setting_closes_it()
    {
        using var player = new AdNetworkFixture();
        player.LoadedVideo().Show();
        player.Seconds(1f);
        player.Press("Close");
        // The long wait gives a reward that was wrongly still pending time to show up in the
        // events.
        player.Seconds(6f);
        Assert.Equal(["opening", "closed"], player.Events);

        // With Watch off nobody presses Close; the ad has to close by itself and still pay
        // nothing.
        using var unwatched = new AdNetworkFixture(new AdNetworkSettings { Watch = false });
        unwatched.LoadedVideo().Show();
        unwatched.Seconds(6f);
        Assert.Equal(["opening", "closed"], unwatched.Events);
        Assert.False(unwatched.IsActive("AdRewarded"));
    }

    [Fact]
    public void A_video_shown_before_it_loaded_fails_to_show_and_nothing_covers_the_game()
    {
        using var ads = new AdNetworkFixture();
        // Created by hand because the fixture's LoadedVideo would load it first.
        var video = ads.Network.CreateRewarded("video");
        video.FailedToShow += _ => ads.Events.Add("failed to show");
        video.Show();
        ads.Seconds(0.1f);

        Assert.Equal(["failed to show"], ads.Events);
        Assert.Null(ads.Network.FullScreenAd);
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_after_a_moment_and_reports_its_close_even_when_destroyed_on_screen()
    {
        using var ads = new AdNetworkFixture(new AdNetworkSettings { InterstitialCloseDelay = 1f });
        var page = ads.Network.CreateInterstitial("page");
        var closed = 0;
        page.Closed += () => closed++;
        page.Load(new AdRequest());
        ads.Seconds(0.6f);

        page.Show();
        // Destroy comes in the same frame as Show. The ad must still open and report its close, or
        // a game waiting for Closed would never go on.
        page.Destroy();
        ads.Seconds(0.5f);
        // Press asserts that the button is on screen, so Close is already visible at 0.5 seconds
        // but has no effect before the 1 second delay.
        ads.Press("Close");
        Assert.True(ads.IsActive("AdInterstitial"));

        // 0.5 + 0.6 = 1.1 seconds, past the delay, so the same press now closes the ad.
        ads.Seconds(0.6f);
        ads.Press("Close");
        Assert.Equal(1, closed);
        Assert.False(ads.IsActive("AdInterstitial"));
    }

    [Fact]
    public void The_first_loads_of_each_kind_fail_as_set_and_later_ones_fill()
    {
        using var ads = new AdNetworkFixture(new AdNetworkSettings { FailFirst = 2 });
        var video = ads.Network.CreateRewarded("video");
        var interstitial = ads.Network.CreateInterstitial("page");
        var videoLoads = new List<bool>();
        video.Loaded += () => videoLoads.Add(true);
        video.FailedToLoad += _ => videoLoads.Add(false);

        for (var i = 0; i < 3; i++)
        {
            video.Load(new AdRequest());
            // Each load gets time to finish before the next begins, so the results arrive in
            // order: fail, fail, fill.
            ads.Seconds(0.5f);
        }

        // By now the video has used up its two failures. A counter shared between kinds would let
        // this load fill.
        interstitial.Load(new AdRequest());
        ads.Seconds(0.5f);

        Assert.Equal([false, false, true], videoLoads);
        Assert.False(interstitial.IsLoaded(), "each kind of ad counts its own failed loads");
    }

    [Fact]
    public void While_a_full_screen_ad_is_up_the_game_does_not_see_the_back_key_and_it_closes_the_ad_once_that_may_close()
    {
        using var ads = new AdNetworkFixture(new AdNetworkSettings { InterstitialCloseDelay = 1f });
        var interstitial = ads.Network.CreateInterstitial("page");
        var closed = 0;
        interstitial.Closed += () => closed++;
        interstitial.Load(new AdRequest());
        ads.Seconds(0.5f);
        interstitial.Show();
        ads.Seconds(0.1f);

        var seenByGame = new List<bool>();
        // The reader joins once the ad is up, so what it records before the last key press falls
        // under the ad or in the frames of its closing.
        var reader = ads.Runtime.CreateObject("Game").AddComponent(new BackKeyReader(seenByGame));
        // Only about 0.1 seconds after opening, so the key must neither close the ad nor reach the
        // game.
        ads.Key(Key.Escape);
        Assert.Equal((0, true), (closed, ads.IsActive("AdInterstitial")));

        // Now about 1.1 seconds in, so the key closes the ad. That press must stay hidden from the
        // game as well, or one press would both close the ad and go back in the game.
        ads.Seconds(1f);
        ads.Key(Key.Escape);
        Assert.Equal((1, false), (closed, ads.IsActive("AdInterstitial")));
        Assert.DoesNotContain(true, seenByGame);

        // With no ad left, the same key reaches the game again.
        ads.Key(Key.Escape);
        Assert.Contains(true, seenByGame);
        Assert.NotNull(reader);
    }

    /// <summary>
    /// Expected positions are the banner's lower left corner on a 1280x720 screen with y going up:
    /// centred x is (1280 - 320) / 2 = 480, right is 1280 - 320 = 960, top is 720 - 50 = 670 and
    /// centred y is (720 - 50) / 2 = 335.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Bottom, 480f, 0f)]
    [InlineData(AdPosition.Top, 480f, 670f)]
    [InlineData(AdPosition.TopLeft, 0f, 670f)]
    [InlineData(AdPosition.BottomRight, 960f, 0f)]
    [InlineData(AdPosition.Center, 480f, 335f)]
    public void A_banner_shows_only_once_asked_at_its_position_and_size_in_pixels(AdPosition position, float x, float y)
    {
        using var ads = new AdNetworkFixture();
        var banner = ads.Network.CreateBanner("strip", AdSize.Banner, position);
        banner.Load(new AdRequest());
        // Hidden while still loading, so the banner must stay off the screen when the load
        // completes.
        banner.Hide();
        ads.Seconds(1f);
        Assert.False(ads.IsActive("AdBanner"));

        banner.Show();
        // Three frames at 60 per second, enough for the banner to appear and be laid out.
        ads.Seconds(0.05f);
        Assert.True(ads.Runtime.Ui.TryFindOnScreen("AdBanner", out var rect));
        Assert.Equal((x, y, 320f, 50f), (MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height)));

        banner.Destroy();
        ads.Seconds(0.05f);
        Assert.False(ads.IsActive("AdBanner"));
    }

    [Fact]
    public void Settings_come_from_the_data_folder_with_the_scripts_ads_object_over_them()
    {
        var folder = Directory.CreateTempSubdirectory("ads-").FullName;
        try
        {
            // Each value checks one step of the merge: fill comes only from this file, watch only
            // from the script, and videoSeconds from both, where the script's 2 must win over 8.
            File.WriteAllText(Path.Combine(folder, AdNetworkSettings.FileName), """{"fill": false, "videoSeconds": 8}""");
            // Declared inside the try block, so the runtime is disposed before the finally block
            // deletes its folder.
            using var runtime = new Runtime(options: new RuntimeOptions { DataDirectory = folder });
            var network = new SimulatedAdNetwork(runtime);
            var device = new DesktopDeviceInfo(runtime);
            runtime.Services.Set<IAdNetwork>(network);
            runtime.Services.Set<IDeviceInfo>(device);

            // The runner pushes the script's settings into the services registered before it starts.
            new AutomationRunner(ScriptParser.Parse("""{"ads": {"watch": false, "videoSeconds": 2}, "device": "Desk 9", "steps": []}""")).Prepare(runtime);

            var settings = network.Settings;
            Assert.Equal((false, false, 2f), (settings.Fill, settings.Watch, settings.VideoSeconds));
            Assert.Equal("Desk 9", device.Model);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_ad_file_with_half_a_character_is_logged_and_the_defaults_used()
    {
        var folder = Directory.CreateTempSubdirectory("ads-").FullName;
        try
        {
            // In a raw string the backslash stays, so the file holds the JSON escape for half of a
            // surrogate pair, which cannot be turned into valid text.
            File.WriteAllText(Path.Combine(folder, AdNetworkSettings.FileName), """{"fill": false, "\ud800": true}""");
            using var runtime = new Runtime(options: new RuntimeOptions { DataDirectory = folder });

            var settings = new SimulatedAdNetwork(runtime).Settings;

            // The valid fill value in the same file is dropped too: a file with one bad entry is
            // ignored as a whole.
            Assert.Equal(new AdNetworkSettings(), settings);
            Assert.True(runtime.Log.Contains("were ignored"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The rows cover a wrong type, negative numbers, a root that is not an object, an unknown
    /// name, a fraction where a whole number is needed, and half a surrogate pair in a name or a
    /// value.
    /// </summary>
    [Theory]
    [InlineData("""{"fill": "yes"}""")]
    [InlineData("""{"videoSeconds": -1}""")]
    [InlineData("""[true]""")]
    [InlineData("""{"fil": true}""")]
    [InlineData("""{"failFirst": -1}""")]
    [InlineData("""{"failFirst": 1.5}""")]
    [InlineData("""{"\ud800": true}""")]
    [InlineData("""{"fill": true, "x": "\udc00"}""")]
    public void Malformed_ad_settings_are_refused(string json)
    {
        // Parsing must succeed for each row, since it stands outside the assertion: JsonDocument
        // checks syntax here and decodes escapes only when a string is read. The refusal therefore
        // has to come from With, as a FormatException.
        using var document = JsonDocument.Parse(json);
        Assert.Throws<FormatException>(() => new AdNetworkSettings().With(document.RootElement));
    }

    /// <summary>A screen of the game under the ads, noting each frame whether it saw the back key.</summary>
    private sealed class BackKeyReader(List<bool> seen) : Component
    {
        /// <summary>
        /// Adds an entry on each frame, so a key held for one frame shows up as a true among many
        /// false values.
        /// </summary>
        protected override void OnFrame() => seen.Add(Input.BackPressed);
    }
}
