/*
 * Checks that a custom level plays in the gameplay scene without touching the progress of the
 * shipped levels. StartCustom stores that progress, begins a level and loads the scene; a test
 * then wins, fails or leaves through the controller, buttons or keys, and runs frames until the
 * outcome shows. The tests share one GameplayRun per instance, and CustomLevelPlay holds the
 * current level and whether the last decided run was won. Expected differences between the two
 * origins, such as the advert and the scene gone back to, come from the theory rows.
 */
using Engine.Input;
using Game.Content;
using Game.Gameplay;
using Game.Ghosts;
using Game.Hints;
using Game.Tests.Gameplay;
using Game.UserLevels.Play;

namespace Game.Tests.UserLevels;

/// <summary>The gameplay scene playing a level of the player's own, on the stand-in levels and cars.</summary>
public sealed class CustomLevelGameplayTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    private CustomLevelPlay Play => _run.Runtime.Services.Require<CustomLevelPlay>();

    // The progress of the shipped levels a custom level must leave alone.
    private static readonly (string, int)[] Progress =
        [(PreferenceKeys.Coins, 100), (PreferenceKeys.LevelsUnlocked, 3), (PreferenceKeys.Level_No, 3)];

    /// <summary>
    /// Begins the level before loading the scene, which reads it while it is built, then runs one
    /// frame. The reward of 80 is there so that a win paid by mistake would move the coins away
    /// from the 100 in Progress.
    /// </summary>
    private void StartCustom(CustomLevelOrigin origin, string name = "yard", string levelName = "Yard One")
    {
        _run.WithPrefs(Progress);
        var level = CustomYard.Level();
        level.Name = levelName;
        level.Reward = 80;
        Play.Begin(new CustomLevel(name, level, origin));
        _run.Runtime.Prefs.SetInt(PreferenceKeys.CurrentVehicle, 0);
        _run.Runtime.Scenes.LoadNow("GamePlay");
        _run.Frame();
    }

    // A bare scene under the editor's name, so a test drive has somewhere to go back to.
    private void WithEditorScene()
    {
        // Added just when the name is not registered yet, so a scene already there is left as it
        // is. The bare one builds nothing, which is enough for tests that look at the active
        // scene's name.
        if (!_run.Runtime.Scenes.Registry.TryGet(GamePlay.EditorScene, out _))
        {
            _run.Runtime.Scenes.Registry.Add(GamePlay.EditorScene, 90, static _ => { });
        }
    }

    private void AssertProgressUntouched()
    {
        foreach (var (key, value) in Progress)
        {
            Assert.True(value == _run.Pref(key), $"{key}: {_run.Pref(key)}, not {value}");
        }

        // Level 3 is the one Level_No points at and 0 is the number a custom level goes by in its
        // events, so these are the two keys a stray record would land under. The key itself must
        // be missing, whatever its value.
        Assert.False(_run.Runtime.Prefs.HasKey(LevelRecords.StarsKey(3)));
        Assert.False(_run.Runtime.Prefs.HasKey(LevelRecords.StarsKey(0)));
    }

    [Theory]
    [InlineData(CustomLevelOrigin.MyLevels, true)]
    [InlineData(CustomLevelOrigin.Editor, false)] // a test drive is part of editing: no advert over it
    public void A_win_pays_nothing_opens_nothing_and_its_panel_offers_only_menu_and_restart(CustomLevelOrigin origin, bool advert)
    {
        StartCustom(origin);
        Assert.Null(_run.Controller.GetComponent<BestRunRecorder>());

        // The 1.6 seconds run just past the 1.5 given to GameWin, and the win panel is expected up
        // by then.
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);

        Assert.True(_run.IsActive("Winpanel"));
        foreach (var offered in new[] { "Menu", "Restart" })
        {
            Assert.True(_run.IsOnScreen(offered), offered);
        }

        foreach (var withheld in new[] { "Next", "DoubleReward", "coinsTextComplete", "coinsEarned" })
        {
            Assert.False(_run.IsOnScreen(withheld), withheld);
        }

        Assert.Equal(advert, _run.IsActive("adsCallerEnd"));
        // Last takes the newest finish event, while Single throws unless exactly one start event
        // was sent up to here. The name is the one the level is kept under, not its own "Yard
        // One".
        Assert.Equal("level_finish(level_no=0, level_name=\"yard\")", _run.Events.Last(e => e.Name == "level_finish").ToString());
        Assert.Equal("level_start(level_no=0, level_name=\"yard\", scene=\"game\")", _run.Events.Single(e => e.Name == "level_start").ToString());

        // Neither a video that arrives late nor the buttons a shipped level has here move the shipped progress on.
        foreach (var button in new[] { "Next", "DoubleReward" })
        {
            // These buttons are off the screen, so they are handed straight to the handler: it
            // must refuse them itself, not rely on the panel hiding them.
            _run.Controller.GamePlaybtn(_run.Controller.Winpanel.FindDescendant(button)!);
        }

        _run.Controller.GamePlaybtn(_run.Controller.Failedpanel.FindDescendant("SkipLevel")!);
        _run.Controller.RewardUser();
        // Passes with no load pending or with one of the gameplay scene; a pending load of another
        // scene fails it.
        Assert.Equal("GamePlay", _run.Runtime.Scenes.PendingLoad ?? "GamePlay");
        _run.Press("Restart");
        Assert.Equal("GamePlay", _run.Runtime.Scenes.ActiveScene.Name);
        // A second win after the restart, followed by the call that skips a level, so that the
        // progress is checked after a replay too.
        _run.Controller.GameWin(1.5f);
        _run.Controller.SkipFunction();
        _run.Frames(2);
        AssertProgressUntouched();
        Assert.Equal(0, _run.Videos.Shown);
        Assert.True(Play.LastRunWon);
    }

    // The editor takes a test drive's win as the level's proof: a retry that is left undecided must not take it back.
    [Fact]
    public void The_last_decided_run_says_whether_the_level_was_won()
    {
        StartCustom(CustomLevelOrigin.Editor);
        Assert.False(Play.LastRunWon);
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);
        // Restart begins a new run that nobody has decided yet, so the result of the run before it
        // still stands.
        _run.Press("Restart");
        _run.Frame();
        Assert.True(Play.LastRunWon);

        _run.Controller.GameFailed(0.5f);
        Assert.False(Play.LastRunWon);
        // This run was already decided by the fail, so a win arriving later in the same run does
        // not turn the result round.
        _run.Controller.GameWin(1.5f);
        Assert.False(Play.LastRunWon);
    }

    [Theory]
    [InlineData(CustomLevelOrigin.MyLevels, "yard", true)]
    [InlineData(CustomLevelOrigin.Editor, "yard", true)]
    [InlineData(CustomLevelOrigin.Editor, "", false)] // never saved: no name to keep a record under
    public void A_win_keeps_the_best_stars_under_the_levels_name(CustomLevelOrigin origin, string name, bool kept)
    {
        StartCustom(origin, name);
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);

        var records = _run.Runtime.Services.Require<LevelRecords>();
        // With an empty name nothing may appear under "yard" and the panel must not announce a new
        // best. The two numbers below are the stored Level_No and the 0 used in events.
        Assert.Equal(kept, records.Best("yard").Won);
        Assert.Equal(kept, _run.IsActive("NewBest"));
        Assert.False(records.Best(3).Won);
        Assert.False(records.Best(0).Won);
    }

    [Fact]
    public void A_fail_offers_no_skip_or_revive_and_does_not_count_towards_the_shipped_levels_hint()
    {
        StartCustom(CustomLevelOrigin.MyLevels);
        var attempts = _run.Runtime.Services.Require<LevelAttempts>();
        // Fails as often in a row as would bring up the hint on a shipped level, restarting after
        // each one, so that a fail counted by mistake would show in FailsInARow.
        for (var i = 0; i < LevelAttempts.FailsBeforeHint; i++)
        {
            // The last hit of a car with the crash add-on fails the level outright.
            _run.Controller.ShowRevivePanel();
            Assert.True(GamePlay.isFailed);
            _run.Seconds(1.6f);
            Assert.False(_run.IsActive("RevivePanel"));
            Assert.True(_run.IsActive("Failedpanel"));
            Assert.False(_run.IsOnScreen("SkipLevel"));
            Assert.False(_run.IsOnScreen("coinsTextFail"));
            Assert.False(_run.IsOnScreen("WatchHow"));
            Assert.False(Play.LastRunWon);
            _run.Press("Restart");
            _run.Frame();
        }

        Assert.Equal(0, attempts.FailsInARow);
        // Level 3 is the shipped level the preferences point at, the one whose hint these fails
        // could wrongly unlock.
        Assert.False(attempts.Offers(3));
        // The 2 is written out while the loop above follows FailsBeforeHint, with one event for
        // each fail, so a change of that constant has to be carried over here.
        Assert.Equal(2, _run.Events.Count(e => e.ToString() == "level_fail(levelNo=0, level_name=\"yard\")"));
        AssertProgressUntouched();
    }

    public static TheoryData<CustomLevelOrigin, string, string> Leaving => new()
    {
        { CustomLevelOrigin.Editor, "pause Menu", GamePlay.EditorScene },
        { CustomLevelOrigin.Editor, "back key", GamePlay.EditorScene },
        { CustomLevelOrigin.Editor, "win Menu", GamePlay.EditorScene },
        { CustomLevelOrigin.Editor, "won, back key", GamePlay.EditorScene },
        { CustomLevelOrigin.Editor, "fail Menu", GamePlay.EditorScene },
        { CustomLevelOrigin.MyLevels, "pause Menu", "Menu" },
        { CustomLevelOrigin.MyLevels, "win Menu", "Menu" },
        { CustomLevelOrigin.MyLevels, "fail Menu", "Menu" },
        { CustomLevelOrigin.MyLevels, "back key", "GamePlay" }, // it pauses, as on a shipped level
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_goes_back_where_the_level_came_from(CustomLevelOrigin origin, string how, string scene)
    {
        // Registered before the level starts, so that the scene exists by the time the player
        // leaves for it.
        WithEditorScene();
        StartCustom(origin);
        // The text of a row picks its case. A text with no case here does nothing and leaves the
        // level running, so a new row in Leaving with a new text needs a case as well.
        switch (how)
        {
            case "pause Menu":
                _run.Press("Pause");
                _run.Press("Menu");
                break;
            case "back key":
                _run.Key(Key.Escape);
                break;
            case "win Menu" or "won, back key":
                _run.Controller.GameWin(1.5f);
                _run.Seconds(1.6f);
                if (how == "win Menu")
                {
                    _run.Press("Menu");
                }
                else
                {
                    _run.Key(Key.Escape);
                }

                break;
            case "fail Menu":
                _run.Controller.GameFailed(0.5f);
                _run.Seconds(0.6f);
                _run.Press("Menu");
                break;
        }

        // Lets the scene change asked for above take place before the active scene is read.
        _run.Frame();
        Assert.Equal(scene, _run.Runtime.Scenes.ActiveScene.Name);

        // The scene gone back to takes the custom level over and ends it: the menu opens the player's list of
        // levels, the editor its document with the drive's result.
        if (scene == "GamePlay")
        {
            // The back key has just paused the game, so the level is still the current one and
            // keeps its origin.
            Assert.Equal(origin, Play.Current?.Origin);
            Assert.True(_run.IsActive("Pausepanel"));
        }
        else
        {
            // Some of these ways out start from the pause panel, and a time scale other than 1
            // carried over would change the speed of the next scene.
            Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        }
    }

    [Theory]
    [InlineData(CustomLevelOrigin.MyLevels, "Menu")]
    [InlineData(CustomLevelOrigin.Editor, GamePlay.EditorScene)]
    public void A_level_missing_its_floor_is_not_built_and_the_player_is_told_and_sent_back(CustomLevelOrigin origin, string scene)
    {
        WithEditorScene();
        _run.WithPrefs(Progress);
        var broken = CustomYard.Level();
        // Removed from the parsed data, after the loader has accepted it, so it is the gameplay
        // scene that has to notice the missing floor.
        broken.Floor = null;
        Play.Begin(new CustomLevel("broken", broken, origin));
        _run.Runtime.Scenes.LoadNow("GamePlay");
        _run.Frame();
        // A second frame, giving the refusal and the scene change that follows it time to finish
        // before the checks.
        _run.Frame();

        Assert.Equal(scene, _run.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(CustomLevelTexts.CannotPlay, _run.Runtime.Toasts.History);
        Assert.True(_run.Runtime.Log.Contains("floor"));
        AssertProgressUntouched();
    }

    [Fact]
    public void A_test_drive_goes_back_to_the_editor_which_takes_the_level_back()
    {
        // WithEditorScene is not used here, because its bare scene has no EditorController, which
        // this test looks for.
        StartCustom(CustomLevelOrigin.Editor);
        _run.Key(Key.Escape);
        _run.Frame();
        _run.Frame();
        Assert.Equal("Editor", _run.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(_run.Runtime.FindComponent<Game.Editor.Scene.EditorController>());
        Assert.Null(Play.Current);
    }

    [Theory]
    [InlineData(CustomLevelOrigin.MyLevels, "yard", "Yard One", "yard", "Menu")]
    [InlineData(CustomLevelOrigin.Editor, "", "Yard One", "Yard One", "Editor")]
    [InlineData(CustomLevelOrigin.Editor, "my yard", "Yard One", "my yard", "Editor")]
    public void The_hud_names_the_level_and_a_test_drives_menu_buttons_say_editor(CustomLevelOrigin origin, string name, string levelName, string label, string menuButton)
    {
        // The name the level is kept under wins over the one inside its data: "my yard" with "Yard
        // One" shows "my yard". An empty name falls back to the data, so "" with "Yard One" shows
        // "Yard One".
        StartCustom(origin, name, levelName);

        Assert.Equal(label, _run.TextOf("Level_No"));
        Assert.Null(_run.Runtime.FindComponent<Game.Localization.LevelNumberText>());
        Assert.Equal(label, _run.Controller.levelInfo!.levelName);
        _run.Press("Pause");
        Assert.Equal(menuButton, _run.Controller.Pausepanel.FindDescendant("Menu")!.FindDescendant("Label")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    // Level_No is 3, one of the first levels where the arrow shows unless the player chose: a custom level is none of them.
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_bay_arrow_shows_in_a_custom_level_only_when_switched_on(int? stored, bool shown)
    {
        // A null row stores nothing and so tests the default, which is a different case from a
        // stored 0 although both hide the arrow.
        if (stored is { } value)
        {
            _run.Runtime.Prefs.SetInt(PreferenceKeys.BayArrow, value);
        }

        StartCustom(CustomLevelOrigin.MyLevels);
        Assert.Equal(shown, _run.Runtime.FindComponent<Game.LevelStart.BayEdgeArrow>()!.ShowsInThisLevel);
    }

    [Fact]
    public void A_shipped_level_played_after_a_custom_one_is_the_shipped_level_again()
    {
        StartCustom(CustomLevelOrigin.MyLevels);
        // Clears the current level, as picking a shipped level in the menu does; the scene would
        // otherwise still find a custom level to play.
        Play.End();
        _run.Start(level: 2);

        Assert.Null(_run.Controller.Custom);
        Assert.Equal("Level: 2", _run.TextOf("Level_No"));
        Assert.True(_run.Runtime.FindComponent<Game.LevelStart.BayEdgeArrow>()!.ShowsInThisLevel);
        _run.Controller.GameWin(1.5f);
        // A custom win leaves the coins at 100, so 150 shows that a win pays again.
        Assert.Equal(150, _run.Pref(PreferenceKeys.Coins));
        Assert.Null(Play.Current);
    }
}
