using Engine.Core;
using System.Text.Json;

namespace Engine.Services.Ads;

/// <summary>
/// The desktop's ad network: every load fills or fails after a short latency, as its settings say, and the
/// ads appear as the game's own overlay screens (<see cref="AdScreens"/>): a banner strip, a full-screen
/// interstitial with a close button, and a rewarded video that counts down and can be closed early.
/// </summary>
/// <remarks>
/// Runs on the main thread: loads and shown ads advance once per frame on the unscaled clock, so the
/// events of its ads are raised there. Its settings come from the data folder with an automation
/// script's "ads" object written over them, read at first use.
/// </remarks>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    private readonly Runtime _runtime;
    private readonly List<SimulatedAd> _loading = [];
    private readonly int[] _loadsEnded = new int[Enum.GetValues<AdType>().Length];
    private AdNetworkSettings? _settings;
    private AdScreens? _screens;
    private SimulatedBannerAd? _banner;
    private SimulatedAd? _fullScreen;
    private SimulatedAd? _aboutToShow;
    private float _fullScreenSeconds;
    private float _scaleBeforeShow = 1f;
    private bool _pausedTheGame;

    public SimulatedAdNetwork(Runtime runtime, AdNetworkSettings? settings = null)
    {
        _runtime = runtime;
        _settings = settings;
    }

    public AdNetworkSettings Settings
    {
        get => _settings ??= ResolveSettings();
        set => _settings = value;
    }

    public bool IsInitialized { get; private set; }

    public bool PauseGameWhileShowing { get; set; }

    /// <summary>What a rewarded video that runs to its end pays: the game names its reward item here.</summary>
    public AdReward Reward { get; init; } = new("reward", 1);

    public float DisplayScale => MathF.Max(0.5f, _runtime.Screen.Dpi / 96f);

    /// <summary>The banner on screen now, if any.</summary>
    public IBannerAd? VisibleBanner => _banner is { IsOnScreen: true } ? _banner : null;

    /// <summary>The kind of full-screen ad on screen now, if any.</summary>
    public AdType? FullScreenAd => _fullScreen switch
    {
        SimulatedInterstitialAd => AdType.Interstitial,
        SimulatedRewardedAd => AdType.Rewarded,
        _ => null,
    };

    /// <summary>Seconds the full-screen ad has been up.</summary>
    public float FullScreenSeconds => _fullScreen is null ? 0f : _fullScreenSeconds;

    /// <summary>How far the rewarded video on screen has run, 0 to 1.</summary>
    public float VideoProgress => _fullScreen is SimulatedRewardedAd
        ? Settings.VideoSeconds <= 0f ? 1f : Math.Clamp(_fullScreenSeconds / Settings.VideoSeconds, 0f, 1f)
        : 0f;

    /// <summary>Seconds left of the rewarded video on screen.</summary>
    public float VideoSecondsLeft => _fullScreen is SimulatedRewardedAd ? MathF.Max(0f, Settings.VideoSeconds - _fullScreenSeconds) : 0f;

    /// <summary>Whether the full-screen ad on screen may be closed now (an interstitial only after a moment).</summary>
    public bool CanClose => _fullScreen switch
    {
        SimulatedInterstitialAd => _fullScreenSeconds >= Settings.InterstitialCloseDelay,
        SimulatedRewardedAd => true,
        _ => false,
    };

    internal Log Log => _runtime.Log;

    internal Runtime Runtime => _runtime;

    public void Initialize(Action completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        EnsureScreens();
        if (!IsInitialized)
        {
            IsInitialized = true;
            var s = Settings;
            Log.Info($"Ad network initialised (fill {(s.Fill ? "on" : "off")}, videos {(s.Watch ? "watched" : "closed early")}, {s.VideoSeconds:0.#} s).");
        }

        _runtime.MainThread.Post(completed);
    }

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        EnsureScreens();
        _banner = new SimulatedBannerAd(this, unitId, size, position);
        return _banner;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        EnsureScreens();
        return new SimulatedInterstitialAd(this, unitId);
    }

    public IRewardedAd CreateRewarded(string unitId)
    {
        EnsureScreens();
        return new SimulatedRewardedAd(this, unitId);
    }

    public AdSize AnchoredAdaptiveBannerSize(int width) => AdSize.AnchoredAdaptive(width);

    /// <summary>Closes the full-screen ad as its close button does; false when there is none or it cannot close yet.</summary>
    public bool CloseFullScreen()
    {
        if (!CanClose)
        {
            return false;
        }

        var shown = _fullScreen;
        EndFullScreen();
        switch (shown)
        {
            case SimulatedInterstitialAd interstitial:
                interstitial.Close();
                break;
            case SimulatedRewardedAd rewarded:
                rewarded.CloseEarly();
                break;
        }

        return true;
    }

    /// <summary>The player pressed the interstitial's offer, which would take them out of the game.</summary>
    public void LeaveApplicationFromInterstitial() => (_fullScreen as SimulatedInterstitialAd)?.LeaveApplication();

    /// <summary>The player pressed the banner.</summary>
    public void PressBanner() => _banner?.Press();

    /// <summary>Advances loads and the ad on screen; the ad screens call it every frame with the unscaled frame time.</summary>
    public void Update(float unscaledSeconds)
    {
        // The back key belongs to a full-screen ad: it does what the ad's close button does, once that works.
        var input = _runtime.Input;
        if (_fullScreen is not null && input.BackKeyDown)
        {
            input.UseBackPress();
            CloseFullScreen();
        }

        for (var i = _loading.Count - 1; i >= 0; i--)
        {
            var ad = _loading[i];

            // A handler may start the same ad loading again; then it stays in the list.
            if (ad.AdvanceLoad(unscaledSeconds) && ad.State != SimulatedAdState.Loading && i < _loading.Count && _loading[i] == ad)
            {
                _loading.RemoveAt(i);
            }
        }

        if (_aboutToShow is { } next)
        {
            _aboutToShow = null;
            OpenFullScreen(next);
            return;
        }

        _fullScreenSeconds += unscaledSeconds;
        if (_fullScreen is not SimulatedRewardedAd video)
        {
            return;
        }

        var settings = Settings;
        if (_fullScreenSeconds >= settings.VideoSeconds)
        {
            EndFullScreen();
            video.Finish();
        }
        else if (!settings.Watch && _fullScreenSeconds >= MathF.Min(settings.EarlyCloseSeconds, settings.VideoSeconds * 0.5f))
        {
            EndFullScreen();
            video.CloseEarly();
        }
    }

    /// <summary>Whether a load of this kind ending now fills: the first <see cref="AdNetworkSettings.FailFirst"/> of each kind do not.</summary>
    internal bool FillsLoadEnding(AdType kind)
    {
        var ended = _loadsEnded[(int)kind]++;
        return ended >= Settings.FailFirst && Settings.Fill;
    }

    internal void BeginLoad(SimulatedAd ad)
    {
        if (!_loading.Contains(ad))
        {
            _loading.Add(ad);
        }
    }

    /// <summary>Puts a full-screen ad up at the next update; false when another is up or about to be.</summary>
    internal bool RequestFullScreen(SimulatedAd ad)
    {
        if (_fullScreen is not null || _aboutToShow is not null)
        {
            Log.Warning($"An ad for {ad.UnitId} was shown while another covers the screen; it is not shown.");
            return false;
        }

        EnsureScreens();
        _aboutToShow = ad;
        _runtime.Input.BackKeyCaptured = true;
        return true;
    }

    internal bool IsAboutToShow(SimulatedAd ad) => ReferenceEquals(_aboutToShow, ad);

    private void OpenFullScreen(SimulatedAd ad)
    {
        _fullScreen = ad;
        _fullScreenSeconds = 0f;
        if (PauseGameWhileShowing)
        {
            _scaleBeforeShow = _runtime.Clock.TimeScale;
            _runtime.Clock.TimeScale = 0f;
            _pausedTheGame = true;
        }

        ad.Open();
    }

    private void EndFullScreen()
    {
        _fullScreen = null;
        _fullScreenSeconds = 0f;
        _runtime.Input.BackKeyCaptured = false;

        // Only undo our own pause: a scene that set its own time scale meanwhile keeps it.
        if (_pausedTheGame && _runtime.Clock.TimeScale == 0f)
        {
            _runtime.Clock.TimeScale = _scaleBeforeShow;
        }

        _pausedTheGame = false;
    }

    private void EnsureScreens()
    {
        if (_screens.Alive() is null)
        {
            _screens = AdScreens.Create(_runtime, this);
        }
    }

    /// <summary>
    /// Lays an automation script's "ads" object over the current settings; fields it leaves out keep
    /// their value. A malformed object is logged as an error and changes nothing.
    /// </summary>
    public void ApplyScriptSettings(JsonElement scripted)
    {
        try
        {
            Settings = Settings.With(scripted);
        }
        catch (FormatException e)
        {
            _runtime.Log.Error($"The script's ad settings were ignored: {e.Message}");
        }
    }

    private AdNetworkSettings ResolveSettings() => AdNetworkSettings.FromDataFolder(_runtime.Options.DataDirectory, _runtime.Log);
}
