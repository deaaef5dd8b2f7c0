/*
 * Loads the start-up scene in a headless runtime and follows the warm-up task it leaves in
 * GameplayWarmUp.Work until it succeeds.
 */
using Engine.Services;
using Game.Scenes;

namespace Game.Tests.Hosting;

public sealed class WarmUpTests
{
    // The start-up scene's worker does the one-time work once per process, and says what it did.
    [Fact]
    public async Task The_start_up_scene_starts_the_warm_up_once_and_it_finishes()
    {
        using var runtime = ParkingGame.Launcher.CreateRuntime(dataDirectory: null, headless: true, content: Content.ShippedLevels.Played);
        runtime.Log.EchoToConsole = false;
        runtime.Scenes.LoadNow(StartupScene.Name);
        Assert.NotNull(runtime.FindComponent<GameplayWarmUp>());

        // Work is static, so something earlier in this process may have started it; a second Start
        // must hand back that same task.
        var work = GameplayWarmUp.Work;
        Assert.NotNull(work);
        Assert.Same(work, GameplayWarmUp.Start(new Log { EchoToConsole = false }));
        await work.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(work.IsCompletedSuccessfully, work.Exception?.ToString());
    }
}
