using System.Globalization;
using Engine.Core;
using Engine.Services;
using Engine.UI;
using Game.Gameplay;
using Game.Menus;

namespace Game.Ads;

/// <summary>The store's free coin pack: one rewarded video for <see cref="CoinPack"/> coins.</summary>
public sealed class Store : Component, IStoreCoinPack
{
    public const int CoinPack = StoreCoinPack.Amount;

    /// <summary>The store's coin display.</summary>
    public Text? coinsText;

    /// <summary>1 once the coin pack was asked for; never reset.</summary>
    public int currentReward;

    /// <summary>The coin-pack button: asks for a video and reports the request.</summary>
    public void RewardCoinPack1()
    {
        currentReward = 1;

        // The coin pack is what the next video pays for, not a colour asked for earlier.
        if (Runtime.Prefs.GetInt(AdPreferenceKeys.ColorReward) == 1)
        {
            Runtime.Prefs.SetInt(AdPreferenceKeys.ColorReward, 0);
        }

        var videos = RewardedAdsController.Instance.Alive();
        videos?.ShowRewardedAd();
        Runtime.Services.Get<IEventAnalytics>()?.Send(
            "rewarded_video_ads",
            AnalyticsParameter.Text("ad_type", "rewarded_ad"),
            AnalyticsParameter.Text("placement", "store"),
            AnalyticsParameter.Text("reward", "coins"),
            AnalyticsParameter.Boolean("status", videos?.IsRewardedAdAvailable() ?? false));
    }

    /// <summary>Pays the coin pack, if it was asked for.</summary>
    public void RewardUser()
    {
        if (currentReward != 1)
        {
            return;
        }

        var coins = CoinBalance.Add(Runtime.Prefs.GetInt(AdPreferenceKeys.Coins), CoinPack);
        Runtime.Prefs.SetInt(AdPreferenceKeys.Coins, coins);
        ShowBalance(coins);

        // The menu's coin bar stays on screen above the store; it must not go on showing the old balance.
        Runtime.FindComponent<MainMenu>()?.ShowCoins();
    }

    /// <summary>A balance as the store shows it: thousands grouped, at least three digits.</summary>
    public static string FormatCoins(int coins) => string.Format(CultureInfo.CurrentCulture, "{0:0,00}", coins);

    protected override void OnEnable()
    {
        // The store panel's button reaches the pack through the run's ad links; the store of the current
        // menu visit replaces the last one.
        Runtime.Services.Require<AdObjectLinks>().Bind(this);

        ShowBalance(Runtime.Prefs.GetInt(AdPreferenceKeys.Coins));
    }

    private void ShowBalance(int coins)
    {
        if (coinsText.Alive() is { } text)
        {
            text.Content = FormatCoins(coins);
        }
    }
}
