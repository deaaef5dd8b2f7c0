/*
 * Gives the ad tests a runtime, a simulated ad network and a list of ad events in order. Tests
 * start ads through Network, advance time with Seconds, and act as the player with Press and Key.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Services.Ads;

namespace Engine.Tests.Services;

/// <summary>A headless runtime with the simulated ad network, run a frame at a time; presses go through the UI hit test.</summary>
internal sealed class AdNetworkFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public AdNetworkFixture(AdNetworkSettings? settings = null)
    {
        // Property initialisers run before the constructor body, so Harness, and through it
        // Runtime, already exists here.
        Network = new SimulatedAdNetwork(Runtime, settings ?? new AdNetworkSettings());
        Network.Initialize(static () => { });
    }

    public RuntimeHarness Harness { get; } = new(new Runtime(), Frame);

    public Runtime Runtime => Harness.Runtime;

    public SimulatedAdNetwork Network { get; }

    public List<string> Events { get; } = [];

    public void Seconds(float seconds) => Harness.Seconds(seconds, static _ => { });

    public void Press(string name)
    {
        // Asserting first makes a missing button fail by name instead of looking like a press
        // without effect.
        Assert.True(Runtime.Ui.TryFindOnScreen(name, out _), $"\"{name}\" is not on screen");
        Harness.Press(name);
    }

    /// <summary>A key down for one frame and up the next.</summary>
    public void Key(Key key) => Harness.Key(key);

    public bool IsActive(string name) => Runtime.FindObject(name) is not null;

    public IRewardedAd LoadedVideo()
    {
        var video = Network.CreateRewarded("video");
        // Handlers are attached before Load so that no event is missed.
        video.Opening += () => Events.Add("opening");
        video.EarnedReward += r => Events.Add($"reward {r.Type}");
        video.Closed += () => Events.Add("closed");
        video.FailedToShow += e => Events.Add("failed to show");
        video.Load(new AdRequest());
        // The extra 0.1 seconds carries the clock past the load latency, so the video is ready on
        // return unless the settings make loads fail.
        Seconds(Network.Settings.LoadSeconds + 0.1f);
        return video;
    }

    public void Dispose() => Harness.Dispose();
}
