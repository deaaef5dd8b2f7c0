using Game.Gameplay;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>The store's coin pack as the ads code will offer it: each press asks the rewarded-video entry point for a video.</summary>
internal sealed class RecordingCoinPack : IStoreCoinPack
{
    public IRewardedVideos? Videos { get; set; }

    public int Requested { get; private set; }

    public void RewardCoinPack1()
    {
        Requested++;
        Videos?.ShowRewardedAd();
    }
}
