namespace Engine.Services.Ads;

/// <summary>A full-screen ad shown between screens; spent once shown. Events arrive on the main thread.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeftApplication;

    string UnitId { get; }

    bool IsLoaded();

    void Load(AdRequest request);

    void Show();

    void Destroy();
}
