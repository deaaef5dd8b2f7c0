/*
 * Builds the object trees for three ad screens under one root and hands back the pieces a caller
 * has to drive. Build calls one method per screen, and those share the helpers for the close
 * button, the "Ad" mark and fractional placement. Nothing here shows, hides, animates or listens
 * to a click; that is left to whoever receives the AdScreenParts. Positions are either an anchor
 * with a size and offset, or fractions of the parent, with y growing upwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Services.Ads;
using Engine.UI;
using Engine.UI.Authoring;
using Game.Ui;

namespace Game.Ads;

/// <summary>
/// The simulated network's screens in the game's own look: a sponsor's banner strip, a full-screen
/// sponsor page, and a video screen with a countdown, a progress bar and a close button.
/// </summary>
public sealed class SponsorAdScreens : IAdScreenDesign
{
    public const string SponsorName = "Polish & Go";
    /// <summary>
    /// Colours are red, green, blue and alpha, each from 0 to 1.
    /// </summary>
    private static readonly Vector4 Backdrop = new(0.03f, 0.04f, 0.09f, 1f);
    private static readonly Vector4 Paper = new(0.97f, 0.97f, 0.99f, 1f);
    private static readonly Vector4 Ink = new(0.10f, 0.12f, 0.22f, 1f);

    public AdScreenParts Build(UiBuilder ui, SceneObject root)
    {
        var (banner, bannerButton) = BuildBanner(ui, root);
        var (interstitial, close, action) = BuildInterstitial(ui, root);
        var video = BuildVideo(ui, root);
        // The arguments go by position, and neighbours share types (close and action, fill and
        // car), so a swapped pair would still compile.
        return new AdScreenParts(banner, bannerButton, interstitial, close, action, video.Screen, video.Close, video.Fill, video.Car, video.Countdown);
    }

    /// <summary>
    /// The whole strip is one button: the logo and the "OPEN" pill are only pictures on it, with
    /// PointerTarget off so that they do not take the pointer from it.
    /// </summary>
    private static (SceneObject, Button) BuildBanner(UiBuilder ui, SceneObject root)
    {
        var banner = ui.Scene.CreateObject("AdBanner", root);
        banner.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(480f, 75f), Vector2.Zero);
        banner.AddComponent(new Image { Color = Paper, Shape = ImageShape.RoundedRectangle, CornerRadius = 8f, OutlineColor = GamePalette.Sky, OutlineWidth = 2f, Shadow = true });
        var button = banner.AddComponent<Button>();
        button.PressedTint = new Vector4(0.92f, 0.92f, 0.95f, 1f);

        var logo = ui.Scene.CreateObject("Logo", banner);
        var logoRect = logo.AddComponent<RectTransform>();
        logoRect.AnchorMin = new Vector2(0.02f, 0.14f);
        logoRect.AnchorMax = new Vector2(0.18f, 0.86f);
        // With no size of its own, the logo fills exactly its anchored part of the strip: 0.02 to
        // 0.18 of 480 is 76.8 wide, and 0.14 to 0.86 of 75 is 54 high.
        logoRect.SizeDelta = Vector2.Zero;
        logo.AddComponent(new Image { Color = GamePalette.Sky, Shape = ImageShape.RoundedRectangle, CornerRadius = 10f, Gloss = true, PointerTarget = false });
        var star = ui.Icon("Icon", logo, UiIcon.Star, 10f, GamePalette.TextLight);
        // Stretching replaces the size of 10 given above: the star fills the logo less 6 on each
        // side.
        star.GetComponent<RectTransform>()!.Stretch(6f, 6f, 6f, 6f);

        var title = ui.Label("Title", banner, SponsorName + " car wash", 30f, Ink, bold: true, TextAlignment.Left);
        // The text column runs from 0.21 to 0.74, between the logo's end at 0.18 and the pill's
        // start at 0.77. Moving any of the three means checking the others.
        Span(title.RectTransform!, 0.21f, 0.40f, 0.74f, 0.95f);
        var line = ui.Label("Line", banner, "Two washes for one this week", 22f, GamePalette.Slate, bold: false, TextAlignment.Left);
        Span(line.RectTransform!, 0.21f, 0.06f, 0.74f, 0.44f);

        var open = ui.Scene.CreateObject("Open", banner);
        var openRect = open.AddComponent<RectTransform>();
        openRect.AnchorMin = new Vector2(0.77f, 0.2f);
        openRect.AnchorMax = new Vector2(0.98f, 0.8f);
        openRect.SizeDelta = Vector2.Zero;
        open.AddComponent(new Image { Color = GamePalette.Grass, Shape = ImageShape.RoundedRectangle, CornerRadius = 30f, Gloss = true, PointerTarget = false });
        ui.Label("Label", open, "OPEN", 24f, GamePalette.TextLight, bold: true);

        // At 0.4 the mark is 33.6 by 19.2, small enough for a strip 75 high, and it sits right in
        // the corner.
        AdBadge(ui, banner, 0.4f, Vector2.Zero);
        return (banner, button);
    }

    /// <summary>
    /// Returns the page, its close button and its call-to-action button, in that order; both
    /// buttons have the same type, so only the order tells them apart.
    /// </summary>
    private static (SceneObject, Button, Button) BuildInterstitial(UiBuilder ui, SceneObject root)
    {
        var page = ui.Group("AdInterstitial", root);
        page.AddComponent(new Image { Color = Backdrop });

        var card = ui.Panel("Card", page, new Vector2(1180f, 760f));
        // Gives the same size again in order to set the position, 10 below the centre.
        UiBuilder.Place(card, new Vector2(0.5f, 0.5f), new Vector2(1180f, 760f), new Vector2(0f, -10f));
        card.GetComponent<Image>()!.Color = Paper;
        card.GetComponent<Image>()!.OutlineColor = GamePalette.Sky;

        var hero = ui.Scene.CreateObject("Hero", card);
        // Leaves 400 of the card's 760 free for the texts and the button, so the picture is 360
        // high.
        hero.AddComponent<RectTransform>().Stretch(0f, 400f, 0f, 0f);
        hero.AddComponent(new Image { Color = GamePalette.Sky, Shape = ImageShape.RoundedRectangle, CornerRadius = GameTheme.PanelCorner, Gloss = true, PointerTarget = false });
        for (var i = 0; i < 3; i++)
        {
            var star = ui.Icon("Star", hero, UiIcon.Star, 120f, i == 1 ? GamePalette.Amber : GamePalette.TextLight);
            // The offsets come to -220, 0 and 220, so the row is centred, with the middle star
            // larger (170 against 120) and amber.
            UiBuilder.Place(star, new Vector2(0.5f, 0.5f), new Vector2(i == 1 ? 170f : 120f, i == 1 ? 170f : 120f), new Vector2((i - 1) * 220f, 10f));
        }

        var title = ui.Label("Title", card, SponsorName.ToUpperInvariant(), GameTheme.TitleSize, Ink, bold: true);
        // The insets leave bands inside the card: 760 - 250 - 380 gives the title 130, and 760 -
        // 180 - 500 gives the line below 80.
        title.RectTransform!.Stretch(60f, 250f, 60f, 380f);
        var line = ui.Label("Line", card, "The car wash that fits any tight spot", GameTheme.BodySize, GamePalette.Slate);
        line.RectTransform!.Stretch(60f, 180f, 60f, 500f);
        var action = ui.Button("Install", card, "Find a wash near you", ButtonStyle.Confirm, new Vector2(560f, 110f), UiIcon.Next);
        UiBuilder.Place(action.SceneObject, new Vector2(0.5f, 0f), new Vector2(560f, 110f), new Vector2(0f, 50f));

        var close = CloseButton(ui, page);
        AdBadge(ui, page, 1f, new Vector2(36f, -36f));
        return (page, close, action);
    }

    /// <summary>
    /// Besides the screen and its close button, returns the parts that change during playback: the
    /// bar's fill, the car and the countdown text.
    /// </summary>
    private static (SceneObject Screen, Button Close, RectTransform Fill, RectTransform Car, Text Countdown) BuildVideo(UiBuilder ui, SceneObject root)
    {
        var screen = ui.Group("AdRewarded", root);
        screen.AddComponent(new Image { Color = Backdrop });

        var picture = ui.Scene.CreateObject("Picture", screen);
        picture.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(1440f, 700f), new Vector2(0f, 60f));
        picture.AddComponent(new Image { Color = new Vector4(0.42f, 0.70f, 0.98f, 1f), Shape = ImageShape.RoundedRectangle, CornerRadius = 20f, PointerTarget = false });
        var road = ui.Scene.CreateObject("Road", picture);
        var roadRect = road.AddComponent<RectTransform>();
        roadRect.AnchorMin = Vector2.Zero;
        // The road's top edge, at 0.3 of the picture, is also the height the car is anchored to;
        // change both together.
        roadRect.AnchorMax = new Vector2(1f, 0.3f);
        roadRect.SizeDelta = Vector2.Zero;
        road.AddComponent(new Image { Color = new Vector4(0.22f, 0.24f, 0.28f, 1f), Shape = ImageShape.RoundedRectangle, CornerRadius = 20f, PointerTarget = false });
        var stripe = ui.Scene.CreateObject("Stripe", road);
        stripe.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(1300f, 10f), Vector2.Zero);
        stripe.AddComponent(new Image { Color = new Vector4(1f, 1f, 1f, 0.55f), PointerTarget = false });
        var sun = ui.Icon("Sun", picture, UiIcon.Star, 150f, GamePalette.Amber);
        UiBuilder.Place(sun, new Vector2(1f, 1f), new Vector2(150f, 150f), new Vector2(-70f, -50f));

        var car = ui.Scene.CreateObject("Car", picture);
        var carRect = car.AddComponent<RectTransform>();
        carRect.Place(new Vector2(0f, 0.3f), new Vector2(260f, 110f), Vector2.Zero);
        // Set after Place so that this pivot is the one that stays. The car is positioned by the
        // middle of its underside, which starts at the picture's left edge on the road's top edge.
        carRect.Pivot = new Vector2(0.5f, 0f);
        car.AddComponent(new Image { Color = GamePalette.Cherry, Shape = ImageShape.RoundedRectangle, CornerRadius = 40f, Gloss = true, Bevel = 10f, PointerTarget = false });
        for (var i = 0; i < 2; i++)
        {
            var wheel = ui.Scene.CreateObject("Wheel", car);
            // The wheels sit at 0.22 and 0.78 of the car's 260, about 57 and 203 from its left.
            // Being children of the car, they move with it, and they reach 26 below its body onto
            // the road.
            wheel.AddComponent<RectTransform>().Place(new Vector2(i == 0 ? 0.22f : 0.78f, 0f), new Vector2(64f, 64f), new Vector2(0f, -26f));
            wheel.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
            wheel.AddComponent(new Image { Color = Ink, Shape = ImageShape.Circle, OutlineColor = GamePalette.TextMuted, OutlineWidth = 8f, PointerTarget = false });
        }

        var caption = ui.Label("Caption", picture, SponsorName + ": shine in any tight spot", GameTheme.HeadingSize, GamePalette.TextLight, bold: true);
        // Insets of 520 and 40 leave the caption a band 140 high in the picture's 700.
        caption.RectTransform!.Stretch(60f, 520f, 60f, 40f);

        var track = ui.Scene.CreateObject("Progress", screen);
        track.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(1440f, 26f), new Vector2(0f, 120f));
        track.AddComponent(new Image { Color = GamePalette.PanelInset, Shape = ImageShape.RoundedRectangle, CornerRadius = 13f, OutlineColor = new Vector4(1f, 1f, 1f, 0.12f), OutlineWidth = 2f, PointerTarget = false });
        var fill = ui.Scene.CreateObject("Fill", track).AddComponent<RectTransform>();
        fill.AnchorMin = Vector2.Zero;
        // The bar starts empty, as both anchors are at x = 0. Progress is the right anchor's x:
        // 0.5 would make the fill 720 of the track's 1440. This works only while SizeDelta stays
        // zero.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.SizeDelta = Vector2.Zero;
        fill.SceneObject.AddComponent(new Image { Color = GamePalette.Amber, Shape = ImageShape.RoundedRectangle, CornerRadius = 13f, Gloss = true, PointerTarget = false });

        var hint = ui.Label("Hint", screen, "Watch to the end to earn your reward", GameTheme.SmallSize, GamePalette.TextMuted);
        UiBuilder.Place(hint.SceneObject, new Vector2(0.5f, 0f), new Vector2(1200f, 50f), new Vector2(0f, 50f));

        var pill = ui.Scene.CreateObject("Timer", screen);
        // Starts 150 from the left to clear the "Ad" mark, which ends at 36 + 84 = 120.
        pill.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(330f, 84f), new Vector2(150f, -36f));
        pill.AddComponent(new Image { Color = new Vector4(0f, 0f, 0f, 0.55f), Shape = ImageShape.RoundedRectangle, CornerRadius = 42f, OutlineColor = GamePalette.Amber, OutlineWidth = 3f, PointerTarget = false });
        var countdown = ui.Label("Countdown", pill, "Reward in 5", GameTheme.BodySize, GamePalette.TextAccent, bold: true);
        countdown.RectTransform!.Stretch(24f, 0f, 24f, 0f);

        var close = CloseButton(ui, screen);
        AdBadge(ui, screen, 1f, new Vector2(36f, -36f));
        return (screen, close, fill, carRect, countdown);
    }

    /// <summary>
    /// Shared by the full-screen page and the video, so both close from the same top-right spot, 36
    /// in from the side and 30 down.
    /// </summary>
    private static Button CloseButton(UiBuilder ui, SceneObject parent)
    {
        var close = ui.IconButton("Close", parent, UiIcon.Close, ButtonStyle.Neutral, 96f);
        UiBuilder.Place(close.SceneObject, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-36f, -30f));
        return close;
    }

    /// <summary>The small amber "Ad" mark every ad carries, in its top-left corner.</summary>
    private static void AdBadge(UiBuilder ui, SceneObject parent, float scale, Vector2 inset)
    {
        var badge = ui.Scene.CreateObject("AdMark", parent);
        // The anchor is the parent's top-left corner, so an inset moves the mark inwards with a
        // positive x and a negative y, as in (36, -36). Size, corner radius and text all follow
        // the scale and keep their proportions.
        badge.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(84f, 48f) * scale, inset);
        badge.AddComponent(new Image { Color = GamePalette.Amber, Shape = ImageShape.RoundedRectangle, CornerRadius = 10f * scale, PointerTarget = false });
        ui.Label("Label", badge, "Ad", 30f * scale, GamePalette.TextDark, bold: true);
    }

    /// <summary>
    /// Makes a rect cover a part of its parent given as fractions from the bottom-left corner.
    /// Zeroing the size and the offset matters: anything left in them would be added to the
    /// anchored area.
    /// </summary>
    private static void Span(RectTransform rect, float xMin, float yMin, float xMax, float yMax)
    {
        rect.AnchorMin = new Vector2(xMin, yMin);
        rect.AnchorMax = new Vector2(xMax, yMax);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
