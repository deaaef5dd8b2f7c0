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
        Network = new SimulatedAdNetwork(Runtime, settings ?? new AdNetworkSettings());
        Network.Initialize(static () => { });
    }

    public Runtime Runtime { get; } = new();

    public SimulatedAdNetwork Network { get; }

    public List<string> Events { get; } = [];

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            Step(null);
        }
    }

    public void Press(string name)
    {
        Assert.True(Runtime.Ui.TryFindOnScreen(name, out var rect), $"\"{name}\" is not on screen");
        Step(rect.Center);
        Step(null);
    }

    /// <summary>A key down for one frame and up the next.</summary>
    public void Key(Key key)
    {
        Runtime.Input.BeginFrame();
        Runtime.Input.SetKey(key, true);
        Runtime.Input.EndFrame();
        Runtime.RunFrame(Frame);
        Runtime.Input.SetKey(key, false);
        Step(null);
    }

    public bool IsActive(string name) => Runtime.FindObject(name) is not null;

    public IRewardedAd LoadedVideo()
    {
        var video = Network.CreateRewarded("video");
        video.Opening += () => Events.Add("opening");
        video.EarnedReward += r => Events.Add($"reward {r.Type}");
        video.Closed += () => Events.Add("closed");
        video.FailedToShow += e => Events.Add("failed to show");
        video.Load(new AdRequest());
        Seconds(Network.Settings.LoadSeconds + 0.1f);
        return video;
    }

    public void Dispose() => Runtime.Dispose();

    private void Step(Vector2? pointer)
    {
        Runtime.Input.BeginFrame();
        if (pointer is { } p)
        {
            Runtime.Input.SetPointer(0, p, true);
        }

        Runtime.Input.EndFrame();
        Runtime.RunFrame(Frame);
    }
}
