using Engine.Core;
using Game.Gameplay;

namespace Game.Tests.Menus;

/// <summary>
/// The rewarded-video entry point as the menu sees it: counts requests, and when <see cref="WatchedToEnd"/>
/// is set it pays out at once through <see cref="RewardDispatcherDouble"/>, as the ad network would.
/// </summary>
internal sealed class RecordingVideos(Runtime runtime) : IRewardedVideos
{
    public bool Loaded { get; set; } = true;

    public bool WatchedToEnd { get; set; }

    public int Shown { get; private set; }

    public void ShowRewardedAd()
    {
        Shown++;
        if (WatchedToEnd)
        {
            RewardDispatcherDouble.RewardedAdWatched(runtime);
        }
    }

    public bool IsRewardedAdAvailable() => Loaded;
}
