/*
 * Handles the events of the banner, the interstitial and the rewarded video, subscribed when the
 * manager creates each ad. Banner events and most interstitial ones are only logged, while a
 * closed interstitial or rewarded video starts loading its successor. The rewarded handlers also
 * keep shared state: the loading flag read by LoadRewardedIfIdle, the retry time polled by OnFrame
 * and the earned flag checked on close.
 */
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
        _rewardedLoading = false;
        // Back to zero, so the next failure starts at the shortest wait again.
        _retryDelay = 0f;
    }

    /// <summary>Tries again later, each time waiting twice as long, up to a minute.</summary>
    public void HandleRewardedAdFailedToLoad(AdError error)
    {
        _rewardedLoading = false;
        // Successive failures wait 5, 10, 20, 40, then 60 s: doubling 40 gives 80, which the limit
        // cuts.
        _retryDelay = _retryDelay <= 0f ? FirstRetrySeconds : MathF.Min(_retryDelay * 2f, LongestRetrySeconds);
        _retryAt = Clock.UnscaledTime + _retryDelay;
        Log.Info($"The rewarded video did not load ({error.Message}); trying again in {_retryDelay:0} s.");
    }

    public void HandleRewardedAdOpening()
    {
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
    }

    public void HandleUserEarnedReward(AdReward reward)
    {
        // Tells HandleRewardedAdClosed to leave the colour's key alone.
        _rewardEarned = true;
        Data_GP.RewardedAdWatched();
        Runtime.Toasts.Show("Reward has added");
    }

    public void HandleRewardedAdClosed()
    {
        // A colour's video closed early paid nothing: the colour no longer waits, so the next video (the
        // store's, say) pays what it was asked for.
        if (!_rewardEarned && Runtime.Prefs.GetInt(AdPreferenceKeys.ColorReward) == 1)
        {
            Runtime.Prefs.SetInt(AdPreferenceKeys.ColorReward, 0);
        }

        // Cleared only after the check above has read it, so this reward does not count for the
        // next video.
        _rewardEarned = false;
        CreateAndLoadRewardedAd();
    }
}
