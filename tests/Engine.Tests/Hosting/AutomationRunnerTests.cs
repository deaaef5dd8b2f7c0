/*
 * Exercises the automation runner by giving ScriptRun.Start small JSON scripts and checking the
 * failures, the number of frames run and what the game saw. The scene callback builds objects,
 * often a FrameProbe or StepProbe that runs a test's code inside the loop, while setUp registers
 * services such as a fake track player. Frame numbers matter throughout: frame 1 starts the scene,
 * and the steps take effect from frame 2. Steps are numbered from 0, and a failed step ends the
 * script.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Services.Ads;
using Engine.Storage;
using Engine.UI;

namespace Engine.Tests.Hosting;

public class AutomationRunnerTests
{
    /// <summary>
    /// Static so that RecorderScene can hand the component from the scene callback to the test.
    /// Building another scene replaces it, which works because xUnit runs the tests of one class
    /// one after another.
    /// </summary>
    private static InputRecorder? _recorder;

    private static void RecorderScene(Scene scene) => _recorder = scene.CreateObject("Recorder").AddComponent<InputRecorder>();

    /// <summary>
    /// One second is 60 frames, plus the 5 counted ones; the two zero steps take no frame. With the
    /// time scale at 0 the scaled clock stays at 0, so a wait based on it would never end.
    /// </summary>
    [Fact]
    public void Waits_count_unscaled_seconds_and_frames_count_frames()
    {
        using var run = ScriptRun.Start("""{"steps": [{"wait": 1}, {"frames": 5}, {"wait": 0}, {"frames": 0}]}""",
            scene => scene.Runtime.Clock.TimeScale = 0f);

        Assert.True(run.Report.Ok);
        Assert.Equal(1 + 65, run.FramesRun); // the steps begin after the frame that starts the scene
        Assert.Equal(0f, run.Runtime.Clock.Time);
    }

    /// <summary>
    /// The key step covers frames 2 and 3, down and then up. keyDown acts in frame 4, the two idle
    /// frames are 5 and 6, and keyUp follows in frame 7. Key names ignore case, as "w" and "W" mean
    /// the same key.
    /// </summary>
    [Fact]
    public void A_key_is_down_for_one_frame_and_up_the_next_and_keyDown_holds_it_across_steps()
    {
        using var run = ScriptRun.Start("""{"steps": [{"key": "Space"}, {"keyDown": "w"}, {"frames": 2}, {"keyUp": "W"}]}""", RecorderScene);

        Assert.True(run.Report.Ok);
        Assert.Equal(["2 Space down", "3 Space up", "4 W down", "7 W up"], _recorder!.Seen);
    }

    /// <summary>
    /// Each pointer step takes one frame. In the idle frame 4 the pointer is still down and reports
    /// Stationary at its last position, and lifting it reports the position given with the step.
    /// </summary>
    [Fact]
    public void Pointer_steps_give_began_moved_and_ended_phases_to_the_pointer_with_that_id()
    {
        using var run = ScriptRun.Start("""
            {"steps": [
              {"pointer": "down", "id": 3, "x": 10, "y": 20},
              {"pointer": "move", "id": 3, "x": 15, "y": 20},
              {"frames": 1},
              {"pointer": "up", "id": 3, "x": 15, "y": 25}
            ]}
            """, RecorderScene);

        Assert.True(run.Report.Ok);
        Assert.Equal(["2 pointer 3 Began 10,20", "3 pointer 3 Moved 15,20", "4 pointer 3 Stationary 15,20", "5 pointer 3 Ended 15,25"], _recorder!.Seen);
    }

    /// <summary>
    /// The probe samples the button in frames 1 to 4: before the press, on it, while held and on
    /// release. The last step names no id and still lifts pointer 0.
    /// </summary>
    [Fact]
    public void Pointer_zero_is_the_mouse_so_mouse_reading_code_sees_it_held()
    {
        var held = new List<bool>();
        using var run = ScriptRun.Start("""{"steps": [{"pointer": "down", "id": 0, "x": 5, "y": 5}, {"frames": 1}, {"pointer": "up", "x": 5, "y": 5}]}""",
            scene => scene.CreateObject("Probe").AddComponent(new FrameProbe(r => held.Add(r.Input.GetMouseButton(0)))));

        Assert.True(run.Report.Ok);
        Assert.Equal([false, true, true, false], held);
    }

    /// <summary>
    /// Each step gets its own frame, from 2 to 6, and frame 7 must be empty again. A relative drop
    /// path is joined to the script's folder and a rooted one is kept; the test creates neither
    /// file, and the steps pass all the same.
    /// </summary>
    [Fact]
    public void Type_drop_and_wheel_steps_each_take_one_frame_and_leave_nothing_behind_in_the_next()
    {
        var seen = new List<string>();
        using var folder = new TempFolder();
        using var run = ScriptRun.Start("""
            {"steps": [
              {"type": "Bay 3"}, {"type": "ü✓"},
              {"drop": "levels/mine.json"}, {"drop": "/elsewhere/gone.json"},
              {"wheel": -1.5, "x": 300, "y": 200},
              {"frames": 1}
            ]}
            """, scene => scene.CreateObject("Probe").AddComponent(new FrameProbe(r =>
            {
                var i = r.Input;
                var parts = new List<string>();
                // Only input that is present is added, so a quiet frame leaves just its number and
                // a leftover from the frame before would show up.
                if (i.TypedText.Length > 0)
                {
                    parts.Add($"typed {i.TypedText}");
                }

                parts.AddRange(i.DroppedFiles.Select(f => $"dropped {f}"));
                if (i.MouseWheel != 0f)
                {
                    parts.Add($"wheel {i.MouseWheel} at {i.MousePosition.X},{i.MousePosition.Y}");
                }

                seen.Add($"{r.Clock.FrameCount}: {string.Join("; ", parts)}");
            })), scriptDirectory: folder.Path);

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        Assert.Equal(
            ["1: ", "2: typed Bay 3", "3: typed ü✓", $"4: dropped {Path.Combine(folder.Path, "levels", "mine.json")}",
             $"5: dropped {Path.GetFullPath("/elsewhere/gone.json")}", "6: wheel -1.5 at 300,200", "7: "],
            seen);
    }

    /// <summary>
    /// The text goes from "Bay" to "Ba" with Backspace and to "Bay 9" with the next typing. Enter
    /// submits it once and ends the editing, so later typing changes nothing although the field
    /// keeps the focus.
    /// </summary>
    [Fact]
    public void A_script_edits_a_text_field_by_pressing_it_typing_and_keys()
    {
        var submitted = new List<string>();
        using var run = ScriptRun.Start("""
            {"steps": [
              {"press": "Name"}, {"type": "Bay"}, {"key": "Backspace"}, {"type": "y 9"},
              {"expect": {"text": {"Name": "Bay 9"}}},
              {"key": "Enter"},
              {"type": "ignored"},
              {"expect": {"text": {"Name": "Bay 9"}, "focused": "Name"}}
            ]}
            """, scene =>
            {
                var builder = new Engine.UI.Authoring.UiBuilder(scene);
                var canvas = builder.Canvas("Canvas");
                builder.TextField("Name", canvas, new Vector2(600, 90), "").Submitted = submitted.Add;
            });

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        Assert.Equal(["Bay 9"], submitted);
    }

    /// <summary>
    /// The press in frame 2 places the mouse without a delta, and the move in frame 3 gives (30,
    /// -10). The pointer count stays 0 throughout, which is what keeps the drag away from the UI.
    /// The last step lifts a button that is already up and must fail without moving the mouse.
    /// </summary>
    [Fact]
    public void A_right_button_drag_moves_the_mouse_with_the_right_button_held_and_never_presses_the_UI()
    {
        var seen = new List<string>();
        using var run = ScriptRun.Start("""
            {"steps": [
              {"pointer": "down", "button": "right", "x": 100, "y": 100},
              {"pointer": "move", "button": "right", "x": 130, "y": 90},
              {"pointer": "up", "button": "right", "x": 130, "y": 90},
              {"frames": 1},
              {"pointer": "up", "button": "right", "x": 1, "y": 1}
            ]}
            """, scene => scene.CreateObject("Probe").AddComponent(new FrameProbe(r =>
            {
                var i = r.Input;
                seen.Add($"{r.Clock.FrameCount}: {(i.GetMouseButton(1) ? "R" : "-")}{(i.GetMouseButton(0) ? "L" : "-")} {i.MouseDelta.X},{i.MouseDelta.Y} pointers {i.PointerCount}");
            })));

        Assert.Equal(["step 4: the mouse's right button is not down"], run.Failures);
        Assert.Equal(["1: -- 0,0 pointers 0", "2: R- 0,0 pointers 0", "3: R- 30,-10 pointers 0", "4: -- 0,0 pointers 0", "5: -- 0,0 pointers 0", "6: -- 0,0 pointers 0"], seen);
    }

    [Fact]
    public void Moving_or_lifting_a_pointer_that_is_not_down_fails_the_step()
    {
        using var run = ScriptRun.Start("""{"steps": [{"frames": 1}, {"pointer": "move", "id": 4, "x": 1, "y": 1}, {"frames": 10}]}""");

        Assert.Equal(["step 1: pointer 4 is not down"], run.Failures);
        // The starting frame, the one of step 0 and the one in which step 1 fails; the ten frames
        // after it are not run.
        Assert.Equal(3, run.FramesRun);
    }

    /// <summary>
    /// Compares only the start of the message, so more detail may follow it. The count of 2 frames
    /// shows that the five-second wait was not begun.
    /// </summary>
    [Theory]
    [InlineData("""{"press": "Start"}""", "step 0: no active UI object named \"Start\" is on screen")]
    [InlineData("""{"hold": "Gas", "seconds": 1}""", "step 0: no active UI object named \"Gas\" is on screen")]
    [InlineData("""{"drive": "track.json"}""", "step 0: no track player is registered")]
    public void A_step_whose_target_is_missing_fails_and_ends_the_script(string step, string expected)
    {
        // With two dollar signs, only doubled braces insert a value, so the single braces of the
        // JSON can stay as they are.
        using var run = ScriptRun.Start($$"""{"steps": [{{step}}, {"wait": 5}]}""");

        var failure = Assert.Single(run.Failures);
        Assert.StartsWith(expected, failure, StringComparison.Ordinal);
        Assert.Equal(2, run.FramesRun);
    }

    /// <summary>
    /// With nothing focused, the first DpadRight only gives Left the focus; the second one moves it
    /// to Right. Hovering takes the focus too, and an expected null means that nothing has it.
    /// </summary>
    [Fact]
    public void Gamepad_buttons_and_hovering_drive_the_focus_and_the_focused_expectation_names_what_has_it()
    {
        static void TwoButtons(Scene scene)
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            foreach (var (name, x) in new[] { ("Left", -400f), ("Right", 400f) })
            {
                var o = scene.CreateObject(name, canvas);
                o.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(300, 150), new Vector2(x, 0));
                o.AddComponent<Image>();
                o.AddComponent<Button>();
            }
        }

        using (var run = ScriptRun.Start("""
            {"steps": [{"frames": 1}, {"expect": {"focused": null}},
                       {"button": "DpadRight"}, {"expect": {"focused": "Left"}},
                       {"buttonDown": "DpadRight"}, {"buttonUp": "DpadRight"}, {"expect": {"focused": "Right"}},
                       {"hover": "Left"}, {"expect": {"focused": "Left"}}]}
            """, TwoButtons))
        {
            Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        }

        using (var run = ScriptRun.Start("""{"steps": [{"frames": 1}, {"expect": {"focused": "Left"}}]}""", TwoButtons))
        {
            Assert.Equal(["step 1: nothing has the focus; \"Left\" should"], run.Failures);
        }

        // The third step would not hold either, but the script has ended by then, so one failure
        // is reported.
        using (var run = ScriptRun.Start("""{"steps": [{"hover": "Right"}, {"expect": {"focused": "Left"}}, {"expect": {"focused": null}}]}""", TwoButtons))
        {
            Assert.Equal(["step 1: \"Right\" has the focus, not \"Left\""], run.Failures);
        }
    }

    /// <summary>
    /// The scene callback reads the preferences while the scene is being built, so values stored
    /// any later would leave zeros here. A plain number is stored as an integer, and the wrapper
    /// object makes it a float.
    /// </summary>
    [Fact]
    public void Preferences_are_seeded_before_the_first_scene_is_built()
    {
        var seen = (0, 0f);
        using var run = ScriptRun.Start("""{"prefs": {"Coins": 40, "Sensitivity": {"float": 16.0}}, "steps": []}""",
            scene => seen = (scene.Runtime.Prefs.GetInt("Coins"), scene.Runtime.Prefs.GetFloat("Sensitivity")));

        Assert.Equal((40, 16f), seen);
        Assert.Equal(PreferenceValue.FromFloat(16f), run.Report.Prefs["Sensitivity"]);
    }

    /// <summary>
    /// Failures come in the order in which the expectation lists its parts. "Absent" is missing
    /// from them because null means the preference must not exist, which holds, whereas expecting 0
    /// does not accept a missing one. "Speed" must match in type as well as value.
    /// </summary>
    [Fact]
    public void Every_part_of_an_expectation_that_does_not_hold_is_reported_and_later_steps_do_not_run()
    {
        using var run = ScriptRun.Start("""
            {"prefs": {"Coins": 5, "Speed": {"float": 1.5}},
             "steps": [{"frames": 0}, {"expect": {
               "scene": "Menu",
               "active": ["Hidden", "Nowhere"],
               "inactive": ["Shown", "Nobody"],
               "text": {"coinsText": "005"},
               "prefs": {"Coins": 6, "Speed": 1, "Missing": 0, "Absent": null},
               "toast": "Hello"
             }}, {"key": "Space"}]}
            """,
            scene =>
            {
                scene.CreateObject("Hidden").SetActive(false);
                scene.CreateObject("Shown");
            });

        Assert.Equal(
        [
            "step 1: the active scene is \"Test\", not \"Menu\"",
            "step 1: \"Hidden\" is inactive; it should be active",
            "step 1: no object named \"Nowhere\" exists; it should be active",
            "step 1: \"Shown\" is active; it should be inactive",
            "step 1: no object named \"Nobody\" exists; it should be there, inactive",
            "step 1: no active text object named \"coinsText\"; it should show \"005\"",
            "step 1: preference \"Coins\" is 5, not 6",
            "step 1: preference \"Speed\" is {\"float\": 1.5}, not 1",
            "step 1: preference \"Missing\" is absent, not 0",
            "step 1: no toast \"Hello\" since the last expectation (none was shown)",
        ], run.Failures);
        Assert.Equal(1, run.FramesRun); // the scene's first frame only: the key step never ran
    }

    /// <summary>
    /// Other events may lie between the expected ones, and parameters that are not named are
    /// ignored, so the first script passes. The second fails because no level_start follows
    /// level_fail. The third fails because the text "2" does not equal the integer 2.
    /// </summary>
    [Fact]
    public void Events_must_have_been_sent_in_order_with_the_parameters_given()
    {
        static void Send(Runtime r)
        {
            var analytics = r.Services.Get<IEventAnalytics>()!;
            analytics.Send("level_start", AnalyticsParameter.Integer("level_no", 2), AnalyticsParameter.Text("scene", "game"));
            analytics.Send("other");
            analytics.Send("level_fail", AnalyticsParameter.Boolean("revived", false));
        }

        using var pass = ScriptRun.Start("""{"steps": [{"expect": {"events": [{"name": "level_start", "params": {"level_no": 2}}, "level_fail"]}}]}""", setUp: Send);
        using var order = ScriptRun.Start("""{"steps": [{"expect": {"events": ["level_fail", "level_start"]}}]}""", setUp: Send);
        using var typed = ScriptRun.Start("""{"steps": [{"expect": {"events": [{"name": "level_start", "params": {"level_no": "2"}}]}}]}""", setUp: Send);

        Assert.True(pass.Report.Ok);
        Assert.StartsWith("step 0: event level_start was not sent after the events before it", Assert.Single(order.Failures), StringComparison.Ordinal);
        Assert.StartsWith("step 0: event level_start(level_no=\"2\") was not sent", Assert.Single(typed.Failures), StringComparison.Ordinal);
    }

    /// <summary>
    /// The toast from frame 1 is still there for step 1, even though another frame has passed. That
    /// expectation closes the period, so step 3 finds no toast for itself.
    /// </summary>
    [Fact]
    public void A_toast_counts_only_once_an_expectation_has_passed_since_it_was_shown()
    {
        using var run = ScriptRun.Start("""
            {"steps": [{"frames": 1}, {"expect": {"toast": "Saved"}}, {"frames": 1}, {"expect": {"toast": "Saved"}}]}
            """,
            scene => scene.CreateObject("Toaster").AddComponent(new FrameProbe(r =>
            {
                if (r.Clock.FrameCount == 1)
                {
                    r.Toasts.Show("Saved");
                }
            })));

        Assert.Equal(["step 3: no toast \"Saved\" since the last expectation (none was shown)"], run.Failures);
    }

    /// <summary>
    /// The ticker adds 1 in every frame, the starting one included, so 30 is reached in frame 30.
    /// The next step sees exactly 30, so the until step ends without using up another frame.
    /// </summary>
    [Fact]
    public void Until_runs_frames_until_the_expectation_holds()
    {
        using var run = ScriptRun.Start("""{"steps": [{"until": {"prefs": {"Ticks": 30}}, "timeout": 2}, {"expect": {"prefs": {"Ticks": 30}}}]}""",
            scene => scene.CreateObject("Ticker").AddComponent(new FrameProbe(r => r.Prefs.SetInt("Ticks", r.Prefs.GetInt("Ticks") + 1))));

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        Assert.Equal(30, run.FramesRun);
    }

    /// <summary>
    /// Half a second is 30 frames on top of the starting one. The message repeats what did not hold
    /// at the end.
    /// </summary>
    [Fact]
    public void Until_fails_the_script_after_its_timeout_with_what_did_not_hold()
    {
        using var run = ScriptRun.Start("""{"steps": [{"until": {"scene": "Menu"}, "timeout": 0.5}, {"wait": 10}]}""");

        Assert.Equal(["step 0: not within 0.5 s: the active scene is \"Test\", not \"Menu\""], run.Failures);
        Assert.Equal(1 + 30, run.FramesRun);
    }

    /// <summary>
    /// In both runs a wait of 600 frames is cut short, and the step that was running gets the
    /// blame. The quitter acts in the starting frame, so that run has just one.
    /// </summary>
    [Fact]
    public void Reaching_the_frame_limit_or_a_quit_before_the_end_fails_the_unfinished_step()
    {
        using var limited = ScriptRun.Start("""{"steps": [{"frames": 1}, {"wait": 10}]}""", frameLimit: 20);
        using var quit = ScriptRun.Start("""{"steps": [{"wait": 10}]}""",
            scene => scene.CreateObject("Quitter").AddComponent(new FrameProbe(r => r.Quit())));

        Assert.Equal(["step 1: the run stopped after 20 frames, before this step finished"], limited.Failures);
        Assert.Equal(20, limited.FramesRun);
        Assert.Equal(["step 0: the game quit before this step finished"], quit.Failures);
        Assert.Equal(1, quit.FramesRun);
    }

    /// <summary>
    /// The tick in frame 1 comes before the track has started and changes nothing. The 12 that
    /// follow use the track up, which ends the step.
    /// </summary>
    [Fact]
    public void Drive_replays_the_track_until_the_player_reaches_its_end()
    {
        var player = new FakeTrackPlayer(frames: 12);
        using var run = ScriptRun.Start("""{"steps": [{"drive": "level-1.json"}, {"expect": {"scene": "Test"}}]}""",
            scene => scene.CreateObject("Player").AddComponent(new FrameProbe(_ => player.Tick())),
            setUp: r => r.Services.Set<ITrackPlayer>(player));

        Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
        Assert.Equal("level-1.json", player.StartedWith);
        Assert.Equal(1 + 12, run.FramesRun);
    }

    /// <summary>
    /// Pairs a situation with the failure it must cause; null means that the drive ends as a
    /// success.
    /// </summary>
    public static TheoryData<string, string?> DriveEnds => new()
    {
        { "the level is won", null },
        { "the level is lost", "step 0: the level was lost before the track ended" },
        { "the scene changes", "step 0: the scene changed to \"Test\" before the track ended" },
        { "the game is paused", "step 0: the game stayed paused for 3 s before the track ended" },
        { "an interstitial covers the game", "step 0: a full-screen ad (Interstitial) covered the game for 3 s before the track ended" },
    };

    [Theory]
    [MemberData(nameof(DriveEnds))]
    public void A_drive_whose_track_can_no_longer_end_stops_within_seconds_naming_why(string situation, string? failure)
    {
        // A track far longer than the run: only the situation can end the step.
        var player = new FakeTrackPlayer(frames: int.MaxValue);
        // Filled in by setUp below and used by Arrange once frames are running.
        SimulatedAdNetwork? ads = null;
        IInterstitialAd? page = null;
        void Arrange(Runtime r)
        {
            // The page is loaded ten frames before it is needed, so that it is ready to show in
            // frame 20.
            if (r.Clock.FrameCount == 10 && situation.Contains("interstitial", StringComparison.Ordinal))
            {
                page = ads!.CreateInterstitial("page");
                page.Load(new AdRequest());
            }

            if (r.Clock.FrameCount != 20)
            {
                return;
            }

            switch (situation)
            {
                case "the level is won":
                    player.GoalReached = true;
                    break;
                case "the level is lost":
                    player.Interruption = "the level was lost";
                    break;
                case "the scene changes":
                    // Loads the scene that is already active, so a change has to be noticed even
                    // when the name stays the same.
                    r.Scenes.Load("Test");
                    break;
                case "the game is paused":
                    // Stops the physics steps, and with them the car's ticks, so the track stands
                    // still.
                    r.Clock.TimeScale = 0f;
                    break;
                default:
                    page!.Show();
                    break;
            }
        }

        using var run = ScriptRun.Start("""{"steps": [{"drive": "level-1.json"}, {"frames": 1}]}""",
            scene =>
            {
                // The car takes the track's steps on physics steps, which a pause stops.
                scene.CreateObject("Car").AddComponent(new StepProbe(player.Tick));
                scene.CreateObject("Situation").AddComponent(new FrameProbe(Arrange));
            },
            setUp: r =>
            {
                r.Services.Set<ITrackPlayer>(player);
                ads = new SimulatedAdNetwork(r, new AdNetworkSettings { LoadSeconds = 0f }) { PauseGameWhileShowing = true };
                ads.Initialize(static () => { });
                r.Services.Set<IAdNetwork>(ads);
            },
            frameLimit: 2000);

        // A null here stands for a run without failures, which is what the won level expects.
        Assert.Equal(failure, run.Failures.Count > 0 ? run.Failures[0] : null);
        // The situation starts in frame 20 and the runner gives up after 3 s, or 180 frames; the
        // fourth second is leeway.
        Assert.True(run.FramesRun < 20 + 4 * 60, $"the drive took {run.FramesRun} frames to end");
    }

    /// <summary>
    /// The player starts with 100 steps, but the scene has no component that calls Tick, so it
    /// keeps playing without taking a step. The frame limit is far beyond the 3 s, so it cannot be
    /// what ends the run.
    /// </summary>
    [Fact]
    public void A_drive_with_nothing_to_take_its_steps_fails_instead_of_waiting_for_ever()
    {
        var player = new FakeTrackPlayer(frames: 100);
        using var run = ScriptRun.Start("""{"steps": [{"drive": "level-1.json"}]}""", setUp: r => r.Services.Set<ITrackPlayer>(player), frameLimit: 2000);

        Assert.Equal(["step 0: nothing drove the track (no car took its steps) for 3 s before the track ended"], run.Failures);
    }

    /// <summary>
    /// The wait would need 60 million frames, so the limit is what ends the run. The report keeps
    /// the step number apart from the message, unlike the strings in run.Failures.
    /// </summary>
    [Fact]
    public void A_run_past_its_time_limit_stops_with_a_failure_naming_the_step_that_was_running()
    {
        using var run = ScriptRun.Start("""{"steps": [{"frames": 1}, {"wait": 1000000}]}""",
            options: new AutomationRunnerOptions { TimeoutSeconds = 0.3 });

        var failure = Assert.Single(run.Report.Failures);
        Assert.Equal(1, failure.Step);
        Assert.Equal("the run took longer than its time limit of 0.3 s (--timeout) while this step (wait) was running", failure.Message);
    }

    /// <summary>
    /// The registered IScreenCapture service makes the difference: without one the step still
    /// passes and leaves a log line. With no script folder given, the path is resolved against the
    /// working folder.
    /// </summary>
    [Fact]
    public void The_headless_host_skips_screenshots_with_a_log_line_and_a_window_host_is_asked_for_them()
    {
        var capture = new FakeScreenCapture();
        using var headless = ScriptRun.Start("""{"steps": [{"screenshot": "a.png"}]}""");
        using var windowed = ScriptRun.Start("""{"steps": [{"screenshot": "b.png"}]}""", setUp: r => r.Services.Set<IScreenCapture>(capture));

        Assert.True(headless.Report.Ok);
        Assert.Contains(headless.Report.Log, l => l.Contains("Skipped the screenshot \"a.png\"", StringComparison.Ordinal));
        Assert.True(windowed.Report.Ok);
        Assert.Equal(Path.GetFullPath("b.png"), capture.Requested);
    }

    [Fact]
    public void Relative_screenshot_and_drive_paths_are_found_in_the_scripts_folder_not_the_working_folder()
    {
        var scripts = Directory.CreateTempSubdirectory("scripts-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(scripts, "tracks"));
            // The fake player does not read the track, so its content is irrelevant; the file is
            // there to be found in the scripts folder.
            File.WriteAllText(Path.Combine(scripts, "tracks", "level-1.json"), "{}");
            var capture = new FakeScreenCapture();
            var player = new FakeTrackPlayer(frames: 2);
            using var run = ScriptRun.Start(
                """{"steps": [{"drive": "tracks/level-1.json"}, {"screenshot": "shots/won.png"}]}""",
                scene => scene.CreateObject("Player").AddComponent(new FrameProbe(_ => player.Tick())),
                setUp: r =>
                {
                    r.Services.Set<IScreenCapture>(capture);
                    r.Services.Set<ITrackPlayer>(player);
                },
                scriptDirectory: scripts);

            Assert.True(run.Report.Ok, string.Join("\n", run.Failures));
            Assert.Equal(Path.Combine(scripts, "tracks", "level-1.json"), player.StartedWith);
            Assert.Equal(Path.Combine(scripts, "shots", "won.png"), capture.Requested);
        }
        finally
        {
            // The run is declared inside the try block, so it is disposed before its folder is
            // deleted, and the folder goes even if an assertion fails.
            Directory.Delete(scripts, recursive: true);
        }
    }

    /// <summary>
    /// Runs the test's code once per frame from inside the game loop, with the runtime passed in.
    /// </summary>
    private sealed class FrameProbe(Action<Runtime> onFrame) : Component
    {
        protected override void OnFrame() => onFrame(Runtime);
    }

    /// <summary>
    /// Runs on physics steps and not on frames, so it stops when the game is paused, as a car
    /// would.
    /// </summary>
    private sealed class StepProbe(Action onStep) : Component
    {
        protected override void OnPhysicsStep() => onStep();
    }

    /// <summary>
    /// Stands for a track of a fixed number of steps, which advances only when a test's component
    /// calls Tick. GoalReached and Interruption are set by the test to play out how a level can
    /// end.
    /// </summary>
    private sealed class FakeTrackPlayer(int frames) : ITrackPlayer
    {
        /// <summary>
        /// Zero until Start is called, so the player does not count as playing before the drive
        /// step.
        /// </summary>
        private int _left;

        public string? StartedWith { get; private set; }

        public bool IsPlaying => _left > 0;

        public int StepsPlayed { get; private set; }

        public bool GoalReached { get; set; }

        public string? Interruption { get; set; }

        /// <summary>
        /// Accepts any path without opening it and reports success; the path is kept so that a test
        /// can see how it was resolved.
        /// </summary>
        public bool Start(string path, out string? error)
        {
            StartedWith = path;
            _left = frames;
            error = null;
            return true;
        }

        /// <summary>A step of the track, taken on a physics step as the car takes it.</summary>
        public void Tick()
        {
            // Stops at zero, so ticks before the start or after the end do not make the count
            // negative.
            _left = Math.Max(0, _left - 1);
            StepsPlayed++;
        }
    }

    /// <summary>
    /// Takes no picture, but remembers the last path asked for.
    /// </summary>
    private sealed class FakeScreenCapture : IScreenCapture
    {
        public string? Requested { get; private set; }

        public void RequestScreenshot(string path) => Requested = path;

        /// <summary>
        /// Has a result as soon as a path has been requested, so the screenshot step need not wait.
        /// The request is not cleared, which lets the test read it after the run.
        /// </summary>
        public bool TryTakeResult(out string path, out string? error)
        {
            path = Requested ?? "";
            error = null;
            return Requested is not null;
        }
    }
}
