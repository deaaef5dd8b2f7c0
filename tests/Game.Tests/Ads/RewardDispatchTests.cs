/*
 * Checks who is paid when Data_GP.RewardedAdWatched runs: a live level first, then a waiting
 * colour, then the store's coin pack if it was asked for. The tests call that method directly,
 * without playing a video, and set up the possible receivers themselves.
 */
using Engine.UI;
using Game.Ads;
using Game.Gameplay;
using Game.Tests.Gameplay;

namespace Game.Tests.Ads;

public sealed class RewardDispatchTests
{
    [Fact]
    public void A_reward_earned_in_a_level_goes_to_gameplay_even_while_a_colour_waits()
    {
        using var run = new GameplayRun();
        run.WithPrefs(("Coins", 100)).Start();
        var colour = run.Runtime.CreateObject("Menu").AddComponent<ColorRewardDouble>();
        run.Runtime.Prefs.SetInt("ColorReward", 1);
        run.Controller.GameWin(1.5f);
        // Just longer than the 1.5 given to GameWin, so the win panel is up. The win makes 150
        // coins and the doubled reward 200.
        run.Seconds(1.6f);
        run.Press("DoubleReward");

        Data_GP.RewardedAdWatched();

        Assert.Equal(200, run.Pref("Coins"));
        Assert.Empty(colour.ToastsSeenWhenPaid);
    }

    [Fact]
    public void Once_the_level_is_unloaded_its_controller_counts_as_absent_and_the_store_is_paid()
    {
        using var run = new GameplayRun();
        run.WithPrefs(("Coins", 5)).Start();
        run.Runtime.Scenes.Load("Menu");
        // The scene change needs a frame to take effect, and the store is created after it.
        run.Frame();
        var store = StoreIn(run.Runtime, asked: true);

        Data_GP.RewardedAdWatched();

        Assert.Equal(1005, run.Pref("Coins"));
        Assert.Equal("1,005", store.coinsText!.Content);
    }

    [Theory]
    [InlineData(1, true, 2500, 1)]
    [InlineData(0, true, 3500, 0)]
    [InlineData(0, false, 2500, 0)]
    public void Outside_a_level_a_waiting_colour_comes_first_then_the_coin_pack_if_it_was_asked_for(int colorReward, bool packAsked, int coins, int colourPaid)
    {
        using var ads = new AdManagerFixture();
        ads.Runtime.Prefs.SetInt("Coins", 2500);
        ads.Runtime.Prefs.SetInt("ColorReward", colorReward);
        var colour = ads.Runtime.CreateObject("Menu").AddComponent<ColorRewardDouble>();
        StoreIn(ads.Runtime, packAsked);

        Data_GP.RewardedAdWatched();

        Assert.Equal((coins, colourPaid), (ads.Runtime.Prefs.GetInt("Coins"), colour.ToastsSeenWhenPaid.Count));
        // The log line depends on the colour mark alone: it appears even when no pack was asked
        // for and nothing is paid.
        Assert.Equal(colorReward == 0, ads.Runtime.Log.Contains("Reward Received"));
    }

    private static Store StoreIn(Engine.Core.Runtime runtime, bool asked)
    {
        var o = runtime.CreateObject("Store");
        var text = runtime.CreateObject("coinsText", o).AddComponent<Text>();
        // A currentReward of 1 marks the coin pack as asked for.
        var store = o.AddComponent(new Store { coinsText = text, currentReward = asked ? 1 : 0 });
        return store;
    }
}
