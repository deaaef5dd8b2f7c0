using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Authoring;

namespace Engine.Services.Ads;

/// <summary>
/// The simulated network's overlay: a canvas kept across scenes above every game canvas, holding the
/// banner strip, the interstitial page and the rewarded-video screen, each a real UI hierarchy so the
/// window draws it and automation finds and presses it ("Close" on the full-screen ones). It also
/// advances the network once per frame.
/// </summary>
internal sealed class AdScreens : Component
{
    public const int SortOrder = 1000;

    private SimulatedAdNetwork _network = null!;
    private AdScreenParts _parts = null!;
    private IBannerAd? _placedBanner;
    private int _placedWidth;
    private int _placedHeight;
    private int _shownCountdown = -1;

    public static AdScreens Create(Runtime runtime, SimulatedAdNetwork network)
    {
        var ui = new UiBuilder(runtime.KeptScene);
        var root = ui.Canvas("AdScreens", SortOrder);
        var design = runtime.Services.Get<IAdScreenDesign>() ?? new PlainAdScreens();
        var parts = design.Build(ui, root);
        parts.Banner.SetActive(false);
        parts.Interstitial.SetActive(false);
        parts.Video.SetActive(false);
        var screens = new AdScreens { _network = network, _parts = parts };
        root.AddComponent(screens);
        parts.BannerButton.Clicked += _ => network.PressBanner();
        parts.InterstitialClose.Clicked += _ => network.CloseFullScreen();
        parts.InterstitialAction.Clicked += _ => network.LeaveApplicationFromInterstitial();
        parts.VideoClose.Clicked += _ => network.CloseFullScreen();

        // A full-screen ad's way out is where the keys' focus goes, once it may be pressed. The banner is never a
        // key target: it sits beside the game's own buttons, and a stray Enter or South on it would leave the game.
        parts.BannerButton.Navigable = false;
        parts.InterstitialClose.DefaultFocus = true;
        parts.VideoClose.DefaultFocus = true;
        screens.Refresh();
        return screens;
    }

    protected internal override void OnFrame()
    {
        _network.Update(Clock.UnscaledDeltaTime);
        Refresh();
    }

    private void Refresh()
    {
        var banner = _network.VisibleBanner;
        SetActive(_parts.Banner, banner is not null);
        if (banner is not null)
        {
            PlaceBanner(banner);
        }

        var shown = _network.FullScreenAd;
        SetActive(_parts.Interstitial, shown == AdType.Interstitial);
        SetActive(_parts.Video, shown == AdType.Rewarded);
        if (shown == AdType.Interstitial)
        {
            _parts.InterstitialClose.Interactable = _network.CanClose;
        }
        else if (shown == AdType.Rewarded)
        {
            _parts.VideoFill.AnchorMax = new Vector2(_network.VideoProgress, 1f);
            var countdown = (int)MathF.Ceiling(_network.VideoSecondsLeft);
            if (countdown != _shownCountdown)
            {
                _shownCountdown = countdown;
                _parts.VideoCountdown.Content = "Reward in " + countdown.ToString(CultureInfo.InvariantCulture);
            }

            // Something moves across the picture while the video plays, so a frozen video shows.
            var t = _network.FullScreenSeconds * 0.35f % 1f;
            _parts.VideoSprite.AnchorMin = new Vector2(t, 0.3f);
            _parts.VideoSprite.AnchorMax = _parts.VideoSprite.AnchorMin;
        }
        else
        {
            _shownCountdown = -1;
        }
    }

    /// <summary>Sizes the strip in pixels (the canvas scales with the window, the banner does not) and pins it at its position.</summary>
    private void PlaceBanner(IBannerAd banner)
    {
        var screen = Runtime.Screen;
        if (ReferenceEquals(banner, _placedBanner) && screen.Width == _placedWidth && screen.Height == _placedHeight)
        {
            return;
        }

        _placedBanner = banner;
        _placedWidth = screen.Width;
        _placedHeight = screen.Height;
        var canvas = GetComponent<Canvas>()!;
        var scale = canvas.ScaleFactor;
        var displayScale = _network.DisplayScale;
        var size = new Vector2(
            MathF.Min(banner.Size.PixelWidth(screen.Width, displayScale), screen.Width),
            MathF.Min(banner.Size.PixelHeight(displayScale), screen.Height)) / scale;
        _parts.Banner.GetComponent<RectTransform>()!.Place(AnchorOf(banner.Position), size, Vector2.Zero);
    }

    internal static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    private static void SetActive(SceneObject o, bool active)
    {
        if (o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }
}
