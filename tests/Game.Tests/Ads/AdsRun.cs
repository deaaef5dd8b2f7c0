using Engine.Core;
using Engine.Hosting;
using Game.Tests.Gameplay;
using ParkingGame;

namespace Game.Tests.Ads;

/// <summary>
/// The whole game headless and in memory with the real ad objects and the simulated network, on the
/// stand-in levels (reward 50), for scripts that play the ads as a tester would.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    public const int FrameLimit = 6000;

    public AdsRun()
    {
        SharedState.Reset();
        Runtime = Launcher.CreateRuntime(dataDirectory: null, headless: true);
        Runtime.Services.Set(TestContent.Create(levels: 9));
        var keys = Runtime.CreateObject("OutcomeKeys");
        Keys = keys.AddComponent<OutcomeKeys>();
        keys.KeepAcrossScenes();
    }

    public Runtime Runtime { get; }

    public OutcomeKeys Keys { get; }

    /// <summary>Plays the script from <paramref name="scene"/> to its end; the runtime is shut down after.</summary>
    public AutomationReport Play(string scene, string script)
    {
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = FrameLimit });
        runner.Prepare(Runtime);
        Runtime.Scenes.LoadNow(scene);
        new HeadlessHost(Runtime).Run(runner, FrameLimit);
        return runner.FinishReport(Runtime);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        SharedState.Reset();
    }
}
