using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Game.Ads;
using Game.Gameplay;

namespace Game.Tests.Ads;

/// <summary>
/// A windowless runtime whose scene holds only the ad objects, with a recording network, run a frame at a
/// time; its first frame (the objects' start) has run.
/// </summary>
internal sealed class AdManagerFixture : IDisposable
{
    public AdManagerFixture(string device = "Desk 1", Action<AdsIds_GP>? configure = null)
    {
        SharedState.Reset();
        Harness = new RuntimeHarness(new Runtime(options: new RuntimeOptions { Headless = false }));
        GameServices.Register(Runtime, new GameServiceOptions { Content = new GameplayContent() });
        Network = new RecordingAdNetwork(Runtime);
        Runtime.Services.Set<Engine.Services.Ads.IAdNetwork>(Network);
        Runtime.Services.Set<IDeviceInfo>(new DesktopDeviceInfo(Runtime) { ModelOverride = device });
        Runtime.Services.Set<IAdAnalytics>(new DesktopAdAnalytics());
        Runtime.Scenes.Registry.Add("Ads", 0, AdsKit.EnsureFor);
        Runtime.Scenes.LoadNow("Ads");
        Manager = AdMob_GP.Instance!;
        configure?.Invoke(Runtime.FindComponent<AdsIds_GP>()!);
        Frame();
    }

    public RuntimeHarness Harness { get; }

    public Runtime Runtime => Harness.Runtime;

    public RecordingAdNetwork Network { get; }

    public AdMob_GP Manager { get; }

    public void Frame() => Harness.Frame();

    public void Seconds(float seconds) => Harness.Seconds(seconds);

    /// <summary>Runs frames until the delay task has finished, then one more so the bodies it released run.</summary>
    public void AfterDelay()
    {
        Assert.True(Manager.heavyAdsMethod.Wait(TimeSpan.FromSeconds(5)));
        Frame();
    }

    public void Dispose()
    {
        try
        {
            Runtime.Shutdown();
            Harness.Dispose();
        }
        finally
        {
            SharedState.Reset();
        }
    }
}
