/*
 * Replays recorded driving tracks and checks that the car, the level and the saved files come out
 * as recorded. Two routes are used: a LevelDrive stepped by hand, where the test reads the car's
 * state directly, and a script given to Launcher.RunHeadless, where the result is read from the
 * report's events and prefs. The later tests record a drive, through the drive's Track or the F9
 * key, save it and read it back. On the stepped route the controls must be set before Step, since
 * that step is the one that uses and records them.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Content;
using Game.Tracks;
using ParkingGame;

namespace Game.Tests.Tracks;

public sealed class TrackReplayTests
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Each_levels_solution_track_drives_vehicle_0_into_the_bay_without_touching_a_barrier(int level)
    {
        using var drive = new LevelDrive(ShippedLevels.Content, level, vehicle: 0);
        Assert.True(drive.Track.Start(ContentPaths.TrackFile(ShippedContent.Folder, level), out var error), error);
        // The cap is 10,800 steps, 180 seconds at 60 steps a second, so a drive that is never
        // decided fails the checks below instead of hanging.
        for (var i = 0; i < 60 * 180 && !drive.IsDecided; i++)
        {
            drive.Step();
        }

        // Checked before completion, so that a crash is reported with the name of the object hit
        // and not as a bay that was not reached.
        Assert.False(drive.Car.IsCollided, $"hit {drive.Car.collidedObj?.Name}");
        Assert.True(drive.Car.IsLevelCompleted, "the bay was not reached");
    }

    // The level's moving objects and the track both keep level time, so a drive started anywhere in the
    // car's first second (it only holds its brakes then) rides the turntables exactly as recorded. Every
    // level plays in one run, loaded by a step after the one before, as the game plays them.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(30)]
    public void Played_through_the_gameplay_scene_each_track_wins_its_level_also_when_started_late(int lateFrames)
    {
        var levels = LevelCatalogue.Load(ShippedContent.Folder).Levels.Select(entry => entry.Number).ToArray();
        var run = new LevelRunScript(levels, lateFrames);
        var report = Launcher.RunHeadless(run.Script, scene: "GamePlay", frames: 60 * 240 * levels.Length, content: ShippedLevels.Played);
        Assert.True(report.Ok, run.Describe(report));
        // The counts must match exactly: a level that started or finished twice fails here even
        // when the script's own steps passed.
        Assert.Equal(levels.Length, report.Events.Count(e => e.Name == "level_start"));
        Assert.Equal(levels.Length, report.Events.Count(e => e.Name == "level_finish"));

        // The par is set from this very track, so the solution must earn the par star.
        foreach (var level in levels)
        {
            var par = LevelLoader.Load(ContentPaths.LevelFile(ShippedContent.Folder, level)).Value!.Par;
            // Comparing with a null par gives false, so this check comes first to report a missing
            // par as such and not as a slow time.
            Assert.True(par is not null, $"level {level} has no par");
            var best = report.Prefs[LevelRecords.TimeKey(level)].Float;
            Assert.True(best <= par, $"level {level}: the solution took {best} s, over its par of {par} s");
        }
    }

    // The README's one-command run of the whole game: every level loaded by a step of one script, in one process.
    [Fact]
    public void The_all_levels_script_wins_every_level_one_after_another_in_one_run()
    {
        var script = ScriptParser.ParseFile(AllLevelsScript());
        var report = Launcher.RunHeadless(script, scene: "Menu", content: ShippedLevels.Played);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.Equal(ShippedLevels.Numbers.Count, report.Events.Count(e => e.Name == "level_finish"));
        // Winning level n leaves LevelsUnlocked at n + 1, so with 30 levels numbered from 1 the
        // run would end at 31.
        Assert.Equal(ShippedLevels.Numbers.Count + 1, report.Prefs["LevelsUnlocked"].Int);
    }

    private static string AllLevelsScript()
    {
        // Climbs from the test output folder towards the root, where Parent is null; that ends the
        // loop and leads to the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var path = Path.Combine(folder.FullName, "bench", "scripts", "all-levels.json");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("bench/scripts/all-levels.json was not found above the tests' folder.");
    }

    // The drive step ends as soon as the level is won, with the track's tail still to play; the restarted
    // level's new car must be the player's, not driven by what is left of the old replay.
    [Fact]
    public void A_replay_that_won_the_level_does_not_drive_the_car_of_the_restarted_level()
    {
        using var folder = new TempFolder();
        // The 62 neutral steps outlast the first second, in which the car holds its brakes; the
        // 1200 that follow are 20 seconds of throttle. The win must come within 10 seconds, so
        // about 11 seconds of throttle are still unplayed by then. The path goes into JSON, where
        // a backslash would start an escape, hence the slashes.
        var track = folder.Write("straight.json", """
            {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 1200, "throttle": 1}]}
            """).Replace("\\", "/", StringComparison.Ordinal);
        // With three dollar signs a value needs three braces, so the JSON's own double braces stay
        // text. The 14 second wait gives a leftover replay time to bring the new car to the bay; a
        // win panel showing after it would give that away.
        var script = ScriptParser.Parse($$$"""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "{{{track}}}"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"wait": 14},
               {"expect": {"inactive": ["Winpanel"]}}
             ]}
            """);
        var report = Launcher.RunHeadless(script, scene: "GamePlay", frames: 60 * 60);
        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    [Fact]
    public void A_recorded_drive_saves_and_replays_the_same_inputs_step_for_step()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "tracks", "level-1.json");
        // Keeps what reached the car in each step, not what was asked of the hub, so the
        // comparison covers the way from the track through the controls to the wheels and lights.
        var driven = new List<(float, float, bool)>();
        TrackData recorded;
        using (var drive = new LevelDrive(ShippedLevels.Content, 1, vehicle: 0))
        {
            drive.Track.StartRecording();
            for (var i = 0; i < 240; i++)
            {
                // The phases overlap: throttle in steps 71 to 149, steering from 101, brake from
                // 200. One control therefore changes while another is held.
                drive.Controls.ForwardInput = i is > 70 and < 150 ? 1f : 0f;
                drive.Controls.Steerinput = i > 100 ? 0.4f : 0f;
                drive.Controls.isbarke = i >= 200;
                drive.Step();
                driven.Add((drive.Car.Wheel_Collider_FL.MotorTorque, drive.Car.Wheel_Collider_FL.SteerAngle, drive.Car.Brake_Lights.ActiveSelf));
            }

            recorded = drive.Track.StopRecording(1, 0, 60)!;
        }

        Assert.True(TrackFiles.TrySave(recorded, path, out var error), error);
        using var replay = new LevelDrive(ShippedLevels.Content, 1, vehicle: 0);
        Assert.True(replay.Track.Start(path, out error), error);
        for (var i = 0; i < 240; i++)
        {
            replay.Step();
            // Floats are compared without a tolerance, so a value rounded on its way through the
            // file fails at the first step it affects.
            Assert.Equal(driven[i], (replay.Car.Wheel_Collider_FL.MotorTorque, replay.Car.Wheel_Collider_FL.SteerAngle, replay.Car.Brake_Lights.ActiveSelf));
        }

        // The recording is 240 steps long and 240 have been replayed, so playing must have ended
        // by itself.
        Assert.False(replay.Track.IsPlaying);
        Assert.False(replay.Track.Start(Path.Combine(folder.Path, "missing.json"), out error));
        Assert.Contains("missing.json", error, StringComparison.Ordinal);
    }

    [Fact]
    public void F9_records_from_the_level_start_and_saves_the_current_levels_track_in_the_data_folder()
    {
        using var folder = new TempFolder();
        using var drive = new LevelDrive(ShippedLevels.Content, 2, vehicle: 0, dataDirectory: folder.Path);
        var key = TrackRecordingKey.Attach(drive.Runtime);
        for (var i = 0; i < 90; i++)
        {
            drive.Step();
        }

        Press(drive, Key.F9);
        drive.Controls.ForwardInput = 1f;
        // The key press before this took steps 90 and 91, so the throttle covers steps 92 to 121.
        for (var i = 0; i < 30; i++)
        {
            drive.Step();
        }

        Press(drive, Key.F9);
        Assert.Equal(Path.Combine(folder.Path, "tracks", "level-2.json"), key.LastSaved);
        Assert.True(drive.Runtime.Log.Contains(key.LastSaved!));
        var track = TrackFiles.Load(key.LastSaved!).Value!;
        Assert.Equal(2, track.Level);
        var player = new TrackPlayer(track);
        Assert.Equal(DriverInput.Neutral, player.InputAt(0));
        Assert.Equal(DriverInput.Neutral, player.InputAt(89));
        // This step tells where the recording began. Had it begun at the key press, the track
        // would be some 34 steps long, and step 100 would lie past its end and read as neutral.
        Assert.Equal(1, player.InputAt(100).Throttle);
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, with a step after each so that the
    /// key's handler sees both states. A press therefore adds two steps to the drive.
    /// </summary>
    private static void Press(LevelDrive drive, Key key)
    {
        foreach (var held in new[] { true, false })
        {
            drive.Runtime.Input.BeginFrame();
            drive.Runtime.Input.SetKey(key, held);
            drive.Runtime.Input.EndFrame();
            drive.Step();
        }
    }
}
