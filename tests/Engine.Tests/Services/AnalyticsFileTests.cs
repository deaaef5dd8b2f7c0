/*
 * Checks that the desktop analytics classes append one JSON object per line to a file and also
 * keep sent events in memory. Each test works in a temporary folder of its own, which is deleted
 * afterwards, and reads the file back right after sending, so events must reach the disk without a
 * flush or dispose.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Events_are_appended_as_json_lines_with_typed_parameters_and_kept_in_memory()
    {
        var path = Path.Combine(_folder, DesktopEventAnalytics.FileName);
        var analytics = new DesktopEventAnalytics(path);

        // The quotes in the item name check JSON escaping; the integer and the boolean must be
        // written bare, without quotes.
        analytics.Send("purchase_Item", AnalyticsParameter.Text("item_name", "Jeep \"4x4\""), AnalyticsParameter.Integer("item_price", 1500));
        analytics.Send("rewarded_video_ads", AnalyticsParameter.Boolean("status", false));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        // Only the end of the line is compared, because it starts with a time that differs on each
        // run.
        Assert.EndsWith("""
            "name":"purchase_Item","params":{"item_name":"Jeep \"4x4\"","item_price":1500}}
            """, lines[0], StringComparison.Ordinal);
        Assert.EndsWith("""
            "name":"rewarded_video_ads","params":{"status":false}}
            """, lines[1], StringComparison.Ordinal);
        Assert.StartsWith("{\"time\":\"", lines[0], StringComparison.Ordinal);
        Assert.Equal(["purchase_Item", "rewarded_video_ads"], analytics.Sent.Select(e => e.Name));
        Assert.True(analytics.Sent[0].TryGetParameter("item_price", out var price) && price.IntegerValue == 1500);
    }

    [Fact]
    public void Ad_events_are_appended_with_action_type_network_and_placement()
    {
        var path = Path.Combine(_folder, DesktopAdAnalytics.FileName);
        var log = new Log { EchoToConsole = false };
        var ads = new DesktopAdAnalytics(path, log);

        ads.Initialize();
        ads.Send(new AdAnalyticsEvent(AdAction.Show, AdType.Interstitial, "test-network", "[unit-7]"));

        // Assert.Single also returns the line, and it proves that Initialize writes no line of its
        // own.
        Assert.EndsWith("""
            "action":"show","adType":"interstitial","adNetwork":"test-network","placement":"[unit-7]"}
            """, Assert.Single(File.ReadAllLines(path)), StringComparison.Ordinal);
        Assert.Single(ads.Sent);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_once_and_events_stay_in_memory()
    {
        var log = new Log { EchoToConsole = false };
        var analytics = new DesktopEventAnalytics(_folder, log); // a folder cannot be opened as a file

        analytics.Send("a");
        analytics.Send("b");

        Assert.Equal(2, analytics.Sent.Count);
        // Both sends fail to write, yet the log gets a single line, so a broken path does not
        // flood the log with one message per event.
        Assert.Single(log.Lines, l => l.Contains("could not be written", StringComparison.Ordinal));
    }
}
