/*
 * Runs a script that is bound to fail and checks the JSON report written about it. The script, the
 * scene and the setUp callback each supply some of the content, such as preferences, a toast and
 * analytics events; the report then goes through a memory stream and is parsed back.
 */
using System.Text.Json;
using Engine.Services;

namespace Engine.Tests.Hosting;

public class AutomationReportTests
{
    [Fact]
    public void The_report_holds_the_outcome_state_events_toasts_and_log_with_typed_values()
    {
        using var run = ScriptRun.Start("""{"prefs": {"Coins": 7, "Zoom": {"float": 2.5}}, "steps": [{"frames": 2}, {"expect": {"scene": "Elsewhere"}}]}""",
            scene => scene.Runtime.Toasts.Show("Hi"),
            setUp: r =>
            {
                // One parameter of each kind is sent, so the report must write a number, a string
                // and a boolean and not turn them all into text.
                r.Services.Get<IEventAnalytics>()!.Send("level_start", AnalyticsParameter.Integer("level_no", 1), AnalyticsParameter.Text("scene", "game"),
                    AnalyticsParameter.Boolean("status", true));
                r.Services.Get<IAdAnalytics>()!.Send(new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, "test-network", "[Interstitial]"));
            });
        using var stream = new MemoryStream();
        run.Report.WriteTo(stream);
        using var json = JsonDocument.Parse(stream.ToArray());
        var root = json.RootElement;

        Assert.False(root.GetProperty("ok").GetBoolean());
        var failure = Assert.Single(root.GetProperty("failures").EnumerateArray());
        Assert.Equal(1, failure.GetProperty("step").GetInt32());
        Assert.Equal("the active scene is \"Test\", not \"Elsewhere\"", failure.GetProperty("message").GetString());
        Assert.Equal("Test", root.GetProperty("scene").GetString());
        // The frame that starts the scene plus the two of step 0; the failed expectation adds
        // none.
        Assert.Equal(3, root.GetProperty("frames").GetInt64());
        // The float keeps its wrapper object, which tells it apart from an integer preference.
        Assert.Equal("""{"Coins":7,"Zoom":{"float":2.5}}""", Compact(root.GetProperty("prefs")));
        Assert.Equal("""[{"name":"level_start","params":{"level_no":1,"scene":"game","status":true}}]""", Compact(root.GetProperty("events")));
        Assert.Equal("""[{"action":"show","adType":"interstitial","adNetwork":"test-network","placement":"[Interstitial]"}]""", Compact(root.GetProperty("adEvents")));
        Assert.Equal("""["Hi"]""", Compact(root.GetProperty("toasts")));
        Assert.Contains(root.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("Scene 'Test' loaded.", StringComparison.Ordinal));
        Assert.Equal(JsonValueKind.Array, root.GetProperty("objects").ValueKind);
    }

    /// <summary>
    /// Writes the element without white space, so the comparisons do not depend on how the report
    /// is indented.
    /// </summary>
    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);
}
