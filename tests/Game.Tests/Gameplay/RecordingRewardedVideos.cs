using Game.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>A rewarded-video entry point that only counts requests; whether a video is loaded is set by the test.</summary>
internal sealed class RecordingRewardedVideos : IRewardedVideos
{
    public bool Loaded { get; set; } = true;

    public int Shown { get; private set; }

    public void ShowRewardedAd() => Shown++;

    public bool IsRewardedAdAvailable() => Loaded;
}
