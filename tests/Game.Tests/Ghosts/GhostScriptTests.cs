/*
 * Plays level 1 headless from scripts and recorded tracks, then looks at the ghost file the game
 * left in its data folder. Play writes the tracks, puts their paths into the script and runs the
 * whole game; Kept reads the resulting file back through GhostFiles. One test wins three times in
 * one session, the other starts from a damaged file, and both must end with the straight run as
 * the ghost.
 */
using Engine.Hosting;
using Engine.Services;
using Game.Ghosts;
using ParkingGame;

namespace Game.Tests.Ghosts;

/// <summary>Level 1 played more than once through the whole game: the best run is kept and drives as the next attempt's ghost.</summary>
public sealed class GhostScriptTests : IDisposable
{
    // Full throttle down the middle of the lane: three stars in 10.1 s.
    private const string Straight = """
        {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 1200, "throttle": 1}]}
        """;

    // The same with a pause on the way: three stars, slower.
    private const string Hesitant = """
        {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 60, "throttle": 1}, {"steps": 90}, {"steps": 1200, "throttle": 1}]}
        """;

    /// <summary>
    /// The test framework creates a new instance for each test case, so every case starts with its
    /// own data folder and no ghost from another.
    /// </summary>
    private readonly TempFolder _data = new("tight-spot-ghost-data-");
    private readonly TempFolder _tracks = new();

    public void Dispose()
    {
        _data.Dispose();
        _tracks.Dispose();
    }

    private string GhostFile => Path.Combine(_data.Path, "ghosts", GhostFiles.FileName(1));

    /// <summary>
    /// Both tracks are written whether or not the script names them. The limit of 60 * 120 = 7200
    /// frames ends a script that never finishes.
    /// </summary>
    private AutomationReport Play(string script) => Launcher.RunHeadless(ScriptParser.Parse(script
        .Replace("@straight", Track("straight", Straight), StringComparison.Ordinal)
        .Replace("@hesitant", Track("hesitant", Hesitant), StringComparison.Ordinal)), dataDirectory: _data.Path, scene: "GamePlay", frames: 60 * 120);

    /// <summary>
    /// The path is pasted into a JSON string, where a backslash would start an escape, so it is
    /// given forward slashes.
    /// </summary>
    private string Track(string name, string json) => _tracks.Write(name + ".json", json).Replace("\\", "/", StringComparison.Ordinal);

    /// <summary>
    /// Reads with the same level, vehicle count and step rate as the other ghost tests, and drops
    /// the reason for a refusal. The callers see only null.
    /// </summary>
    private GhostRun? Kept() => GhostFiles.Load(GhostFile, 1, 5, 60, out _);

    [Fact]
    public void The_best_win_is_kept_and_drives_the_next_attempt_which_wins_through_it_and_a_slower_win_leaves_it()
    {
        // The slower run comes first so that the faster one has a ghost to beat. After each
        // restart the script also waits for Winpanel to go, since the scene is called GamePlay
        // before the restart too and its name alone proves nothing. The expected time is 607 steps
        // at 60 a second: 607 / 60 = 10.116667.
        var report = Play("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "@hesitant"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"expect": {"active": ["Ghost_Car"]}},
               {"drive": "@straight"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {"prefs": {"BestTime1": {"float": 10.116667}}}},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"drive": "@hesitant"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));

        // The straight run drove all the way inside the hesitant run's ghost and still won; it is the ghost now,
        // and the hesitant run after it did not replace it.
        var kept = Kept();
        Assert.NotNull(kept);
        Assert.Equal((3, 10.116667f), (kept.Stars, kept.Seconds));
        // Three wins but two kept runs: the first hesitant one and the straight one. The last win
        // must not log a third.
        Assert.Equal(2, report.Log.Count(line => line.Contains("Ghost: level 1's best run kept", StringComparison.Ordinal)));
        // The lane starts at Z = -24, so the last pose lies 42 to 46 m further on. A recording cut
        // short would end before that.
        Assert.InRange(kept.Poses[^1].Position.Z, 18f, 22f);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // These go to disk as raw bytes, so the loader also meets data that need not be valid
        // UTF-8.
        var random = new byte[2048];
        new Random(7).NextBytes(random);
        return new TheoryData<string, byte[]>
        {
            { "random bytes", random },
            { "empty", [] },
            { "another level's ghost", System.Text.Encoding.UTF8.GetBytes(GhostSamples.Json(GhostSamples.Run(level: 2))) },
            { "another format", System.Text.Encoding.UTF8.GetBytes(GhostSamples.Json(GhostSamples.Run()).Replace("\"format\":1", "\"format\":7", StringComparison.Ordinal)) },
            { "a pose that is not a number", System.Text.Encoding.UTF8.GetBytes(GhostSamples.Json(GhostSamples.Run()).Replace("\"poses\":[0,", "\"poses\":[\"NaN\",", StringComparison.Ordinal)) },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_ghost_file_does_not_stop_the_level_it_is_named_once_as_a_warning_and_the_win_replaces_it(string what, byte[] content)
    {
        // The game has not run yet, and WriteAllBytes does not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(GhostFile)!);
        File.WriteAllBytes(GhostFile, content);

        var report = Play("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "@straight"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {"prefs": {"BestStars1": 3}}}
             ]}
            """);

        Assert.True(report.Ok, what + ": " + string.Join("\n", report.Failures));
        Assert.Single(report.Log, line => line.Contains("[warning] Ghost: level-1.json is ignored", StringComparison.Ordinal));
        // With no readable ghost both values are null, so the comparison fails with a clear
        // difference instead of an exception.
        Assert.Equal((3, 10.116667f), (Kept()?.Stars, Kept()?.Seconds));
    }
}
