namespace Engine.Services.Ads;

/// <summary>A simulated banner: drawn by the ad screens while it is loaded, visible and not destroyed.</summary>
internal sealed class SimulatedBannerAd(SimulatedAdNetwork network, string unitId, AdSize size, AdPosition position)
    : SimulatedAd(network, unitId), IBannerAd
{
    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action? LeftApplication;

    public AdSize Size { get; } = size;

    public AdPosition Position { get; } = position;

    bool IBannerAd.IsLoaded => IsLoaded();

    /// <summary>A new banner shows as soon as it loads, until it is hidden.</summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed => State == SimulatedAdState.Destroyed;

    public bool IsOnScreen => IsVisible && State == SimulatedAdState.Loaded;

    public void Show() => IsVisible = !IsDestroyed;

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsVisible = false;
        State = SimulatedAdState.Destroyed;
    }

    /// <summary>The player pressed the banner: its page opens and closes again over the game.</summary>
    internal void Press()
    {
        Opening?.Invoke();
        Closed?.Invoke();
    }

    internal void LeaveApplication() => LeftApplication?.Invoke();

    public override AdType Kind => AdType.Banner;

    protected override void OnLoaded() => Loaded?.Invoke();

    protected override void OnFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
