using Engine.Core;
using Game.Gameplay;
using Game.Menus;

namespace Game.Tests.Menus;

/// <summary>Routes an earned reward the way the game's reward dispatcher does: gameplay first, then a pending colour, then the store.</summary>
internal static class RewardDispatcherDouble
{
    public static void RewardedAdWatched(Runtime runtime)
    {
        if (GamePlay.Instance.Alive() is { } gameplay)
        {
            gameplay.RewardUser();
        }
        else if (runtime.Prefs.GetInt(PreferenceKeys.ColorReward) == 1)
        {
            runtime.FindComponent<MainMenu>()?.RewardColor();
        }
        else if (runtime.Services.Get<IStoreCoinPack>() is RecordingCoinPack pack && pack.Requested > 0)
        {
            runtime.Prefs.SetInt(PreferenceKeys.Coins, runtime.Prefs.GetInt(PreferenceKeys.Coins) + StoreCoinPack.Amount);
        }
    }
}
