/*
 * Plays the menus and the level through scripts that send keys or gamepad buttons and state which
 * control must hold the focus after each step. Most tests hand a JSON script to MenuRun.Play,
 * where the steps run in order and misses are collected in the report; the end-of-level test
 * starts the launcher headless, and the grid test drives MenuRun directly because it has to
 * compare screen rectangles. The expected names follow from the layout of the scenes, since an
 * arrow moves to a neighbouring button, so moving a button can change them. Short frame steps
 * after a panel opens give the focus time to arrive.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Content;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.Menus;

/// <summary>The menus played without a mouse: the arrow keys or a gamepad's d-pad, Enter or South, Escape or East.</summary>
public sealed class KeyboardMenuTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A row holds the kind of script step, then the names for left, press and back. The same
    /// script thus runs once with key steps and once with button steps.
    /// </summary>
    public static TheoryData<string, string, string, string> Devices => new()
    {
        // left, right, press, back
        { "key", "Left", "Enter", "Escape" },
        { "button", "DpadLeft", "South", "East" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void From_the_main_menu_to_a_level_with_the_focus_checked_at_every_step(string step, string left, string press, string back)
    {
        // With three levels unlocked the grid puts the focus on "3", the highest open one, both on
        // the first visit and after going back. One step left gives "2", which is why Level_No
        // must end up as 2. Ten frames into the level nothing may hold the focus, as the arrows
        // belong to the car there. The @ marks are replaced in the finished text because the
        // braces of JSON would clash with string interpolation.
        var report = _run.Play("""
            {"prefs": {"LevelsUnlocked": 3},
             "steps": [
               {"frames": 2},
               {"expect": {"focused": "Start"}},
               {"@step": "@press"},
               {"until": {"active": ["Vehicle_Selection"]}, "timeout": 2},
               {"frames": 2},
               {"expect": {"focused": "selectButton"}},
               {"@step": "@press"},
               {"until": {"active": ["Level_Selection"]}, "timeout": 2},
               {"frames": 2},
               {"expect": {"focused": "3"}},
               {"@step": "@back"},
               {"frames": 2},
               {"expect": {"inactive": ["Level_Selection"], "focused": "selectButton"}},
               {"@step": "@press"},
               {"frames": 2},
               {"expect": {"focused": "3"}},
               {"@step": "@left"},
               {"expect": {"focused": "2"}},
               {"@step": "@press"},
               {"until": {"scene": "GamePlay"}, "timeout": 3},
               {"expect": {"prefs": {"Level_No": 2}}},
               {"frames": 10},
               {"expect": {"focused": null}}
             ]}
            """.Replace("@step", step, StringComparison.Ordinal).Replace("@left", left, StringComparison.Ordinal)
            .Replace("@press", press, StringComparison.Ordinal).Replace("@back", back, StringComparison.Ordinal));

        // The failures are joined into the message, so a broken run names the steps that missed
        // and not just a false value.
        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void Escape_closes_a_dialog_and_the_focus_returns_to_the_button_that_opened_it()
    {
        // The focus must come back to Setting, the button that opened the dialog, and not to
        // Start, where the menu first puts it.
        var report = _run.Play("""
            {"steps": [
               {"frames": 2},
               {"key": "Left"},
               {"expect": {"focused": "CreateButton"}},
               {"key": "Up"},
               {"key": "Up"},
               {"key": "Up"},
               {"expect": {"focused": "Setting"}},
               {"key": "Enter"},
               {"frames": 2},
               {"expect": {"active": ["Setting_Panel"], "focused": "Back"}},
               {"key": "Escape"},
               {"frames": 2},
               {"expect": {"inactive": ["Setting_Panel"], "focused": "Setting"}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_mouse_hovering_a_button_moves_the_focus_there()
    {
        // After the hover the keys carry on from the hovered button: Up from Rate_Us reaches More.
        // Five frames with the pointer at rest must not pull the focus back.
        var report = _run.Play("""
            {"steps": [
               {"frames": 2},
               {"expect": {"focused": "Start"}},
               {"hover": "Rate_Us"},
               {"expect": {"focused": "Rate_Us"}},
               {"key": "Up"},
               {"frames": 5},
               {"expect": {"focused": "More"}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void While_driving_the_arrows_steer_and_never_land_on_the_hud_and_pause_starts_on_resume()
    {
        // The first three keys are sent while driving and must neither focus a button nor open a
        // panel. Once Escape has opened the pause panel the same arrows move between Resume and
        // Restart, and Enter on Resume closes it and clears the focus again.
        var report = _run.Play("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0},
             "steps": [
               {"frames": 30},
               {"key": "Up"},
               {"key": "Left"},
               {"key": "Enter"},
               {"expect": {"focused": null, "inactive": ["Pausepanel", "Settingpanel"]}},
               {"key": "Escape"},
               {"frames": 2},
               {"expect": {"active": ["Pausepanel"], "focused": "Resume"}},
               {"key": "Right"},
               {"expect": {"focused": "Restart"}},
               {"key": "Left"},
               {"key": "Enter"},
               {"frames": 2},
               {"expect": {"inactive": ["Pausepanel"], "focused": null}}
             ]}
            """, scene: "GamePlay");

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void The_end_of_level_ad_starts_on_its_close_button_once_it_may_close_then_the_win_panel_on_next_and_the_banner_is_no_key_target()
    {
        // Encoding escapes characters such as the backslashes of a Windows path, which would
        // otherwise break the JSON string the path is put into.
        var track = JsonEncodedText.Encode(ContentPaths.TrackFile(ShippedContent.Folder, 1)).ToString();
        // Four unlocked levels put the focus on "4", and three steps left bring it to "1", the
        // level whose track file is driven. While the ad may not be closed yet the focus is null,
        // so an Enter sent too early would hit nothing; the script waits for Close before
        // pressing. Down from Restart has to stay on Restart, which shows that the banner takes no
        // focus. The whole run is capped at 60 * 120 = 7200 frames.
        var report = Launcher.RunHeadless(ScriptParser.Parse("""
            {"prefs": {"LevelsUnlocked": 4},
             "steps": [
               {"frames": 2},
               {"key": "Enter"}, {"frames": 2},
               {"key": "Enter"}, {"frames": 2},
               {"key": "Left"}, {"key": "Left"}, {"key": "Left"},
               {"expect": {"focused": "1"}},
               {"key": "Enter"},
               {"until": {"scene": "GamePlay"}, "timeout": 3},
               {"drive": "@track"},
               {"until": {"active": ["AdInterstitial"]}, "timeout": 5},
               {"expect": {"focused": null}},
               {"until": {"focused": "Close"}, "timeout": 3},
               {"key": "Enter"},
               {"until": {"active": ["Winpanel"]}, "timeout": 5},
               {"frames": 2},
               {"expect": {"focused": "Next", "inactive": ["AdInterstitial"]}},
               {"until": {"active": ["AdBanner"]}, "timeout": 5},
               {"key": "Left"},
               {"expect": {"focused": "Restart"}},
               {"key": "Down"},
               {"expect": {"focused": "Restart"}}
             ]}
            """.Replace("@track", track, StringComparison.Ordinal)), scene: "Menu", frames: 60 * 120);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void Moving_down_the_level_grid_at_once_scrolls_the_focused_level_into_view_and_the_opening_glide_gives_way()
    {
        // Four unlocked levels make "4" the starting point. With five levels in a row, three steps
        // down lead to 4 + 3 * 5 = 19.
        _run.With(("LevelsUnlocked", 4)).Open();
        _run.Press("Start");
        _run.Press("selectButton");
        _run.Frame();
        Assert.Equal("4", _run.Runtime.Ui.Focus.Current?.Name);

        // Straight away, while the grid still glides to the open level's row.
        _run.Key(Key.Down);
        _run.Key(Key.Down);
        _run.Key(Key.Down);
        // Gives the scroll time to finish before the rectangles are read.
        _run.Frames(30);

        Assert.Equal("19", _run.Runtime.Ui.Focus.Current?.Name);
        var view = _run.Runtime.FindObject("Scroll")!.GetComponent<RectTransform>()!.ScreenBounds;
        var level = _run.Runtime.FindObject("19")!.GetComponent<RectTransform>()!.ScreenBounds;
        // Together the two ranges require the whole button to lie inside the view, top and bottom,
        // with 0.01 allowed for rounding.
        Assert.InRange(level.YMin, view.YMin - 0.01f, view.YMax);
        Assert.InRange(level.YMax, view.YMin, view.YMax + 0.01f);
    }
}
