/*
 * Gathers the end state of a scripted game run in one object and writes it as a JSON document.
 * Capture reads the live runtime and its services and joins that with the failures the caller
 * passes in; from then on writing needs only the report. The path overload of WriteTo opens the
 * file and hands over to the stream overload, which fixes the property names and their order.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Core;
using Engine.Services;
using Engine.Storage;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>What a script run left behind, as the report file gives it (see the README for the format).</summary>
public sealed class AutomationReport
{
    /// <summary>
    /// Derived from Failures alone, so errors that were only logged do not turn it false.
    /// </summary>
    public bool Ok => Failures.Count == 0;

    public required IReadOnlyList<ScriptFailure> Failures { get; init; }

    public required string Scene { get; init; }

    public required long Frames { get; init; }

    public required IReadOnlyDictionary<string, PreferenceValue> Prefs { get; init; }

    public required IReadOnlyList<AnalyticsEvent> Events { get; init; }

    public required IReadOnlyList<AdAnalyticsEvent> AdEvents { get; init; }

    public required IReadOnlyList<string> Toasts { get; init; }

    /// <summary>The web addresses the game asked to open, in order.</summary>
    public IReadOnlyList<string> UrlRequests { get; init; } = [];

    public required IReadOnlyList<string> Log { get; init; }

    public required IReadOnlyList<UiElementInfo> Objects { get; init; }

    /// <summary>Takes the report's picture of the running game; call it before the runtime shuts down.</summary>
    public static AutomationReport Capture(Runtime runtime, IReadOnlyList<ScriptFailure> failures)
    {
        List<UiElementInfo> objects = [];
        runtime.Ui.ListActiveElements(objects);
        // The spreads copy failures, events, toasts and addresses into new collections, so later
        // additions to the sources do not show up in the report. A service that is not registered
        // gives an empty list instead of failing the capture.
        return new AutomationReport
        {
            Failures = [.. failures],
            Scene = runtime.ActiveScene.Name,
            Frames = runtime.Clock.FrameCount,
            Prefs = runtime.Prefs.Snapshot(),
            Events = runtime.Services.Get<IEventAnalytics>() is { } analytics ? [.. analytics.Sent] : [],
            AdEvents = runtime.Services.Get<IAdAnalytics>() is { } ads ? [.. ads.Sent] : [],
            Toasts = [.. runtime.Toasts.History],
            UrlRequests = runtime.Services.Get<UrlRequests>() is { } urls ? [.. urls.Requested] : [],
            Log = runtime.Log.Lines,
            Objects = objects,
        };
    }

    public void WriteTo(string path)
    {
        // Made absolute first, so that a bare file name such as report.json gets the current
        // directory as its parent; without this its directory part would be an empty string, which
        // CreateDirectory rejects.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // Replaces the content of an existing file; reports are not appended.
        using var stream = File.Create(full);
        WriteTo(stream);
    }

    /// <summary>
    /// Leaves the stream open for the caller. The JSON is complete only when this returns, because
    /// disposing the writer flushes what it still buffers.
    /// </summary>
    public void WriteTo(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteBoolean("ok", Ok);
        w.WriteStartArray("failures");
        foreach (var f in Failures)
        {
            w.WriteStartObject();
            w.WriteNumber("step", f.Step);
            w.WriteString("message", f.Message);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteString("scene", Scene);
        w.WriteNumber("frames", Frames);
        w.WriteStartObject("prefs");
        // Sorted by ordinal value, so equal preferences give the same order whatever the
        // dictionary's enumeration or the culture; "B" comes before "a".
        foreach (var (key, value) in Prefs.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            PreferenceJson.Write(w, key, value);
        }

        w.WriteEndObject();
        w.WriteStartArray("events");
        foreach (var e in Events)
        {
            w.WriteStartObject();
            // The braces belong to this loop, so WriteEvent has to add named properties only, and
            // the same goes for the ad events below.
            DesktopEventAnalytics.WriteEvent(w, e);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("adEvents");
        foreach (var e in AdEvents)
        {
            w.WriteStartObject();
            DesktopAdAnalytics.WriteEvent(w, e);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        WriteStrings(w, "toasts", Toasts);
        WriteStrings(w, "urlRequests", UrlRequests);
        WriteStrings(w, "log", Log);
        w.WriteStartArray("objects");
        foreach (var o in Objects)
        {
            w.WriteStartObject();
            w.WriteString("name", o.Name);
            w.WriteString("path", o.Path);
            w.WriteStartObject("rect");
            w.WriteNumber("x", o.ScreenRect.X);
            w.WriteNumber("y", o.ScreenRect.Y);
            w.WriteNumber("width", o.ScreenRect.Width);
            w.WriteNumber("height", o.ScreenRect.Height);
            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes a named array, so the writer must be inside an open object. An empty list still gives
    /// the property, with [] as its value.
    /// </summary>
    private static void WriteStrings(Utf8JsonWriter w, string name, IReadOnlyList<string> items)
    {
        w.WriteStartArray(name);
        foreach (var item in items)
        {
            w.WriteStringValue(item);
        }

        w.WriteEndArray();
    }
}
