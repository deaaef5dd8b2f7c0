/*
 * Checks that the first outcome of a run is the one that stands. The constructor sets 100 coins
 * before Start and lets the run settle for half a second; the tests then press the development
 * keys or call the controller directly, and compare coins, unlocked levels, logged events and
 * panels. The crash course supplies the reward of 40 behind the sums.
 */
using Engine.Core;
using Engine.Input;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Vehicle;

/// <summary>A run is decided once: nothing (the development keys included) pays or reports it twice, and a win from a menu panel leaves the game playable.</summary>
public sealed class DecidedRunTests : IDisposable
{
    private readonly GameplayRun _run = new(CrashCourse.Create());

    public DecidedRunTests()
    {
        _run.WithPrefs((PreferenceKeys.Coins, 100)).Start();
        _run.Seconds(0.5f);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Matches the exact name over all events the run has recorded, so a count of 1 also rules out
    /// a second report.
    /// </summary>
    private int Count(string eventName) => _run.Events.Count(e => e.Name == eventName);

    [Fact]
    public void M_pressed_again_after_a_win_pays_and_reports_nothing_more_and_n_then_stays_on_the_level()
    {
        _run.Key(Key.M);
        _run.Key(Key.M);
        _run.Key(Key.M);
        _run.Seconds(0.5f);

        // 100 at the start plus one reward of 40; if each of the three presses paid, it would be
        // 220.
        Assert.Equal(140, _run.Pref(PreferenceKeys.Coins));
        Assert.Equal(2, _run.Pref(PreferenceKeys.LevelsUnlocked));
        Assert.Equal(1, Count("level_finish"));

        // On an undecided run this key moves on to level 2; after the win it must leave the number
        // at 1.
        _run.Key(Key.N);
        Assert.Equal(1, _run.Pref(PreferenceKeys.Level_No));
    }

    [Fact]
    public void Once_failed_neither_m_nor_a_second_outcome_wins_the_level()
    {
        _run.Controller.GameFailed(1f);
        _run.Key(Key.M);
        _run.Controller.GameWin(1.5f);
        _run.Controller.GameFailed(1f);
        // Outlasts both delays passed above, 1 s and 1.5 s, so a win panel wrongly queued behind
        // the failure would be visible by now.
        _run.Seconds(1.6f);

        Assert.False(GamePlay.isWin);
        Assert.Equal(100, _run.Pref(PreferenceKeys.Coins));
        Assert.Equal(1, _run.Pref(PreferenceKeys.LevelsUnlocked));
        Assert.Equal(0, Count("level_finish"));
        Assert.Equal(1, Count("level_fail"));
        Assert.True(_run.IsActive("Failedpanel"));
        Assert.False(_run.IsActive("Winpanel"));

        // A revive offer or a revive reward arriving late does not bring a failed run back.
        _run.Controller.ShowRevivePanel();
        // Waits out the delay before a revive offer, which in a normal run shows within 1.1 s of
        // the last hit; checking sooner would prove nothing.
        _run.Seconds(1.2f);
        Assert.False(_run.IsActive("RevivePanel"));
        _run.Controller.ReviveVehicle();
        _run.Frame();
        Assert.False(_run.IsActive("GamePlaypanel"));
        Assert.True(_run.IsActive("Failedpanel"));
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Setting")]
    public void A_win_with_a_menu_panel_open_closes_it_starts_the_clock_and_shows_the_win_panel(string panelButton)
    {
        _run.Press(panelButton);
        // The open panel has stopped the clock, so this is the state the win has to undo.
        Assert.Equal(0f, _run.Runtime.Clock.TimeScale);

        _run.Key(Key.M);
        Assert.True(GamePlay.isWin);
        Assert.Equal(1f, _run.Runtime.Clock.TimeScale);
        Assert.False(GamePlay.ispaused);
        Assert.False(_run.IsActive("Pausepanel"));
        Assert.False(_run.IsActive("Settingpanel"));

        _run.Seconds(1.6f);
        Assert.True(_run.IsOnScreen("Winpanel") || _run.IsActive("Winpanel"));
        // The button must be really on screen, not just active, since the player goes on from
        // here.
        Assert.True(_run.IsOnScreen("Next"));
    }
}
