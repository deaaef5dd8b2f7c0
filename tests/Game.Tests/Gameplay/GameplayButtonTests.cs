/*
 * Presses the gameplay scene's buttons and keys through a GameplayRun and checks what each one
 * changes. The effects are read from the clock's time scale, the static flags on GamePlay, the
 * active panels, the stored preferences and the recorded click sounds. Preferences have to be set
 * before Start, which loads the scene that reads them, and most settings buttons are pressed only
 * after "Setting" has opened their panel.
 */
using Engine.Input;
using Game.Gameplay;

namespace Game.Tests.Gameplay;

public sealed class GameplayButtonTests : IDisposable
{
    private readonly GameplayRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Counts over the whole run, so expected totals include the click of opening the settings.
    /// </summary>
    private int Clicks => _run.Runtime.Audio.Recorder.CountOf("click");

    [Fact]
    public void The_back_key_closes_the_settings_then_pauses_then_resumes()
    {
        _run.Start();
        _run.Press("Setting");
        Assert.Equal((0f, false), (_run.Runtime.Clock.TimeScale, GamePlay.ispaused)); // settings stop time without pausing

        // With the settings open, the back key only closes them and restarts time; it takes a
        // second press to pause.
        _run.Key(Key.Escape);
        Assert.False(_run.IsActive("Settingpanel"));
        Assert.True(_run.IsActive("GamePlaypanel"));
        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);

        _run.Key(Key.Escape);
        Assert.True(_run.IsActive("Pausepanel"));
        Assert.Equal((0f, true), (_run.Runtime.Clock.TimeScale, GamePlay.ispaused));

        _run.Key(Key.Escape);
        Assert.False(_run.IsActive("Pausepanel"));
        Assert.Equal((1f, false), (_run.Runtime.Clock.TimeScale, GamePlay.ispaused));
    }

    [Fact]
    public void Pausing_a_package_vehicle_switches_its_sound_off_and_resuming_on_again()
    {
        _run.Start(vehicle: 0);

        _run.Press("Pause");
        _run.Press("Resume");

        // The exact list also rules out repeated calls: one switch off for the pause, one on for
        // the resume.
        Assert.Equal(["audio off", "audio on"], _run.Controller.PlayerObject!.GetComponent<TestVehicle>()!.Calls);
        Assert.Equal(2, Clicks);
    }

    [Fact]
    public void A_vehicle_without_the_package_s_controller_can_be_paused_and_resumed()
    {
        // Vehicle 1 has no package controller to call, so pausing must cope with its absence and
        // still stop and restart time.
        _run.Start(vehicle: 1);

        _run.Press("Pause");
        Assert.True(GamePlay.ispaused);
        _run.Press("Resume");

        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        Assert.True(_run.IsOnScreen("Accelerator"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Once_the_level_is_decided_pause_settings_and_the_back_key_do_nothing_but_restart_and_menu_work(bool won)
    {
        _run.Start();
        if (won)
        {
            _run.Controller.GameWin(1.5f);
        }
        else
        {
            _run.Controller.GameFailed(1.5f);
        }

        foreach (var name in new[] { "Pause", "Setting", "Resume", "Cross" })
        {
            // Calls the dispatcher directly, with inactive objects included, because some of these
            // buttons sit on closed panels and could not be pressed on screen.
            _run.Controller.GamePlaybtn(_run.Runtime.FindObjectIncludingInactive(name)!);
        }

        _run.Key(Key.Escape);
        // Time has to keep running after the decision, or the delayed result panel waited for
        // below would not come up.
        Assert.Equal((1f, false), (_run.Runtime.Clock.TimeScale, GamePlay.ispaused));
        Assert.False(_run.IsActive("Pausepanel") || _run.IsActive("Settingpanel"));

        // The result was asked for after 1.5 seconds; 1.6 takes the run just past it.
        _run.Seconds(1.6f);
        _run.Press("Restart");
        // The flags are static and outlive the scene, so the restart has to clear them or the new
        // round would count as already decided.
        Assert.False(GamePlay.isWin || GamePlay.isFailed);
        Assert.True(_run.IsActive("GamePlaypanel"));

        _run.Controller.GameFailed(1.5f);
        _run.Seconds(1.6f);
        _run.Press("Menu");
        Assert.Equal("Menu", _run.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void Restart_reloads_the_level_and_reports_it_with_the_current_level_number()
    {
        _run.Start(level: 3);
        // Kept to prove that the scene was really reloaded, with a new controller, and not just
        // reset in place.
        var first = _run.Controller;
        _run.Press("Pause");

        _run.Press("Restart");

        Assert.NotSame(first, GamePlay.Instance);
        // The restart came from a pause, where the time scale was 0; left there, the new level
        // would stand still.
        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        Assert.Contains("level_restart(level_no=3)", _run.Events.Select(e => e.ToString()));
        Assert.Equal("Level: 3", _run.TextOf("Level_No"));
    }

    [Fact]
    public void Next_raises_the_level_number_and_loads_the_gameplay_scene_without_unlocking()
    {
        _run.WithPrefs((PreferenceKeys.LevelsUnlocked, 5)).Start(level: 4);
        _run.Controller.GameWin(1.5f);
        _run.Seconds(1.6f);
        // Read after the win, so whatever the win itself unlocked is already in it and only a
        // change made by "Next" would show.
        var unlocked = _run.Pref(PreferenceKeys.LevelsUnlocked);

        _run.Press("Next");

        Assert.Equal(5, _run.Pref(PreferenceKeys.Level_No));
        Assert.Equal(unlocked, _run.Pref(PreferenceKeys.LevelsUnlocked));
        Assert.Equal("Level: 5", _run.TextOf("Level_No"));
    }

    [Fact]
    public void The_music_toggle_silences_the_music_and_restores_the_scene_s_volume()
    {
        _run.Start();
        _run.Press("Setting");
        // The scene's own volume is remembered because switching the music back on must restore
        // it, not set a fixed level.
        var volume = _run.Controller.musicAudioSource.Volume;

        _run.Press("Music");
        Assert.Equal((0f, 0), (_run.Controller.musicAudioSource.Volume, _run.Pref(PreferenceKeys.Music)));
        // Child 1 of the button shows while the music is off, child 2 while it is on.
        Assert.True(_run.Controller.Music_Btn.Transform.GetChild(1).SceneObject.ActiveSelf);

        _run.Press("Music");
        Assert.Equal((volume, 1), (_run.Controller.musicAudioSource.Volume, _run.Pref(PreferenceKeys.Music)));
        Assert.True(_run.Controller.Music_Btn.Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.Equal(1 + 4, Clicks); // "Setting", then two clicks per toggle
    }

    [Fact]
    public void The_sound_toggle_writes_its_key_and_a_stored_value_out_of_range_only_clicks()
    {
        // The music toggle handles 0 and 1; a stored 5 matches neither, so pressing it must leave
        // the 5 in place.
        _run.WithPrefs((PreferenceKeys.Sound, 1), (PreferenceKeys.Music, 5)).Start();
        _run.Press("Setting");

        _run.Press("Sound");
        _run.Press("Music");

        Assert.Equal((0, 5), (_run.Pref(PreferenceKeys.Sound), _run.Pref(PreferenceKeys.Music)));
        // The controller's own source goes to volume 0 along with the stored sound key.
        Assert.Equal(0f, _run.Controller.GetComponent<Engine.Audio.AudioSource>()!.Volume);
    }

    [Theory]
    [InlineData("Low", 1)]
    [InlineData("Medium", 2)]
    [InlineData("High", 3)]
    public void A_graphics_button_selects_its_level_and_stores_it_without_a_click(string button, int level)
    {
        // Starts from a different level, 1 for "High" and 3 for the others, so the press has a
        // change to make.
        _run.WithPrefs((PreferenceKeys.Graphics, level == 3 ? 1 : 3)).Start();
        _run.Press("Setting");

        _run.Press(button);

        Assert.Equal((level, level), (_run.Pref(PreferenceKeys.Graphics), _run.Runtime.Rendering.QualityLevel));
        Assert.True(_run.Runtime.FindObject(button)!.Transform.GetChild(0).SceneObject.ActiveSelf);
        // The one click comes from "Setting"; the graphics button adds none.
        Assert.Equal(1, Clicks);
    }

    /// <summary>
    /// The package's mode numbers and the stored scheme numbers differ: "Steering" is mode 2 but
    /// scheme 0, "Arrow" mode 0 but scheme 1. Mixing them up selects the wrong controls.
    /// </summary>
    [Theory]
    [InlineData("Steering", 2, 0)]
    [InlineData("Arrow", 0, 1)]
    [InlineData("Accel", 1, 2)]
    public void A_scheme_button_sets_the_package_mode_and_the_scheme_and_clicks_twice(string button, int packageMode, int scheme)
    {
        _run.WithPrefs((PreferenceKeys.Control_Change, scheme == 0 ? 1 : 0)).Start();
        _run.Press("Setting");
        // Drops the modes recorded while the scene started, so the list holds only what the button
        // sets.
        _run.Package.Modes.Clear();

        _run.Press(button);

        Assert.Equal([packageMode], _run.Package.Modes);
        Assert.Equal(scheme, _run.Pref(PreferenceKeys.Control_Change));
        // One click for "Setting" and two for the scheme button.
        Assert.Equal(1 + 2, Clicks);
    }

    [Fact]
    public void The_look_back_control_shows_the_rear_view_while_held()
    {
        _run.Start();

        _run.Hold("LookBack");
        Assert.True(_run.IsActive("Reverse_Cam"));
        // Letting go is enough to bring the normal view back; the control is not a toggle.
        _run.Release();
        Assert.False(_run.IsActive("Reverse_Cam"));
    }

    [Fact]
    public void A_name_the_dispatcher_does_not_know_does_nothing()
    {
        _run.Start();
        // Differs from the real "Pause" button only in case, so this also shows that names are
        // matched case-sensitively.
        var unknown = _run.Runtime.CreateObject("pause");

        _run.Controller.GamePlaybtn(unknown);

        // No click either: an unknown name is ignored before any sound is played.
        Assert.Equal((1f, false, 0), (_run.Runtime.Clock.TimeScale, GamePlay.ispaused, Clicks));
    }
}
