namespace Game.Ads;

/// <summary>The stored keys the ad components read and write.</summary>
internal static class AdPreferenceKeys
{
    public const string LevelsUnlocked = "LevelsUnlocked";
    public const string ColorReward = "ColorReward";
    public const string Coins = "Coins";
}
