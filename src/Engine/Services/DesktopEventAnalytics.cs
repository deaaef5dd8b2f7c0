using System.Text.Json;

namespace Engine.Services;

/// <summary>
/// The desktop's event analytics: each event is appended as a JSON line to a file in the data folder
/// (when a path is given) and kept in memory.
/// </summary>
public sealed class DesktopEventAnalytics : IEventAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _sent = [];
    private readonly JsonLinesFile? _file;

    /// <param name="maxFileBytes">The size at which the file is rotated, keeping one old copy.</param>
    public DesktopEventAnalytics(string? filePath = null, Log? log = null, long maxFileBytes = FileRotation.DefaultMaxBytes)
    {
        if (filePath is not null)
        {
            _file = new JsonLinesFile(filePath, log, maxFileBytes);
        }
    }

    public IReadOnlyList<AnalyticsEvent> Sent => _sent;

    public void Send(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var analyticsEvent = new AnalyticsEvent(name, parameters.ToArray());
        _sent.Add(analyticsEvent);
        _file?.Append(w => WriteEvent(w, analyticsEvent));
    }

    /// <summary>Writes the event's fields ("name", "params") into an open JSON object.</summary>
    public static void WriteEvent(Utf8JsonWriter writer, AnalyticsEvent analyticsEvent)
    {
        writer.WriteString("name", analyticsEvent.Name);
        writer.WriteStartObject("params");
        foreach (var p in analyticsEvent.Parameters)
        {
            switch (p.Kind)
            {
                case AnalyticsValueKind.Integer:
                    writer.WriteNumber(p.Name, p.IntegerValue);
                    break;
                case AnalyticsValueKind.Text:
                    writer.WriteString(p.Name, p.TextValue);
                    break;
                default:
                    writer.WriteBoolean(p.Name, p.BooleanValue);
                    break;
            }
        }

        writer.WriteEndObject();
    }
}
