namespace Game.Ads;

/// <summary>The menu controller's colour reward, as the reward dispatcher reaches it.</summary>
public interface IColorRewardTarget
{
    /// <summary>Unlocks the colour that waits for a rewarded video.</summary>
    void RewardColor();
}
