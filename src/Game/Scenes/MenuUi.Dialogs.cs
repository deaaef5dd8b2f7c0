/*
 * Builds the menu's overlays: the paint shop, the store, the quit question, the "not enough coins"
 * message and the loading screen. A build method creates its objects under the canvas, wires the
 * buttons and returns the root object to its caller. Some buttons go through Dispatch, while
 * others get their own Clicked handler, which in the store and the coins message plays the click
 * sound before acting. The methods share the menu object: the paint shop reads its colour list and
 * dimming object and hands the swatch buttons back to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Gameplay;
using Game.Localization;
using Game.Menus;
using Game.Ui;

namespace Game.Scenes;

internal sealed partial class MenuUi
{
    /// <summary>
    /// The paint shop: a card at the right of the screen, clear of the car on the turntable, so the player
    /// sees each colour on the car as it is tried. The darkening behind it stays nearly clear while it is open.
    /// </summary>
    private SceneObject BuildColorPanel()
    {
        // Narrow enough to clear the vehicle screen's buttons below it, low enough to clear the coin bar above.
        var size = new Vector2(520f, 700f);
        var panel = _b.TitledPanel("Color_Panel", _canvas, size, "PAINT SHOP");
        UiBuilder.Place(panel, new Vector2(1f, 0.5f), size, new Vector2(-30f, -20f));
        LocalizedText.Attach(panel.Find("Header/Title")!.GetComponent<Text>()!, "paint_shop");
        // The menu's lensFlareHider must be set before this method runs, because its Image is
        // fetched here and handed to the component that keeps the view clear.
        panel.AddComponent(new SeeThroughDim { dim = menu.lensFlareHider.GetComponent<Image>() });
        CloseButton(panel, main: true);
        var hint = Label("Hint", panel, "paint_hint", "Tap a colour to paint your car. Watch a video to unlock a locked one.", GameTheme.SmallSize, GamePalette.TextMuted,
            new Vector2(0.5f, 1f), new Vector2(460f, 90f), new Vector2(0f, -66f), bold: false);
        hint.Wrap = true;

        var colors = menu.colorsList;
        var buttons = new Button[colors.Length];
        const float swatch = 100f;
        // The distance from one swatch's centre to the next, which leaves a gap of 18 between
        // them. Four swatches span 3 * 118 + 100 = 454 of the panel's 520 units.
        const float pitch = 118f;
        const int columns = 4;

        // Rows of four swatches; a shorter last row is centred under the others.
        for (var i = 0; i < colors.Length; i++)
        {
            // The handler below needs its own copy: a for loop has one shared variable, so
            // capturing i would make every swatch pass colors.Length once the loop has ended.
            var index = i;
            var row = i / columns;
            var column = i % columns;
            // The number of swatches in this row. With six colours, row 0 gets min(4, 6) = 4 and
            // row 1 gets min(4, 2) = 2.
            var inRow = Math.Min(columns, colors.Length - (row * columns));
            var o = Node($"Color {i}", panel, new Vector2(swatch, swatch));
            // Subtracting half the row's span centres it: four swatches land at x = -177, -59, 59
            // and 177, and two at -59 and 59. The first row starts at 166, just under the hint,
            // which ends at 156. The panel does not grow with the list: a fourth row ends at 620
            // of its 700 units, but a fifth would end at 738.
            UiBuilder.Place(o, new Vector2(0.5f, 1f), new Vector2(swatch, swatch), new Vector2((column - ((inRow - 1) / 2f)) * pitch, -166f - (row * pitch)));
            o.AddComponent(new Image
            {
                Color = colors[i].ToVector4(),
                Shape = ImageShape.Circle,
                Bevel = 6f,
                Gloss = true,
                Shadow = true,
                OutlineColor = new Vector4(1f, 1f, 1f, 0.85f),
                OutlineWidth = 4f,
            });
            var button = o.AddComponent<Button>();
            button.Clicked += _ => menu.Change_Color(index);

            // First child: the lock mark, a dark veil with a padlock and a video badge.
            var lockMark = _b.Group("Lock", o);
            // The veil covers the swatch, so it is no pointer target; the press has to reach the
            // button beneath it. The same goes for the video badge.
            lockMark.AddComponent(new Image { Color = new Vector4(0.03f, 0.05f, 0.1f, 0.62f), Shape = ImageShape.Circle, PointerTarget = false });
            UiBuilder.Place(_b.Icon("Padlock", lockMark, UiIcon.Lock, 42f, GamePalette.TextLight), new Vector2(0.5f, 0.5f), new Vector2(42f, 42f), new Vector2(0f, 6f));
            var badge = Node("Video", lockMark, new Vector2(40f, 40f));
            UiBuilder.Place(badge, new Vector2(1f, 0f), new Vector2(40f, 40f), new Vector2(6f, -6f));
            badge.AddComponent(new Image { Color = GamePalette.Cherry, Shape = ImageShape.Circle, PointerTarget = false, Bevel = 3f });
            UiBuilder.Place(_b.Icon("Icon", badge, UiIcon.Video, 24f, GamePalette.TextLight), new Vector2(0.5f, 0.5f), new Vector2(24f, 24f), Vector2.Zero);
            // Indices 0 to 2 start without the lock mark and later ones start with it, so the
            // order of the colour list decides which colours look locked at first.
            lockMark.SetActive(i >= 3);
            buttons[i] = button;
        }

        // Same order and length as colorsList, so an index means the same colour in both and in
        // Change_Color.
        menu.colorButtons = buttons;
        return panel;
    }

    private SceneObject BuildStore()
    {
        var panel = Dialog("Store_Panel", new Vector2(1100f, 720f), "store", "STORE", new Vector2(0f, -30f));
        CloseButton(panel);

        var balance = _b.Panel("Balance", panel, new Vector2(520f, 110f));
        UiBuilder.Place(balance, new Vector2(0.5f, 1f), new Vector2(520f, 110f), new Vector2(0f, -110f));
        var balanceFace = balance.GetComponent<Image>()!;
        balanceFace.Color = GamePalette.PanelInset;
        balanceFace.CornerRadius = 55f;
        UiBuilder.Place(_b.Icon("Coin", balance, GameIcons.Coin, 72f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(24f, 0f));
        // Starts with the coins saved in the preferences. The label is also given to the Store
        // component below as its coinsText.
        var coins = _b.Label("coinsText", balance, MenuTexts.Coins(scene.Runtime.Prefs.GetInt(PreferenceKeys.Coins)), 56f, GamePalette.TextAccent, bold: true);
        // The left inset of 110 clears the coin, which ends at 24 + 72 = 96.
        coins.RectTransform!.Stretch(110f, 0f, 30f, 0f);

        var card = _b.Panel("CoinPack", panel, new Vector2(860f, 330f));
        UiBuilder.Place(card, new Vector2(0.5f, 0f), new Vector2(860f, 330f), new Vector2(0f, 60f));
        var cardFace = card.GetComponent<Image>()!;
        cardFace.Color = GamePalette.Header;
        var pile = Node("Pile", card, new Vector2(220f, 220f));
        UiBuilder.Place(pile, new Vector2(0f, 0.5f), new Vector2(220f, 220f), new Vector2(40f, 0f));
        UiBuilder.Place(_b.Icon("Coin Back", pile, GameIcons.Coin, 150f, new Vector4(0.85f, 0.55f, 0.08f, 1f)), new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(-30f, 26f));
        UiBuilder.Place(_b.Icon("Coin Front", pile, GameIcons.Coin, 170f, GamePalette.Amber), new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(20f, -18f));
        Label("PackTitle", card, "free_coins", "FREE COINS", GameTheme.HeadingSize, GamePalette.TextLight, new Vector2(0f, 1f), new Vector2(520f, 64f), new Vector2(290f, -40f),
            alignment: TextAlignment.Left);
        // Taken from the pack's own constant, so the card's figure follows when the amount
        // changes.
        var amount = _b.Label("PackAmount", card, MenuTexts.Coins(StoreCoinPack.Amount), 80f, GamePalette.TextAccent, bold: true, TextAlignment.Left);
        UiBuilder.Place(amount.SceneObject, new Vector2(0f, 1f), new Vector2(520f, 96f), new Vector2(290f, -104f));
        panel.AddComponent(new Game.Ads.Store { coinsText = coins });
        var watch = TextButton("RewardCoinPack1", card, "watch_video", "WATCH VIDEO", ButtonStyle.Confirm, new Vector2(440f, 110f), UiIcon.Video, new Vector2(0f, 0f), new Vector2(290f, 30f));
        watch.Clicked += _ =>
        {
            menu.ClickSound();
            // The service is looked up at the press, not while the menu is built. If none is
            // found, the press only makes the click sound.
            scene.Runtime.Services.Get<IStoreCoinPack>()?.RewardCoinPack1();
        };
        watch.DefaultFocus = true;
        return panel;
    }

    private SceneObject BuildQuitPanel()
    {
        var panel = Dialog("Quit_Panel", new Vector2(960f, 480f), "quit", "QUIT");
        Label("Question", panel, "quit_question", "Leave the parking lot already?", GameTheme.HeadingSize, GamePalette.TextLight,
            new Vector2(0.5f, 0.5f), new Vector2(860f, 90f), new Vector2(0f, 50f));
        // The dispatcher goes by object names, not captions: "Yes" and "Back" must keep their
        // names even though the second one reads "NO".
        Dispatch(TextButton("Yes", panel, "yes", "YES", ButtonStyle.Danger, new Vector2(320f, 120f), UiIcon.Check, new Vector2(0.5f, 0f), new Vector2(-190f, 60f)));
        // "No" is where the focus starts, so a stray press of Enter keeps the player in the game.
        Dispatch(TextButton("Back", panel, "no", "NO", ButtonStyle.Neutral, new Vector2(320f, 120f), UiIcon.Close, new Vector2(0.5f, 0f), new Vector2(190f, 60f)))
            .DefaultFocus = true;
        return panel;
    }

    private SceneObject BuildNotEnoughCash()
    {
        var panel = Dialog("notEnoughCashPanel", new Vector2(980f, 520f), "oops", "OOPS!");
        UiBuilder.Place(_b.Icon("Coin", panel, GameIcons.Coin, 110f, GamePalette.Amber), new Vector2(0.5f, 1f), new Vector2(110f, 110f), new Vector2(0f, -90f));
        Label("Message", panel, "not_enough_coins", "Not enough coins for this car yet.", GameTheme.HeadingSize, GamePalette.TextLight,
            new Vector2(0.5f, 0.5f), new Vector2(880f, 80f), new Vector2(0f, -10f));
        // Named "Store" like the main menu's store button, whatever its caption says.
        Dispatch(TextButton("Store", panel, "get_coins", "GET COINS", ButtonStyle.Confirm, new Vector2(360f, 120f), UiIcon.Cart, new Vector2(0.5f, 0f), new Vector2(-200f, 60f)));
        var close = TextButton("Close", panel, "ok", "OK", ButtonStyle.Neutral, new Vector2(320f, 120f), UiIcon.Check, new Vector2(0.5f, 0f), new Vector2(200f, 60f));
        close.Clicked += _ =>
        {
            menu.ClickSound();
            // Vehicle_Selection is read only when the button is pressed, so it may be assigned
            // after this dialog is built, but it must be set by then. Without a VehicleSelection
            // component on it, the panel stays open.
            menu.Vehicle_Selection.GetComponent<VehicleSelection>()?.CloseNotEnoughCashPanel();
        };
        close.DefaultFocus = true;
        return panel;
    }

    private SceneObject BuildLoading()
    {
        var screen = _b.Group("Loading", _canvas);
        screen.AddComponent(new Image { Color = GamePalette.Night });
        var title = _b.Label("Logo", screen, GameInfo.Title.ToUpperInvariant(), 120f, GamePalette.Amber, bold: true);
        UiBuilder.Place(title.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(1200f, 150f), new Vector2(0f, 150f));
        Label("LoadingText", screen, "loading", "LOADING...", GameTheme.HeadingSize, GamePalette.TextLight, new Vector2(0.5f, 0.5f), new Vector2(800f, 70f), new Vector2(0f, -10f));
        // The bar runs from 0 to 1 and starts at 0.15, so it already shows some filling before
        // progress is reported.
        var bar = _b.Slider("progressBar", screen, new Vector2(900f, 60f), 0f, 1f, 0.15f);
        // The bar only displays progress, so the player must not be able to drag it.
        bar.Interactable = false;
        // A tint of one in all channels leaves the colours as they are, so the bar does not look
        // greyed out for being non-interactable.
        bar.DisabledTint = Vector4.One;
        UiBuilder.Place(bar.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(900f, 60f), new Vector2(0f, -100f));
        Label("Tip", screen, "loading_tip", "Tip: a slow car is a careful car. Mind the spikes!", GameTheme.SmallSize, GamePalette.TextMuted,
            new Vector2(0.5f, 0f), new Vector2(1400f, 50f), new Vector2(0f, 80f), bold: false);
        screen.AddComponent(new LoadingProgress { progressBar = bar });
        return screen;
    }
}
