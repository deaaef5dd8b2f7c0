using System.Globalization;
using Engine.Input;
using Engine.Physics;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public sealed class GameplayOutcomeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a
    /// runtime, its preferences or its event list.
    /// </summary>
    private readonly GameplayRun _run = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before it
    /// is switched.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// Texts and event strings are compared letter by letter, so number formatting must not depend
    /// on the machine's culture.
    /// </summary>
    public GameplayOutcomeTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        _run.Dispose();
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void A_win_pays_at_once_and_shows_the_win_panel_with_the_new_total_after_the_delay()
    {
        // WithPrefs writes the first-run settings first and these keys after them, so a key given
        // here wins over its default.
        _run.WithPrefs((PreferenceKeys.Coins, 100)).Start();
        _run.Input.GetSpeed();

        _run.Controller.GameWin(1.5f);

        Assert.True(GamePlay.isWin);
        // 100 stored plus 50 for the win gives 150. No frame has run since GameWin, so the payment
        // can't be waiting for the panel.
        Assert.Equal(150, _run.Pref(PreferenceKeys.Coins));
        Assert.Equal(0f, _run.Input.ForwardInput);
        Assert.Equal(0f, _run.Controller.musicAudioSource.Volume);
        Assert.True(_run.IsActive("Confetti"));
        Assert.True(_run.IsActive("adsCallerEnd"));
        Assert.False(_run.IsActive("GamePlaypanel"));
        // The index from the end demands that the finish event is the latest one sent, not merely
        // somewhere in the list.
        Assert.Equal("level_finish(level_no=1)", _run.Events[^1].ToString());

        // The two steps bracket the 1.5 second delay: nothing at 1.4, the panel at 1.6. The margin
        // of 0.1 keeps frame rounding from deciding the result.
        _run.Seconds(1.4f);
        Assert.False(_run.IsActive("Winpanel"));
        _run.Seconds(0.2f);
        Assert.True(_run.IsActive("Winpanel"));
        Assert.Equal("Total Coins: 150", _run.TextOf("coinsTextComplete"));
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf("victory"));
    }

    /// <summary>
    /// The columns are the level played, the newest open level before, and the newest open level
    /// after. Winning 5 with 5 open gives 6, even though the default test content ends at level 5;
    /// winning 2 with 5 open leaves 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(2, 5, 5)]
    [InlineData(4, 3, 4)] // a level past the unlocked one still opens only one more
    public void A_win_opens_one_more_level_only_when_it_was_the_newest_open_one(int level, int unlocked, int after)
    {
        _run.WithPrefs((PreferenceKeys.LevelsUnlocked, unlocked)).Start(level);

        _run.Controller.GameWin(1.5f);

        Assert.Equal(after, _run.Pref(PreferenceKeys.LevelsUnlocked));
    }

    [Fact]
    public void A_paid_double_reward_pays_the_level_again_once_and_disables_its_button()
    {
        _run.WithPrefs((PreferenceKeys.Coins, 100)).Start();
        _run.Controller.GameWin(1.5f);
        // Waits past the 1.5 second delay, because Press looks the button up on screen and the win
        // panel must be showing by then.
        _run.Seconds(1.6f);

        // The press records which reward is wanted; RewardUser then pays that one. Coins go from
        // 100 to 150 by the win and to 200 by the repeat.
        _run.Press("DoubleReward");
        _run.Controller.RewardUser();

        Assert.Equal(200, _run.Pref(PreferenceKeys.Coins));
        Assert.Equal("Total Coins: 200", _run.TextOf("coinsTextComplete"));
        Assert.False(_run.Controller.doubleRewardButton.IsInteractable);
        // The request is still the latest event after the payout, so paying out sends no event of
        // its own.
        var request = _run.Events[^1];
        Assert.Equal("rewarded_video_ads(ad_type=\"rewarded_ad\", placement=\"gameplay\", reward=\"double_reward\", status=true)", request.ToString());

        // The button is disabled now, so this press must not reach the video service: the count
        // stays at the 1 from the first press.
        _run.Press("DoubleReward");
        Assert.Equal(1, _run.Videos.Shown);
    }

    [Fact]
    public void A_fail_pays_nothing_and_shows_the_fail_panel_after_the_delay()
    {
        _run.WithPrefs((PreferenceKeys.Coins, 100)).Start(level: 2);

        _run.Controller.GameFailed(1.5f);

        Assert.True(GamePlay.isFailed);
        Assert.Equal("level_fail(levelNo=2)", _run.Events[^1].ToString());
        // The total is filled in at once, while the panel is still hidden. It stays at 100 because
        // a fail pays nothing.
        Assert.Equal("Total Coins: 100", _run.Controller.coinsTextFail.Content);
        Assert.Equal(0f, _run.Controller.musicAudioSource.Volume);
        // The music is silenced only for this level run; the stored setting stays on, so the next
        // start can bring the music back.
        Assert.Equal(1, _run.Pref(PreferenceKeys.Music));
        _run.Seconds(1.4f);
        Assert.False(_run.IsActive("Failedpanel"));
        // Unlike a win, where this object is active at once, a fail activates it together with the
        // panel.
        Assert.False(_run.IsActive("adsCallerEnd"));
        _run.Seconds(0.2f);
        Assert.True(_run.IsActive("Failedpanel"));
        Assert.True(_run.IsActive("adsCallerEnd"));
        Assert.False(_run.IsActive("GamePlaypanel"));
        Assert.Equal(100, _run.Pref(PreferenceKeys.Coins));
        Assert.True(_run.Controller.skip_btn.IsInteractable);
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf("fail"));
    }

    [Fact]
    public void The_hit_counter_shows_the_hits_left_and_hides_again_after_its_own_delay()
    {
        _run.Start();

        // Counted from this first hit, the second comes at 1.0 seconds and the check for the
        // hidden counter at 2.6 seconds.
        _run.Controller.UpdateHitText(2);
        _run.Seconds(1f);
        _run.Controller.UpdateHitText(1);

        Assert.Equal("1x", _run.TextOf("hitText"));
        Assert.Equal(2, _run.Runtime.Audio.Recorder.CountOf("hit"));
        _run.Seconds(1.6f);
        Assert.False(_run.IsActive("hitAnim")); // the first hit's hide is not cancelled by the second
    }

    [Fact]
    public void The_revive_offer_shows_after_a_second_and_its_decline_two_seconds_later()
    {
        _run.Start();
        _run.Controller.UpdateHitText(0);

        _run.Controller.ShowRevivePanel();

        Assert.Equal("0x", _run.TextOf("hitText"));
        // 0.95 and then 1.05 seconds bracket the one second wait. The further two seconds reach
        // 3.05, just past the moment the decline button appears.
        _run.Seconds(0.95f);
        Assert.False(_run.IsActive("RevivePanel"));
        _run.Seconds(0.1f);
        Assert.True(_run.IsActive("RevivePanel"));
        Assert.False(_run.IsActive("GamePlaypanel"));
        Assert.False(_run.IsActive("NoThanks"));
        _run.Seconds(2f);
        Assert.True(_run.IsActive("NoThanks"));
        // While the offer is up the level is undecided, so neither outcome flag may be set yet.
        Assert.False(GamePlay.isWin || GamePlay.isFailed);
    }

    [Fact]
    public void A_paid_revive_brings_the_HUD_back_and_revives_the_vehicle_and_the_level_run_goes_on()
    {
        _run.Start();
        _run.Controller.ShowRevivePanel();
        _run.Seconds(1.1f);

        _run.Press("Revive");
        Assert.Equal("rewarded_video_ads(ad_type=\"rewarded_ad\", placement=\"gameplay\", reward=\"revive\", status=true)", _run.Events[^1].ToString());
        _run.Controller.RewardUser();
        // Checking after one more frame holds whether the payout acts at once or on the following
        // frame.
        _run.Frame();

        Assert.False(_run.IsActive("RevivePanel"));
        Assert.True(_run.IsActive("GamePlaypanel"));
        Assert.False(_run.IsActive("hitAnim"));
        // Comparing the whole list also rules out a second revive or any other recorded call on
        // the vehicle.
        Assert.Equal(["revive"], _run.Controller.PlayerObject!.GetComponent<TestVehicle>()!.Calls);
        Assert.False(GamePlay.isWin || GamePlay.isFailed);

        // A revived run must still be able to end: a later fail has to bring up its panel after
        // the usual delay.
        _run.Controller.GameFailed(1.5f);
        _run.Seconds(1.6f);
        Assert.True(_run.IsActive("Failedpanel"));
    }

    [Fact]
    public void Declining_the_revive_fails_the_level_and_shows_the_fail_panel_a_second_later()
    {
        _run.Start();
        _run.Controller.ShowRevivePanel();
        // The decline button comes two seconds after the offer, which itself takes one, so 3.1
        // seconds is enough to press it.
        _run.Seconds(3.1f);

        _run.Press("NoThanks");

        Assert.True(GamePlay.isFailed);
        // A kinematic body is not moved by forces, so the vehicle stays put once the offer is
        // declined.
        Assert.True(_run.Controller.PlayerObject!.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(_run.IsActive("RevivePanel"));
        _run.Seconds(0.9f);
        Assert.False(_run.IsActive("Failedpanel"));
        _run.Seconds(0.2f);
        Assert.True(_run.IsActive("Failedpanel"));
    }

    [Fact]
    public void While_the_revive_offer_is_up_neither_the_back_key_nor_the_pause_button_stops_the_clock()
    {
        _run.Start();
        _run.Controller.ShowRevivePanel();

        _run.Press("Pause"); // still on screen during the first second
        _run.Seconds(3.1f);
        _run.Key(Key.Escape);

        // Both ways of pausing are tried before this check, the button before the panel shows and
        // the key after it.
        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        Assert.False(GamePlay.ispaused);
        Assert.False(_run.IsActive("Pausepanel"));
        _run.Press("NoThanks");
        _run.Seconds(1.1f);
        Assert.True(_run.IsActive("Failedpanel"));
    }

    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(5, 9, 9)]
    public void A_paid_skip_moves_on_to_the_next_level_without_paying(int level, int unlocked, int unlockedAfter)
    {
        // The default content ends at level 5, so a run with nine levels is needed for level 6 to
        // exist. It resets the shared static state when built and is disposed before the class's
        // own run.
        using var run = new GameplayRun(TestContent.Create(levels: 9));
        run.WithPrefs((PreferenceKeys.LevelsUnlocked, unlocked), (PreferenceKeys.Coins, 40)).Start(level);
        run.Controller.GameFailed(1.5f);
        run.Seconds(1.6f);

        run.Press("SkipLevel");
        run.Controller.RewardUser();
        run.Frame();

        // Skipping 5 opens 6 when 5 was the newest, but leaves 9 alone when 9 were open. The 40
        // coins stay as they were.
        Assert.Equal((unlockedAfter, level + 1, 40), (run.Pref(PreferenceKeys.LevelsUnlocked), run.Pref(PreferenceKeys.Level_No), run.Pref(PreferenceKeys.Coins)));
        Assert.Equal($"Level: {level + 1}", run.TextOf("Level_No"));
        Assert.False(GamePlay.isFailed);
        // Searched for in the whole list, because starting the next level sends further events
        // after the request.
        Assert.Contains("rewarded_video_ads(ad_type=\"rewarded_ad\", placement=\"gameplay\", reward=\"skip_Level\", status=true)", run.Events.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData("Next")]
    [InlineData("SkipLevel")]
    public void After_the_last_level_the_player_is_told_the_game_is_finished_and_gets_the_level_grid(string button)
    {
        using var run = new GameplayRun(TestContent.Create(levels: 5));
        run.WithPrefs((PreferenceKeys.LevelsUnlocked, 5)).Start(5);
        if (button == "Next")
        {
            run.Controller.GameWin(1.5f);
        }
        else
        {
            run.Controller.GameFailed(1.5f);
        }

        run.Seconds(1.6f);
        run.Press(button);
        // Only the skip is bought with a video; the button after a win moves on without a payout.
        if (button == "SkipLevel")
        {
            run.Controller.RewardUser();
        }

        run.Frames(3);

        Assert.Equal("Menu", run.Runtime.ActiveScene.Name);
        Assert.Equal([GamePlay.AllLevelsDone], run.Runtime.Toasts.History);
        Assert.True(run.IsActive("Level_Selection"), "the level grid is shown");
        Assert.False(run.IsActive("Main_Menu"));
        // The newest open level becomes 6 although only five exist, while the chosen level stays
        // at 5.
        Assert.Equal((6, 5), (run.Pref(PreferenceKeys.LevelsUnlocked), run.Pref(PreferenceKeys.Level_No)));

        // The next visit of the menu opens as usual.
        run.Runtime.Scenes.LoadNow("Menu");
        run.Frame();
        Assert.True(run.IsActive("Main_Menu"));
        Assert.False(run.IsActive("Level_Selection"));
    }

    [Fact]
    public void Without_a_loaded_video_the_request_is_still_reported_with_status_false_and_nothing_is_paid()
    {
        _run.Videos.Loaded = false;
        _run.Start();
        _run.Controller.GameFailed(1.5f);
        _run.Seconds(1.6f);

        _run.Press("SkipLevel");

        Assert.Equal("rewarded_video_ads(ad_type=\"rewarded_ad\", placement=\"gameplay\", reward=\"skip_Level\", status=false)", _run.Events[^1].ToString());
        Assert.True(_run.IsActive("Failedpanel"));
        // Start stored level 1; a skip that had gone through would have left 2 here.
        Assert.Equal(1, _run.Pref(PreferenceKeys.Level_No));
    }

    [Fact]
    public void With_ads_off_a_request_shows_no_video_and_reports_status_false()
    {
        // Replaces the recording service that the run registered. The recorder itself lives on in
        // the run, so its count can still be read and must stay at zero.
        _run.Runtime.Services.Set<IRewardedVideos>(null!);
        _run.Start();
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);

        _run.Press("DoubleReward");

        Assert.Equal(0, _run.Videos.Shown);
        // The status is the last parameter of the request event.
        Assert.False(_run.Events[^1].Parameters[^1].BooleanValue);
    }

    [Fact]
    public void A_payout_with_no_request_in_this_level_run_does_nothing()
    {
        _run.WithPrefs((PreferenceKeys.Coins, 100)).Start();
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);

        _run.Controller.RewardUser();

        // 150 is the win alone. A payout that ignored the missing request would have made it 200.
        Assert.Equal(150, _run.Pref(PreferenceKeys.Coins));
        Assert.True(_run.Controller.doubleRewardButton.IsInteractable);
    }
}
