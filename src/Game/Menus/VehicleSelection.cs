/*
 * Steps through the vehicles around one shared index, mainMenu.currentVehicle, which this
 * component reads and moves but doesn't keep a copy of. OnCreate sizes the ownership array from
 * prices, and OnEnable refills it from the preferences, so prices must be set before OnCreate
 * runs. Next and Previous swap the display models and hand the new index to ShowOwnership, which
 * picks the buttons and price. BuyVehicle updates array, preferences and buttons together, and
 * Continue stores the choice and swaps panels.
 */
using Engine.Core;
using Engine.Services;
using Engine.UI;
using Game.Gameplay;

namespace Game.Menus;

/// <summary>
/// The vehicle screen: steps through the vehicles, shows the price of one not yet owned, buys it with
/// coins, and continues to level selection with the shown vehicle. Vehicle 0 is always owned.
/// </summary>
public sealed class VehicleSelection : Component
{
    public SceneObject selectButton = null!;
    public SceneObject buyButton = null!;
    public SceneObject customizeButton = null!;
    public SceneObject levelSelectionPanel = null!;
    public SceneObject notEnoughCashPanel = null!;
    public SceneObject nextButton = null!;
    public SceneObject prevButton = null!;
    public Text priceText = null!;

    /// <summary>Ownership by vehicle index, reloaded each time the screen is shown.</summary>
    public bool[] vehiclesUnlocked = [];

    /// <summary>Price in coins by vehicle index; as long as <see cref="vehicles"/>.</summary>
    public int[] prices = [];

    public MainMenu mainMenu = null!;

    /// <summary>The display model of each vehicle; its name is the vehicle's name in analytics.</summary>
    public SceneObject[] vehicles = [];

    public SceneObject lensFlareHider = null!;

    private Engine.Storage.PreferenceStore Prefs => Runtime.Prefs;

    public void Next()
    {
        mainMenu.ClickSound();
        var cur = mainMenu.currentVehicle;
        // At the last vehicle the press still clicks but nothing moves. With no vehicles the limit
        // is -1, so index 0 stops here too.
        if (cur >= vehicles.Length - 1)
        {
            return;
        }

        vehicles[cur].SetActive(false);
        // The prefix form stores the new index in the menu and in cur at once, so the lines below
        // work on the vehicle just reached.
        cur = ++mainMenu.currentVehicle;
        vehicles[cur].SetActive(true);
        // Hidden on arrival at the end: with 5 vehicles, reaching index 4 gives 5 != 5, which is
        // false.
        nextButton.SetActive(cur + 1 != vehicles.Length);
        prevButton.SetActive(true);
        ShowOwnership(cur);
    }

    public void Previous()
    {
        mainMenu.ClickSound();
        var cur = mainMenu.currentVehicle;
        if (cur < 1)
        {
            return;
        }

        vehicles[cur].SetActive(false);
        cur = --mainMenu.currentVehicle;
        vehicles[cur].SetActive(true);
        prevButton.SetActive(cur != 0);
        nextButton.SetActive(true);
        ShowOwnership(cur);
    }

    /// <summary>
    /// Charges the price at the current index without consulting vehiclesUnlocked; ShowOwnership
    /// hides buyButton for an owned vehicle.
    /// </summary>
    public void BuyVehicle()
    {
        var cur = mainMenu.currentVehicle;
        var price = prices[cur];
        // A balance equal to the price is enough: 500 coins buy a 500-coin vehicle and leave 0.
        if (Prefs.GetInt(PreferenceKeys.Coins) < price)
        {
            notEnoughCashPanel.SetActive(true);
            lensFlareHider.SetActive(true);
            mainMenu.PlayClip(mainMenu.errorClip);
            return;
        }

        // The array keeps the vehicle owned while the player browses on; the preference lets
        // OnEnable find it again at the next showing.
        vehiclesUnlocked[cur] = true;
        Prefs.SetInt(PreferenceKeys.VehiclePrefix + cur, 1);
        var balance = Prefs.GetInt(PreferenceKeys.Coins) - price;
        Prefs.SetInt(PreferenceKeys.Coins, balance);
        mainMenu.ShowCoins();
        buyButton.SetActive(false);
        customizeButton.SetActive(true);
        selectButton.SetActive(true);
        // Without a registered analytics service the event is skipped and the purchase still
        // stands. The amount sent is the balance after paying.
        Runtime.Services.Get<IEventAnalytics>()?.Send(
            "purchase_Item",
            AnalyticsParameter.Text("item_name", vehicles[cur].Name),
            AnalyticsParameter.Integer("item_price", price),
            AnalyticsParameter.Integer("current_amount", balance));
        mainMenu.PlayClip(mainMenu.purchaseClip);
    }

    public void CloseNotEnoughCashPanel()
    {
        lensFlareHider.SetActive(false);
        notEnoughCashPanel.SetActive(false);
    }

    /// <summary>Takes the shown vehicle and goes on to level selection.</summary>
    public void Continue()
    {
        lensFlareHider.SetActive(true);
        // The choice is stored here and not while stepping, so browsing alone leaves the saved
        // vehicle unchanged.
        Prefs.SetInt(PreferenceKeys.CurrentVehicle, mainMenu.currentVehicle);
        SceneObject.SetActive(false);
        levelSelectionPanel.SetActive(true);
        mainMenu.ClickSound();
    }

    protected override void OnCreate()
    {
        vehiclesUnlocked = new bool[prices.Length];
        prevButton.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The unsigned cast lets one comparison reject both ends: -1 becomes 4294967295, which is
        // beyond any length.
        if ((uint)mainMenu.currentVehicle < (uint)vehicles.Length)
        {
            vehicles[mainMenu.currentVehicle].SetActive(true);
        }

        for (var i = 0; i < vehiclesUnlocked.Length; i++)
        {
            vehiclesUnlocked[i] = Prefs.GetInt(PreferenceKeys.VehiclePrefix + i) != 0;
        }

        // Vehicle 0 is owned whatever the preferences say; the check covers an empty price list.
        if (vehiclesUnlocked.Length > 0)
        {
            vehiclesUnlocked[0] = true;
        }
    }

    private void ShowOwnership(int cur)
    {
        var owned = (uint)cur < (uint)vehiclesUnlocked.Length && vehiclesUnlocked[cur];
        selectButton.SetActive(owned);
        buyButton.SetActive(!owned);
        customizeButton.SetActive(owned);
        // An owned vehicle leaves the price text as it was.
        if (!owned && priceText.Alive() is { } text)
        {
            text.Content = MenuTexts.BuyPrefix + MenuTexts.Coins(prices[cur]);
        }
    }
}
