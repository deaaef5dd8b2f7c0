/*
 * Follows a nearly full coin balance through the places that pay out: a win, its doubled reward
 * and the store's rewarded pack. The last test checks the saturating sum in CoinBalance.Add on its
 * own.
 */
using Game.Ads;
using Game.Gameplay;
using Game.Tests.Ads;

namespace Game.Tests.Gameplay;

/// <summary>A balance at or near the largest number must stay there, never wrap round to a negative one that is then saved.</summary>
public sealed class CoinOverflowTests
{
    /// <summary>
    /// The first start is already full; the second has room for 10 coins, so it reaches the maximum
    /// only if the win pays at least that much.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 10)]
    public void A_win_and_its_double_reward_hold_a_huge_balance_at_the_largest_value(int start)
    {
        using var run = new GameplayRun();
        run.WithPrefs((PreferenceKeys.Coins, start)).Start();

        run.Controller.GameWin(1.5f);
        Assert.Equal(int.MaxValue, run.Pref(PreferenceKeys.Coins));

        // Waits past the 1.5 seconds given to GameWin before pressing a button of the result.
        run.Seconds(1.6f);
        run.Press("DoubleReward");
        run.Controller.RewardUser();
        Assert.Equal(int.MaxValue, run.Pref(PreferenceKeys.Coins));
    }

    [Fact]
    public void The_store_coin_pack_holds_a_huge_balance_at_the_largest_value()
    {
        using var ads = new AdManagerFixture();
        // One below the maximum, so any payout above one coin would overflow a plain addition.
        ads.Runtime.Prefs.SetInt("Coins", int.MaxValue - 1);
        var o = ads.Runtime.CreateObject("Store");
        o.AddComponent(new Store { currentReward = 1 });

        Data_GP.RewardedAdWatched();

        Assert.Equal(int.MaxValue, ads.Runtime.Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// The first and last rows are ordinary sums, -3 + 10 = 7 among them, showing that only results
    /// outside the int range are clamped.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-3, 10, 7)]
    public void Adding_coins_saturates_at_both_ends(int balance, int amount, int expected) =>
        Assert.Equal(expected, CoinBalance.Add(balance, amount));
}
