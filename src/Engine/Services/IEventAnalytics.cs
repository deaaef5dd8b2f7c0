namespace Engine.Services;

/// <summary>Receives the game's named analytics events with their typed parameters.</summary>
public interface IEventAnalytics
{
    void Send(string name, params ReadOnlySpan<AnalyticsParameter> parameters);

    /// <summary>Every event sent in this run, oldest first (for reports and automation checks).</summary>
    IReadOnlyList<AnalyticsEvent> Sent { get; }
}
