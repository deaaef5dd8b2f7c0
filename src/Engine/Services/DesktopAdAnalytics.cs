using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// The desktop's ad analytics: each ad event is appended as a JSON line to a file in the data folder
/// (when a path is given) and kept in memory.
/// </summary>
public sealed class DesktopAdAnalytics : IAdAnalytics
{
    public const string FileName = "ad-analytics.jsonl";

    private readonly List<AdAnalyticsEvent> _sent = [];
    private readonly JsonLinesFile? _file;
    private readonly Log? _log;

    public DesktopAdAnalytics(string? filePath = null, Log? log = null)
    {
        _log = log;
        if (filePath is not null)
        {
            _file = new JsonLinesFile(filePath, log);
        }
    }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<AdAnalyticsEvent> Sent => _sent;

    public void Initialize()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            _log?.Info("Ad analytics initialised.");
        }
    }

    public void Send(AdAnalyticsEvent adEvent)
    {
        // An event before initialisation is still kept: losing it would hide the ordering fault it shows.
        if (!IsInitialized)
        {
            _log?.Warning($"Ad analytics received '{adEvent}' before it was initialised.");
        }

        _sent.Add(adEvent);
        _file?.Append(w => WriteEvent(w, adEvent));
    }

    /// <summary>Writes the event's fields ("action", "adType", "adNetwork", "placement") into an open JSON object.</summary>
    public static void WriteEvent(Utf8JsonWriter writer, AdAnalyticsEvent adEvent)
    {
        writer.WriteString("action", AdAnalyticsNames.Of(adEvent.Action));
        writer.WriteString("adType", AdAnalyticsNames.Of(adEvent.AdType));
        writer.WriteString("adNetwork", adEvent.AdNetwork);
        writer.WriteString("placement", adEvent.Placement);
    }
}
