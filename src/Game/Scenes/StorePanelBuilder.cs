/*
 * Builds the free coin pack card and connects its Store component to the balance label and the
 * video button. The button calls the store directly and not through a menu dispatcher, so the card
 * works in any host. Build sets only the card's size; the caller positions it through the returned
 * store's scene object.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ads;
using Game.Ui;

namespace Game.Scenes;

/// <summary>
/// The store's free coin pack as a card: the balance, the pack's size and the "RewardCoinPack1" button
/// that trades one rewarded video for it. Any screen that hosts the store places the card.
/// </summary>
public static class StorePanelBuilder
{
    public static readonly Vector2 Size = new(620f, 460f);

    public static Store Build(UiBuilder b, SceneObject parent)
    {
        var card = b.Panel("CoinPack", parent, Size);
        var store = card.AddComponent<Store>();

        var balance = b.Scene.CreateObject("Balance", card);
        balance.AddComponent<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(300f, 70f), new Vector2(0f, -30f));
        balance.AddComponent(new Image { Color = GamePalette.PanelInset, Shape = ImageShape.RoundedRectangle, CornerRadius = 35f, PointerTarget = false });
        UiBuilder.Place(b.Icon("Icon", balance, GameIcons.Coin, 46f, GamePalette.Amber), new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(16f, 0f));
        // Shows zero until the store, which receives this label below, writes a balance.
        var coins = b.Label("coinsText", balance, Store.FormatCoins(0), GameTheme.BodySize, GamePalette.TextLight, bold: true);
        // The left inset of 70 clears the icon, which ends at 16 + 46 = 62.
        coins.RectTransform!.Stretch(70f, 0f, 20f, 0f);
        store.coinsText = coins;

        UiBuilder.Place(b.Icon("Pack", card, GameIcons.Coin, 120f, GamePalette.Amber), new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(-120f, 20f));
        // Formatted from Store.CoinPack, so the text follows the constant if the pack changes.
        var amount = b.Label("Amount", card, "+" + Store.FormatCoins(Store.CoinPack), GameTheme.TitleSize, GamePalette.TextAccent, bold: true);
        UiBuilder.Place(amount.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(300f, 110f), new Vector2(90f, 20f));

        var watch = b.Button("RewardCoinPack1", card, "Watch a video", ButtonStyle.Confirm, new Vector2(440f, 110f), UiIcon.Video);
        UiBuilder.Place(watch.SceneObject, new Vector2(0.5f, 0f), new Vector2(440f, 110f), new Vector2(0f, 40f));
        watch.Clicked += _ => store.RewardCoinPack1();
        return store;
    }
}
