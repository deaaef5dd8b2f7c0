namespace Engine.Services.Ads;

/// <summary>A banner view: loaded once, then shown and hidden at its position until destroyed. Events arrive on the main thread.</summary>
public interface IBannerAd
{
    event Action? Loaded;

    event Action<AdError>? FailedToLoad;

    event Action? Opening;

    event Action? Closed;

    event Action? LeftApplication;

    string UnitId { get; }

    AdSize Size { get; }

    AdPosition Position { get; }

    bool IsLoaded { get; }

    bool IsVisible { get; }

    bool IsDestroyed { get; }

    void Load(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
