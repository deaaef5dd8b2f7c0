using Engine.Core;
using Engine.UI;

namespace Engine.Services.Ads;

/// <summary>
/// The objects of the ad screens that change while they run, as an <see cref="IAdScreenDesign"/> built
/// them: the banner strip, the interstitial page and the rewarded-video screen, each with its buttons;
/// the video's progress fill (stretched by its right anchor), the picture the video moves across
/// (by its anchored position) and its countdown text.
/// </summary>
public sealed record AdScreenParts(
    SceneObject Banner,
    Button BannerButton,
    SceneObject Interstitial,
    Button InterstitialClose,
    Button InterstitialAction,
    SceneObject Video,
    Button VideoClose,
    RectTransform VideoFill,
    RectTransform VideoSprite,
    Text VideoCountdown);
