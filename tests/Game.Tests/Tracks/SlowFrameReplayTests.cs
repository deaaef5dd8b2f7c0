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
    private static readonly int[] MovingLevels = [7, 8, 9, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30];

    // All the moving levels in one run at each frame rate, each loaded by a step after the one before.
    [Theory]
    [InlineData(15)]
    [InlineData(5)]
    public void Each_track_wins_its_level_at_a_low_frame_rate(int framesPerSecond)
    {
        var run = new LevelRunScript(MovingLevels, winSeconds: 60);
        var report = Launcher.RunHeadless(run.Script, scene: "GamePlay", frames: 60 * 240 / 4 * MovingLevels.Length,
            frameSeconds: 1f / framesPerSecond, content: ShippedLevels.Played);
        Assert.True(report.Ok, run.Describe(report));
        Assert.Equal(MovingLevels.Length, report.Events.Count(e => e.Name == "level_finish"));
    }
}
