namespace Engine.Services.Ads;

/// <summary>
/// A simulated rewarded video: a countdown that earns its reward when it runs out, nothing when closed
/// early. It opens at the frame after its show, so it still counts as loaded right after the show call.
/// </summary>
internal sealed class SimulatedRewardedAd(SimulatedAdNetwork network, string unitId) : SimulatedAd(network, unitId), IRewardedAd
{
    public override AdType Kind => AdType.Rewarded;

    public event Action? Loaded;

    public event Action<AdError>? FailedToLoad;

    public event Action? Opening;

    public event Action<AdError>? FailedToShow;

    public event Action<AdReward>? EarnedReward;

    public event Action? Closed;

    public void Show()
    {
        if (State != SimulatedAdState.Loaded)
        {
            FailedToShow?.Invoke(new AdError(AdError.NotReady, "The rewarded video has not loaded."));
            return;
        }

        if (!Network.RequestFullScreen(this))
        {
            FailedToShow?.Invoke(new AdError(AdError.NotReady, "Another ad is on screen."));
        }
    }

    /// <summary>The video ran to its end: the reward first, then the close.</summary>
    internal void Finish()
    {
        State = SimulatedAdState.Spent;
        EarnedReward?.Invoke(Network.Reward);
        Closed?.Invoke();
    }

    internal void CloseEarly()
    {
        State = SimulatedAdState.Spent;
        Closed?.Invoke();
    }

    protected override void OnOpening() => Opening?.Invoke();

    protected override void OnLoaded() => Loaded?.Invoke();

    protected override void OnFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
