namespace Engine.Services.Ads;

/// <summary>
/// A full-screen video that grants a reward when watched to the end; closing it early grants nothing.
/// Spent once shown. Events arrive on the main thread.
/// </summary>
public interface IRewardedAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opening;

    event Action<AdError>? FailedToShow;

    event Action<AdReward>? EarnedReward;

    event Action? Closed;

    string UnitId { get; }

    bool IsLoaded();

    void Load(AdRequest request);

    void Show();
}
