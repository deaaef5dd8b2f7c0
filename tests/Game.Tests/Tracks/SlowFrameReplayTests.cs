using Engine.Hosting;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Content;
using ParkingGame;

namespace Game.Tests.Tracks;

/// <summary>
/// A slow machine plays the same game: the levels whose turntables, props, obstacle cars and spike strips
/// move are won by their recorded tracks at 15 frames a second (four physics steps a frame, the most a
/// frame runs) and at 5 (past that limit, where the game runs slower than real time instead).
/// </summary>
public sealed class SlowFrameReplayTests
{
    public static TheoryData<int, int> MovingLevelsAndFrameRates
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var level in new[] { 7, 8, 9, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30 })
            {
                data.Add(level, 15);
                data.Add(level, 5);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(MovingLevelsAndFrameRates))]
    public void A_track_wins_its_level_at_a_low_frame_rate(int level, int framesPerSecond)
    {
        var track = ContentPaths.TrackFile(ShippedContent.Folder, level).Replace("\\", "/", StringComparison.Ordinal);
        var script = ScriptParser.Parse($$$"""
            {"prefs": {"Level_No": {{{level}}}, "LevelsUnlocked": {{{level}}}, "CurrentVehicle": 0, "Sound": 1, "Music": 1, "Control_Change": 0},
             "ads": {"fill": false},
             "steps": [
               {"drive": "{{{track}}}"},
               {"until": {"active": ["Winpanel"]}, "timeout": 60},
               {"expect": {"prefs": {"LevelsUnlocked": {{{level + 1}}} } } }
             ]}
            """);
        var report = Launcher.RunHeadless(script, scene: "GamePlay", frames: 60 * 240 / 4, frameSeconds: 1f / framesPerSecond, content: ShippedLevels.Played);
        Assert.True(report.Ok, string.Join("\n", report.Failures));
        Assert.True(GamePlay.isWin);
    }
}
