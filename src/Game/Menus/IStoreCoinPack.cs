namespace Game.Menus;

/// <summary>
/// The store's free coin pack, found in the runtime's services: the store panel's button asks it for one
/// rewarded video, and the reward dispatcher pays the pack once the video is watched.
/// </summary>
public interface IStoreCoinPack
{
    void RewardCoinPack1();
}
