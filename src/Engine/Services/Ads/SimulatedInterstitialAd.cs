namespace Engine.Services.Ads;

/// <summary>
/// A simulated interstitial: a full-screen page that can be closed after a moment. Like a phone's, it
/// opens at the frame after its show, and once shown it stays up even if destroyed meanwhile.
/// </summary>
internal sealed class SimulatedInterstitialAd(SimulatedAdNetwork network, string unitId) : SimulatedAd(network, unitId), IInterstitialAd
{
    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    public event Action? LeftApplication;

    /// <summary>Set when destroyed while on screen: the page stays up and still reports its close.</summary>
    public bool DestroyedWhileShowing { get; private set; }

    public void Show()
    {
        if (State != SimulatedAdState.Loaded)
        {
            Network.Log.Warning($"The interstitial {UnitId} was shown before it loaded; nothing is shown.");
            return;
        }

        Network.RequestFullScreen(this);
    }

    public void Destroy()
    {
        if (State == SimulatedAdState.Showing || Network.IsAboutToShow(this))
        {
            DestroyedWhileShowing = true;
            return;
        }

        State = SimulatedAdState.Destroyed;
    }

    internal void Close()
    {
        State = DestroyedWhileShowing ? SimulatedAdState.Destroyed : SimulatedAdState.Spent;
        Closed?.Invoke();
    }

    internal void LeaveApplication() => LeftApplication?.Invoke();

    protected override void OnOpening() => Opening?.Invoke();

    public override AdType Kind => AdType.Interstitial;

    protected override void OnLoaded() => Loaded?.Invoke();

    protected override void OnFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
