using Engine.Services.Ads;

namespace Game.Ads;

public sealed partial class AdMob_GP
{
    public void HandleAdLoaded() => Log.Info("HandleAdLoaded event received.");

    public void HandleAdFailedToLoad(AdError error) => Log.Info("HandleFailedToReceiveAd event received with message: " + error.Message);

    public void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    public void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    public void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded() => Log.Info("HandleInterstitialLoaded event received.");

    public void HandleInterstitialFailedToLoad(AdError error) => Log.Info("HandleInterstitialFailedToLoad event received with message: " + error.Message);

    public void HandleInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed()
    {
        RequestInterstitial();
        Log.Info("HandleInterstitialClosed event received");
    }

    public void HandleInterstitialLeftApplication() => Log.Info("HandleInterstitialLeftApplication event received");

    public void HandleRewardedAdLoaded()
    {
    }

    public void HandleRewardedAdFailedToLoad(AdError error)
    {
    }

    public void HandleRewardedAdOpening()
    {
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
    }

    public void HandleUserEarnedReward(AdReward reward)
    {
        Data_GP.RewardedAdWatched();
        Runtime.Toasts.Show("Reward has added");
    }

    public void HandleRewardedAdClosed() => CreateAndLoadRewardedAd();
}
