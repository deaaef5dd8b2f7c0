using Engine.Core;
using Engine.UI;

namespace Engine.Services.Ads;

/// <summary>The objects of the ad screens that change while they run.</summary>
internal sealed record AdScreenParts(
    SceneObject Banner,
    Button BannerButton,
    SceneObject Interstitial,
    Button InterstitialClose,
    Button InterstitialAction,
    SceneObject Video,
    Button VideoClose,
    RectTransform VideoFill,
    RectTransform VideoCar,
    Text VideoCountdown);
