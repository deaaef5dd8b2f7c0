/*
 * Builds the fallback ad overlay as one hierarchy under the given root, once per Build call, and
 * keeps no state of its own. AdScreens calls Build when no IAdScreenDesign service is registered,
 * hides the three screens, then wires the buttons. From then on it drives the returned parts every
 * frame, so the positions and text set here for moving parts are only starting values.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Engine.Services.Ads;

/// <summary>
/// The screens the simulated network shows when the game registered no design of its own: a labelled
/// strip, a page with an action and a close button, and a video with a moving block, a progress bar
/// and a countdown. They carry the same object names as any design, so scripts drive either alike.
/// </summary>
internal sealed class PlainAdScreens : IAdScreenDesign
{
    private static readonly Vector4 Backdrop = new(0.05f, 0.05f, 0.07f, 1f);
    private static readonly Vector4 Paper = new(0.95f, 0.95f, 0.95f, 1f);
    private static readonly Vector4 Ink = new(0.1f, 0.1f, 0.1f, 1f);
    private static readonly Vector4 Accent = new(0.4f, 0.6f, 0.9f, 1f);

    public AdScreenParts Build(UiBuilder ui, SceneObject root)
    {
        var banner = ui.Scene.CreateObject("AdBanner", root);
        // A starting placement only: AdScreens.PlaceBanner sets the strip's anchor and size again
        // from the visible banner's own position and size.
        banner.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(480f, 75f), Vector2.Zero);
        banner.AddComponent(new Image { Color = Paper });
        var bannerButton = banner.AddComponent<Button>();
        ui.Label("Title", banner, "Test ad", 30f, Ink, bold: true);

        var page = ui.Group("AdInterstitial", root);
        page.AddComponent(new Image { Color = Backdrop });
        var action = ui.Button("Install", page, "Open", ButtonStyle.Confirm, new Vector2(560f, 110f));
        UiBuilder.Place(action.SceneObject, new Vector2(0.5f, 0.5f), new Vector2(560f, 110f), Vector2.Zero);
        var pageClose = CloseButton(ui, page);

        var video = ui.Group("AdRewarded", root);
        video.AddComponent(new Image { Color = Backdrop });
        var picture = ui.Scene.CreateObject("Picture", video);
        picture.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(1440f, 700f), new Vector2(0f, 60f));
        picture.AddComponent(new Image { Color = Accent, PointerTarget = false });
        var block = ui.Scene.CreateObject("Block", picture).AddComponent<RectTransform>();
        block.Place(new Vector2(0f, 0.3f), new Vector2(260f, 110f), Vector2.Zero);
        // AdScreens moves both anchors to (t, 0.3), with t running from 0 to 1. The pivot centres
        // the block on that point and rests its bottom edge there, so at t = 0 half its width, 130
        // units, hangs over the picture's left edge.
        block.Pivot = new Vector2(0.5f, 0f);
        block.SceneObject.AddComponent(new Image { Color = Paper, PointerTarget = false });

        var track = ui.Scene.CreateObject("Progress", video);
        track.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(1440f, 26f), new Vector2(0f, 120f));
        track.AddComponent(new Image { Color = Ink, PointerTarget = false });
        var fill = ui.Scene.CreateObject("Fill", track).AddComponent<RectTransform>();
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        // With no extra size the fill spans exactly its anchors, so the right anchor alone sets
        // its width: progress 0.25 covers 360 of the track's 1440 units.
        fill.SizeDelta = Vector2.Zero;
        fill.SceneObject.AddComponent(new Image { Color = Paper, PointerTarget = false });

        // Empty until AdScreens writes the seconds left, which it does only when the whole number
        // changes.
        var countdown = ui.Label("Countdown", video, "", 40f, Paper, bold: true);
        UiBuilder.Place(countdown.SceneObject, new Vector2(0f, 1f), new Vector2(330f, 84f), new Vector2(150f, -36f));
        var videoClose = CloseButton(ui, video);
        // Arguments go by position, and neighbours share a type: close comes before action, and
        // fill before block. Swapping either pair still compiles but crosses their roles.
        return new AdScreenParts(banner, bannerButton, page, pageClose, action, video, videoClose, fill, block, countdown);
    }

    private static Button CloseButton(UiBuilder ui, SceneObject parent)
    {
        var close = ui.IconButton("Close", parent, UiIcon.Close, ButtonStyle.Neutral, 96f);
        UiBuilder.Place(close.SceneObject, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-36f, -30f));
        return close;
    }
}
