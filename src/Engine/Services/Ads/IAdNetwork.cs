namespace Engine.Services.Ads;

/// <summary>
/// The advertising network: initialised once, then it builds banner, interstitial and rewarded ads for
/// ad-unit identifiers. Every event of its ads is delivered on the main thread.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Whether the game is paused while a full-screen ad covers it.</summary>
    bool PauseGameWhileShowing { get; set; }

    /// <summary>Pixels per density-independent unit of this device's display.</summary>
    float DisplayScale { get; }

    /// <summary>Starts the network; <paramref name="completed"/> runs on the main thread once it is ready.</summary>
    void Initialize(Action completed);

    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    /// <summary>The anchored adaptive banner size of the current orientation for a width in density-independent units.</summary>
    AdSize AnchoredAdaptiveBannerSize(int width);
}
