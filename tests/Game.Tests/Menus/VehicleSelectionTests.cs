/*
 * Drives the vehicle selection page through its buttons and checks what ends up on screen, in the
 * preferences, in the analytics events and in the recorded sounds. Each test gets its own MenuRun:
 * With puts preferences in place, Open brings up the menu, and pressing Start leads to the
 * vehicles. Prices and vehicle counts are read from the opened menu rather than written here, so
 * most expectations follow the game's data.
 */
using Engine.Services;

namespace Game.Tests.Menus;

public sealed class VehicleSelectionTests : IDisposable
{
    private readonly MenuRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Buying_with_enough_coins_lowers_the_balance_stores_ownership_and_reports_the_new_balance()
    {
        _run.With(("Coins", 1000)).Open();
        _run.Press("Start");
        _run.Press("nextButton");
        // One press of nextButton moves from vehicle 0 to vehicle 1, so index 1 is the price on
        // show and Vehicle1 is the key the purchase must set.
        var price = _run.Vehicles.prices[1];
        Assert.Equal("Buy: " + Game.Menus.MenuTexts.Coins(price), _run.TextOf("priceText"));

        _run.Press("buyButton");

        Assert.Equal(1000 - price, _run.Pref("Coins"));
        Assert.Equal(1, _run.Pref("Vehicle1"));
        Assert.Equal(Game.Menus.MenuTexts.Coins(1000 - price), _run.TextOf("coinsText"));
        Assert.True(_run.IsActive("selectButton") && _run.IsActive("Customize"));
        Assert.False(_run.IsActive("buyButton"));
        // Single also fails when one purchase is reported twice. The reported current_amount is
        // the balance after paying, not before.
        var purchase = Assert.Single(_run.Events, e => e.Name == "purchase_Item");
        Assert.Equal(
            [AnalyticsParameter.Text("item_name", _run.Vehicles.vehicles[1].Name), AnalyticsParameter.Integer("item_price", price),
             AnalyticsParameter.Integer("current_amount", 1000 - price)],
            purchase.Parameters);
    }

    [Fact]
    public void Buying_without_enough_coins_opens_the_not_enough_coins_panel_and_stores_nothing()
    {
        _run.With(("Coins", 10)).Open();
        _run.Press("Start");
        _run.Press("nextButton");

        _run.Press("buyButton");

        Assert.True(_run.IsActive("notEnoughCashPanel"));
        Assert.Equal(10, _run.Pref("Coins"));
        // HasKey is asked rather than the value, so that even a stored 0 would fail: a refused
        // purchase must not write the key.
        Assert.False(_run.Runtime.Prefs.HasKey("Vehicle1"));
        Assert.DoesNotContain(_run.Events, e => e.Name == "purchase_Item");
        Assert.Equal(1, _run.Runtime.Audio.Recorder.CountOf(_run.Menu.errorClip!.Name));

        _run.Press("Close");
        Assert.False(_run.IsActive("notEnoughCashPanel") || _run.IsActive("lensFlareHider"));
    }

    [Fact]
    public void A_balance_equal_to_the_price_is_enough_and_leaves_000()
    {
        _run.Open();
        var price = _run.Vehicles.prices[1];
        // The price is known only once the menu is open, so here the balance is set after Open,
        // unlike in the other tests.
        _run.With(("Coins", price));
        _run.Press("Start");
        _run.Press("nextButton");
        _run.Press("buyButton");

        Assert.Equal(0, _run.Pref("Coins"));
        Assert.Equal("000", _run.TextOf("coinsText"));
    }

    [Fact]
    public void Stepping_stops_at_both_ends_and_shows_ownership_from_the_store()
    {
        _run.With(("Vehicle2", 7)).Open();
        _run.Press("Start");
        var last = _run.Vehicles.vehicles.Length - 1;
        Assert.False(_run.IsActive("prevButton"));

        // Previous is called directly because prevButton is hidden on the first vehicle; the
        // method itself must hold the index at 0.
        _run.Vehicles.Previous();
        Assert.Equal(0, _run.Menu.currentVehicle);
        _run.Press("nextButton");
        Assert.True(_run.IsActive("buyButton"));
        _run.Press("nextButton");
        Assert.True(_run.IsActive("selectButton")); // any non-zero key counts as owned
        // Starts at vehicle 2 and makes last + 2 calls, which overshoots whatever the number of
        // vehicles. With last = 4, two calls would reach the end and the other four must change
        // nothing.
        for (var i = 0; i < last + 2; i++)
        {
            _run.Vehicles.Next();
        }

        Assert.Equal(last, _run.Menu.currentVehicle);
        Assert.False(_run.IsActive("nextButton"));
        Assert.Single(_run.Vehicles.vehicles, v => v.ActiveSelf);
        Assert.True(_run.Vehicles.vehicles[last].ActiveSelf);
        Assert.True(_run.Vehicles.vehiclesUnlocked[0]);
        // The first vehicle counts as unlocked without a stored key, and browsing must not write
        // one.
        Assert.False(_run.Runtime.Prefs.HasKey("Vehicle0"));
    }

    [Fact]
    public void Selecting_stores_the_shown_vehicle_and_opens_level_selection()
    {
        _run.With(("Vehicle1", 1)).Open();
        _run.Press("Start");
        _run.Press("nextButton");

        _run.Press("selectButton");

        Assert.Equal(1, _run.Pref("CurrentVehicle"));
        Assert.True(_run.IsActive("Level_Selection"));
        Assert.False(_run.IsActive("Vehicle_Selection"));
    }
}
