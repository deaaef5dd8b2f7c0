/*
 * Plays scripted drives without a window and checks the win panel's texts, the stored records, the
 * coins and the log. Each script names its tracks by placeholder; Play swaps in the paths of two
 * tracks written to a temporary folder and of the shipped track for level 1, then runs the steps
 * and returns a report. The expectations stand in the script, so a test mostly asserts that the
 * report is ok and prints its failures if not.
 */
using Engine.Hosting;
using Game.Content;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.Gameplay;

/// <summary>Level 1 won in different ways through the real gameplay scene: the stars, their reasons and the records kept.</summary>
public sealed class RunStarsScriptTests : IDisposable
{
    // Full throttle down the middle of the lane: 10.1 s, nose-first and centred.
    private const string Straight = """
        {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 1200, "throttle": 1}]}
        """;

    // The same, with a swerve just before the bay: it reaches the finish 13 degrees askew, 0.6 m off centre.
    private const string Crooked = """
        {"level": 1, "vehicle": 0, "stepsPerSecond": 60, "segments": [{"steps": 62}, {"steps": 510, "throttle": 1}, {"steps": 2, "brake": true},
          {"steps": 22, "throttle": 1, "steer": 1}, {"steps": 1, "throttle": 1, "steer": -1}, {"steps": 1200, "throttle": 1}]}
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The shipped track for level 1 serves as the clean but slower run: three stars in about 20.6
    /// s, against about 10.2 s for the two tracks above.
    /// </summary>
    private static string Solution => ContentPaths.TrackFile(ShippedContent.Folder, 1).Replace("\\", "/", StringComparison.Ordinal);

    /// <summary>
    /// Writes a track and returns its path with forward slashes, fit for a JSON string. Both tracks
    /// are written on every Play, whether or not the script names them.
    /// </summary>
    private string Track(string name, string json) => _folder.Write(name + ".json", json).Replace("\\", "/", StringComparison.Ordinal);

    /// <summary>
    /// The limit of 7200 frames is two minutes at 60 frames a second, so a script that gets stuck
    /// still ends.
    /// </summary>
    private AutomationReport Play(string script, string scene = "GamePlay") =>
        Launcher.RunHeadless(ScriptParser.Parse(WithTracks(script)), scene: scene, frames: 60 * 120);

    // The script names its tracks @straight, @crooked and @solution.
    private string WithTracks(string script) => script
        .Replace("@straight", Track("straight", Straight), StringComparison.Ordinal)
        .Replace("@crooked", Track("crooked", Crooked), StringComparison.Ordinal)
        .Replace("@solution", Solution, StringComparison.Ordinal);

    /// <summary>
    /// The record keeps the unrounded time, 607 steps / 60 = 10.116667 s, while the panel rounds it
    /// up to 10.2. The second win takes 20.6 s with the same three stars, so neither half improves
    /// and no new best shows, yet the coins are paid again, 150 + 150. After Restart the script
    /// also waits for the win panel to go, because the scene's name is the same before and after.
    /// </summary>
    [Fact]
    public void A_fast_straight_win_earns_three_stars_and_sets_the_records_which_a_slower_win_leaves_alone()
    {
        var report = Play("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0, "Coins": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "@straight"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {
                 "active": ["NewBest"],
                 "text": {"StarReason1": "Reached the bay", "StarReason2": "10.2 s: within the par of 29 s",
                          "StarReason3": "Parked straight and centred", "RunTime": "Time: 10.2 s",
                          "coinsEarned": "+150", "coinsTextComplete": "Total Coins: 150"},
                 "prefs": {"BestStars1": 3, "BestTime1": {"float": 10.116667}, "LevelsUnlocked": 2, "Coins": 150}}},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"drive": "@solution"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {
                 "inactive": ["NewBest"],
                 "text": {"RunTime": "Time: 20.6 s", "coinsEarned": "+150", "coinsTextComplete": "Total Coins: 300"},
                 "prefs": {"BestStars1": 3, "BestTime1": {"float": 10.116667}, "LevelsUnlocked": 2, "Coins": 300}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    /// <summary>
    /// The first run earns the finish and par stars but is past both parking limits, 8 degrees and
    /// 0.35 m. The second is slower but precise, so the stars rise from 2 to 3, which alone counts
    /// as a new best, while the time stays at 10.2 s.
    /// </summary>
    [Fact]
    public void A_crooked_park_misses_the_precision_star_and_says_why_and_a_straighter_slower_run_then_raises_the_stars_only()
    {
        var report = Play("""
            {"prefs": {"Level_No": 1, "LevelsUnlocked": 1, "CurrentVehicle": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "@crooked"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {
                 "active": ["NewBest"],
                 "text": {"StarReason2": "10.2 s: within the par of 29 s", "StarReason3": "Askew by 13.1° and 0.68 m off centre"},
                 "prefs": {"BestStars1": 2, "BestTime1": {"float": 10.2}}}},
               {"press": "Restart"},
               {"until": {"scene": "GamePlay", "inactive": ["Winpanel"]}, "timeout": 5},
               {"drive": "@solution"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {
                 "active": ["NewBest"],
                 "text": {"StarReason3": "Parked straight and centred"},
                 "prefs": {"BestStars1": 3, "BestTime1": {"float": 10.2}}}}
             ]}
            """);

        Assert.True(report.Ok, string.Join("\n", report.Failures));
    }

    /// <summary>
    /// Level 1 has stars stored as a float and level 2 a negative time, so only level 3's two stars
    /// reach the menu total. Winning level 1 overwrites its own two values; level 2's must come
    /// through the whole run unchanged.
    /// </summary>
    [Fact]
    public void Damaged_records_read_as_never_won_with_a_log_line_and_stay_until_a_win_replaces_them()
    {
        var report = Play("""
            {"prefs": {"LevelsUnlocked": 3, "BestStars1": {"float": 2.5}, "BestTime1": 20, "BestStars2": 3, "BestTime2": -4, "BestStars3": 2, "BestTime3": {"float": 30}},
             "steps": [
               {"wait": 0.5},
               {"expect": {"scene": "Menu", "text": {"starsText": "2 / 90"}}},
               {"press": "Start"},
               {"press": "selectButton"},
               {"press": "1"},
               {"until": {"scene": "GamePlay"}, "timeout": 5},
               {"drive": "@straight"},
               {"until": {"active": ["Winpanel"]}, "timeout": 10},
               {"expect": {"active": ["NewBest"], "prefs": {"BestStars1": 3, "BestTime1": {"float": 10.116667}, "BestStars2": 3, "BestTime2": -4}}}
             ]}
            """, scene: "Menu");

        Assert.True(report.Ok, string.Join("\n", report.Failures));
        // Single fails on no line as well as on two, so reading the value in the menu and again in
        // the level must log it once.
        Assert.Single(report.Log, line => line.Contains("'BestStars1' holds 2.5", StringComparison.Ordinal));
        // Level 2's three stars are sound by themselves, so the line has to name the time.
        Assert.Single(report.Log, line => line.Contains("'BestTime2' holds -4", StringComparison.Ordinal));
    }
}
