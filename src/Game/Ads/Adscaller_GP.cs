using Engine.Core;

namespace Game.Ads;

/// <summary>Shows an interstitial each time its object is enabled, once the player has opened more than three levels.</summary>
public sealed class Adscaller_GP : Component
{
    public const int FreeLevels = 3;

    protected override void OnEnable()
    {
        if (Runtime.Prefs.GetInt(AdPreferenceKeys.LevelsUnlocked) > FreeLevels)
        {
            AdmobInterstitail();
        }
    }

    /// <summary>Shows an interstitial if one is ready; never stops play.</summary>
    public void AdmobInterstitail()
    {
        if (AdsIds_GP.isHuaweiDevice)
        {
            return;
        }

        if (AdMob_GP.Instance.Alive() is not { } manager)
        {
            Runtime.Log.Error("The interstitial placement found no ad manager.");
            return;
        }

        if (manager.IsInterstitialReady())
        {
            manager.ShowInterstitial();
        }
        else
        {
            Runtime.Log.Info("Interstitial Ad Not Available");
        }
    }
}
