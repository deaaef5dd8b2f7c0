/*
 * Start runs a JSON script to its end against a fresh runtime and hands back the finished state,
 * so the properties describe a completed run, not one in progress. The runtime holds one scene,
 * registered as "Test" with index 0 and loaded after the runner is prepared. The caller owns the
 * result, and Dispose passes on to the runtime.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;

namespace Engine.Tests.Hosting;

/// <summary>Runs a script headless against a one-scene game built by the test, and keeps what it needs to look at.</summary>
internal sealed class ScriptRun : IDisposable
{
    private ScriptRun(Runtime runtime, AutomationRunner runner, long framesRun)
    {
        Runtime = runtime;
        Runner = runner;
        FramesRun = framesRun;
    }

    public Runtime Runtime { get; }

    public AutomationRunner Runner { get; }

    public long FramesRun { get; }

    public AutomationReport Report => Runner.Report!;

    public IReadOnlyList<string> Failures => Report.Failures.Select(f => f.ToString()).ToList();

    public static ScriptRun Start(string scriptJson, Action<Scene>? buildScene = null, Action<Runtime>? setUp = null, long? frameLimit = null,
        AutomationRunnerOptions? options = null, string? scriptDirectory = null)
    {
        var registry = new SceneRegistry().Add("Test", 0, buildScene ?? (_ => { }));
        var runtime = new Runtime(registry);
        runtime.Services.Set<IEventAnalytics>(new DesktopEventAnalytics());
        runtime.Services.Set<IAdAnalytics>(new DesktopAdAnalytics());
        setUp?.Invoke(runtime);
        // Options passed by the caller are used whole: frameLimit and scriptDirectory only fill
        // them when options is null.
        var runner = new AutomationRunner(ScriptParser.Parse(scriptJson), options ?? new AutomationRunnerOptions { FrameLimit = frameLimit, ScriptDirectory = scriptDirectory });
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("0");
        var frames = new HeadlessHost(runtime).Run(runner, frameLimit);
        return new ScriptRun(runtime, runner, frames);
    }

    public void Dispose() => Runtime.Dispose();
}
