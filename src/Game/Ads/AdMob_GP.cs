using Engine.Core;
using Engine.Services;
using Engine.Services.Ads;
using Game.Gameplay;
using Game.Menus;

namespace Game.Ads;

/// <summary>
/// The one ad manager of the run: initialises the ad network, keeps a banner, an interstitial and a
/// rewarded video loaded, shows them on request, reloads the full-screen ones after they close, reports
/// shows to ad analytics and hands an earned reward to the reward dispatcher.
/// </summary>
/// <remarks>
/// Every load and the initialisation wait for <see cref="heavyAdsMethod"/>, a short delay on a worker
/// thread started when the manager is constructed; their bodies then run on the main thread. A rewarded
/// video that fails to load is tried again after a delay that doubles from
/// <see cref="FirstRetrySeconds"/> up to <see cref="LongestRetrySeconds"/>, so one empty answer from the
/// network does not leave revive, rewards and the coin pack without a video for the rest of the run.
/// </remarks>
public sealed partial class AdMob_GP : Component, IBannerAds, IMenuBanner
{
    public const string AdNetworkName = "admob";
    public const int DelayMilliseconds = 100;
    public const float FirstRetrySeconds = 5f;
    public const float LongestRetrySeconds = 60f;

    /// <summary>A load that has not answered after this long no longer stops a request from starting another.</summary>
    public const float LoadPatienceSeconds = 30f;

    /// <summary>The ad manager; the most recently created one wins.</summary>
    public static AdMob_GP? Instance;

    public IBannerAd? bannerView;
    public IInterstitialAd? interstitial;
    public IRewardedAd? rewardedAd;

    public string bannerID = "";
    public string interstitialID = "";
    public string rewardedAdID = "";

    public BannerSize bannerSize = BannerSize.Adaptive;
    public BannerPosition bannerPosition = BannerPosition.Bottom;
    public AdSize adSize = AdSize.Banner;
    public AdPosition adPosition = AdPosition.Top;

    /// <summary>The delay task every request waits for.</summary>
    public readonly WorkerResult<bool> heavyAdsMethod;

    public AdMob_GP() => heavyAdsMethod = WorkerResult<bool>.Start(static () =>
    {
        Thread.Sleep(DelayMilliseconds);
        return true;
    });

    private bool _rewardedLoading;
    private float _loadStartedAt;
    private bool _rewardEarned;
    private float _retryDelay;
    private float _retryAt = float.PositiveInfinity;

    /// <summary>Seconds until a failed rewarded load is tried again, or 0 when none is waiting.</summary>
    public float RewardedRetryDelay => float.IsPositiveInfinity(_retryAt) ? 0f : _retryDelay;

    private IAdNetwork? Network => Runtime.Services.Get<IAdNetwork>();

    private Log Log => Runtime.Log;

    protected override void OnCreate()
    {
        Instance = this;

        // Gameplay and the menu reach the banner through the run's ad links; the latest manager serves them.
        Runtime.Services.Require<AdObjectLinks>().Bind(this);
    }

    protected override void OnStart()
    {
        if (AdsIds_GP.isHuaweiDevice)
        {
            return;
        }

        if (Network is not { } network)
        {
            Log.Warning("No ad network is registered; no ads are shown.");
            return;
        }

        network.PauseGameWhileShowing = true;
        AfterDelay(() => network.Initialize(static () => { }));
        SceneObject.KeepAcrossScenes();
        if (bannerPosition is >= BannerPosition.Bottom and <= BannerPosition.Center)
        {
            adPosition = PositionOf(bannerPosition);
        }

        if (SizeOf(bannerSize, network, Runtime.Screen) is { } size)
        {
            adSize = size;
        }

        RequestBanner();
        RequestInterstitial();
        CreateAndLoadRewardedAd();
    }

    protected override void OnFrame()
    {
        // Unscaled: a paused game (or a full-screen ad) must not hold the retry back.
        if (Clock.UnscaledTime >= _retryAt)
        {
            _retryAt = float.PositiveInfinity;
            LoadRewardedIfIdle();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The network's position for a banner position.</summary>
    public static AdPosition PositionOf(BannerPosition position) => position switch
    {
        BannerPosition.Top => AdPosition.Top,
        BannerPosition.TopLeft => AdPosition.TopLeft,
        BannerPosition.TopRight => AdPosition.TopRight,
        BannerPosition.BottomLeft => AdPosition.BottomLeft,
        BannerPosition.BottomRight => AdPosition.BottomRight,
        BannerPosition.Center => AdPosition.Center,
        _ => AdPosition.Bottom,
    };

    /// <summary>
    /// The network's size for a banner size; the adaptive one spans the safe area's width (the screen's
    /// when the safe area has none) in the display's units. Null for a value outside the list.
    /// </summary>
    public static AdSize? SizeOf(BannerSize size, IAdNetwork network, Screen screen) => size switch
    {
        BannerSize.Banner => AdSize.Banner,
        BannerSize.SmartBanner => AdSize.SmartBanner,
        BannerSize.MediumRectangle => AdSize.MediumRectangle,
        BannerSize.IABBanner => AdSize.IABBanner,
        BannerSize.Leaderboard => AdSize.Leaderboard,
        BannerSize.Adaptive => network.AnchoredAdaptiveBannerSize(
            (int)((screen.SafeArea.Width > 0f ? screen.SafeArea.Width : screen.Width) / network.DisplayScale)),
        _ => null,
    };

    /// <summary>A fresh, plain request for one load.</summary>
    public AdRequest CreateAdRequest() => new();

    public void RequestBanner()
    {
        if (AdsIds_GP.isHuaweiDevice)
        {
            return;
        }

        AfterDelay(() =>
        {
            if (Network is not { } network)
            {
                return;
            }

            bannerView?.Destroy();
            bannerView = network.CreateBanner(bannerID, adSize, adPosition);
            bannerView.Loaded += HandleAdLoaded;
            bannerView.FailedToLoad += HandleAdFailedToLoad;
            bannerView.Opening += HandleAdOpened;
            bannerView.Closed += HandleAdClosed;
            bannerView.LeftApplication += HandleAdLeftApplication;
            bannerView.Load(CreateAdRequest());
            bannerView.Hide();
        });
    }

    public void RequestInterstitial() => AfterDelay(() =>
    {
        if (Network is not { } network)
        {
            return;
        }

        interstitial?.Destroy();
        interstitial = network.CreateInterstitial(interstitialID);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.LeftApplication += HandleInterstitialLeftApplication;
        interstitial.Load(CreateAdRequest());
    });

    public void CreateAndLoadRewardedAd() => AfterDelay(() =>
    {
        if (Network is not { } network)
        {
            return;
        }

        _retryAt = float.PositiveInfinity;
        _rewardedLoading = true;
        _loadStartedAt = Clock.UnscaledTime;

        // The previous video is dropped, not destroyed.
        rewardedAd = network.CreateRewarded(rewardedAdID);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.EarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(CreateAdRequest());
    });

    public void ShowBanner()
    {
        if (bannerView is null)
        {
            return;
        }

        bannerView.Show();
        SendShow("[Interstitial]");
    }

    public void HideBanner() => bannerView?.Hide();

    public void DestroyBanner() => bannerView?.Destroy();

    /// <summary>True when an interstitial has loaded; otherwise asks for a new one and answers false.</summary>
    public bool IsInterstitialReady()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            return true;
        }

        RequestInterstitial();
        return false;
    }

    public void ShowInterstitial()
    {
        interstitial?.Show();
        RequestInterstitial();
        SendShow("[" + interstitialID + "]");
    }

    public void ShowRewardedAdmob()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            _rewardEarned = false;
            rewardedAd.Show();
            return;
        }

        CreateAndLoadRewardedAd();
        Log.Info("Rewarded ad is not ready yet");
    }

    /// <summary>
    /// Starts loading a rewarded video when none is loaded and none is on its way (one that has not
    /// answered within <see cref="LoadPatienceSeconds"/> no longer counts): a player asking for a video
    /// need not wait for the retry delay, and a retry never replaces a video that loaded meanwhile.
    /// </summary>
    public void LoadRewardedIfIdle()
    {
        var onItsWay = _rewardedLoading && Clock.UnscaledTime - _loadStartedAt < LoadPatienceSeconds;
        if (onItsWay || (rewardedAd is not null && rewardedAd.IsLoaded()))
        {
            return;
        }

        CreateAndLoadRewardedAd();
    }

    /// <summary>Runs <paramref name="body"/> on the main thread once the delay task has finished.</summary>
    private void AfterDelay(Action body)
    {
        // Headless frames do not follow the wall clock (a scripted second may pass in a millisecond), so
        // there the delay is waited out here, and a scripted run sees its ads at the same frame every time.
        if (Runtime.IsHeadless)
        {
            heavyAdsMethod.Wait(TimeSpan.FromSeconds(5));
        }

        heavyAdsMethod.Subscribe(Runtime.MainThread, _ => body());
    }

    private void SendShow(string placement) =>
        Runtime.Services.Get<IAdAnalytics>()?.Send(new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, AdNetworkName, placement));
}
