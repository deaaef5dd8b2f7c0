using Engine.Core;
using Engine.Services.Ads;
using Engine.UI;
using ParkingGame;

namespace Game.Tests.Ads;

public sealed class SponsorAdScreensTests
{
    /// <summary>
    /// The engine falls back to plain ad screens when no design is registered, so a game that forgot to
    /// register its own would still pass every flow test while showing the wrong ads.
    /// </summary>
    [Fact]
    public void The_games_runtime_shows_the_sponsors_banner()
    {
        SharedState.Reset();
        using var harness = new RuntimeHarness(Launcher.CreateRuntime(dataDirectory: null, headless: true));
        var network = harness.Runtime.Services.Get<IAdNetwork>()!;
        network.Initialize(static () => { });
        var banner = network.CreateBanner("strip", AdSize.Banner, AdPosition.Bottom);
        banner.Load(new AdRequest());
        harness.Seconds(1f);
        banner.Show();
        harness.Seconds(0.1f);

        var strip = harness.Runtime.FindObject("AdBanner")!;
        var texts = new List<Text>();
        strip.GetComponentsInChildren(texts);
        Assert.Contains("Polish & Go car wash", texts.Select(t => t.Content));
        SharedState.Reset();
    }
}
