namespace Engine.Services;

/// <summary>Receives ad events (shows, loads, ...) once initialised at start.</summary>
public interface IAdAnalytics
{
    bool IsInitialized { get; }

    void Initialize();

    void Send(AdAnalyticsEvent adEvent);

    /// <summary>Every ad event sent in this run, oldest first.</summary>
    IReadOnlyList<AdAnalyticsEvent> Sent { get; }
}
