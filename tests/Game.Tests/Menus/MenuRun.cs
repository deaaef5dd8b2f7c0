using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Services;
using Game.Gameplay;
using Game.Menus;
using ParkingGame;

namespace Game.Tests.Menus;

/// <summary>
/// The whole game's runtime, headless and in memory, opened on the menu scene, with recording stand-ins for
/// the rewarded videos, the vehicle package, the store's coin pack and the URL handler. Presses go through
/// the real UI hit test.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    /// <param name="dataDirectory">A folder for the preference store, for tests of what survives a restart; null keeps it in memory.</param>
    public MenuRun(string? dataDirectory = null)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(Launcher.CreateRuntime(dataDirectory, headless: true));
        Videos = new RecordingVideos(Runtime);
        Runtime.Services.Set<IRewardedVideos>(Videos);
        Runtime.Services.Set<IMobileControlSettings>(Package);
        CoinPack.Videos = Videos;
        Runtime.Services.Set<IStoreCoinPack>(CoinPack);
        Runtime.Services.Set<IUrlOpener>(Urls);
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public RecordingVideos Videos { get; }

    public Gameplay.RecordingMobileControls Package { get; } = new();

    public RecordingCoinPack CoinPack { get; } = new();

    public RecordingUrls Urls { get; } = new();

    public MainMenu Menu => Runtime.FindComponent<MainMenu>() ?? throw new InvalidOperationException("no menu controller");

    public VehicleSelection Vehicles => Runtime.FindComponent<VehicleSelection>(includeInactive: true)!;

    public IReadOnlyList<AnalyticsEvent> Events => Runtime.Services.Require<IEventAnalytics>().Sent;

    public int Pref(string key) => Runtime.Prefs.GetInt(key);

    public MenuRun With(params (string Key, int Value)[] prefs)
    {
        foreach (var (key, value) in prefs)
        {
            Runtime.Prefs.SetInt(key, value);
        }

        return this;
    }

    /// <summary>Loads the menu scene and runs its first frame.</summary>
    public MenuRun Open()
    {
        Runtime.Scenes.LoadNow("Menu");
        Frame();
        return this;
    }

    public void Frame() => Harness.Frame(static _ => { });

    public void Frames(int count) => Harness.Frames(count, static _ => { });

    /// <summary>A pointer down then up at the centre of the first UI object of that name on screen.</summary>
    public void Press(string name) => Harness.Press(name);

    public void Key(Key key) => Harness.Key(key);

    public bool IsActive(string name) => Runtime.FindObject(name) is not null;

    public string? TextOf(string name) => Runtime.Ui.GetText(name);

    /// <summary>Plays an automation script from the menu scene and returns its report.</summary>
    public AutomationReport Play(string script, string scene = "Menu")
    {
        var runner = new AutomationRunner(ScriptParser.Parse(script), new AutomationRunnerOptions { FrameLimit = 3000 });
        runner.Prepare(Runtime);
        Runtime.Scenes.LoadNow(scene);
        new HeadlessHost(Runtime).Run(runner, 3000);
        return runner.FinishReport(Runtime);
    }

    public void Dispose()
    {
        try
        {
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }
}
