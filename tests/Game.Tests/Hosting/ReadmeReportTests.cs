/*
 * Plays a one-frame script headless, writes its report to memory and compares the top-level field
 * names with those of the JSON example cut out of the README. The README is found by climbing from
 * the test binaries to the folder that holds the solution file, so the tests must run from inside
 * a source checkout.
 */
using System.Text.Json;
using Engine.Hosting;
using Game.Ads;
using ParkingGame;

namespace Game.Tests.Hosting;

/// <summary>The README's report example is what a script writer copies from; it must match what the game writes.</summary>
public sealed class ReadmeReportTests
{
    [Fact]
    public void The_readme_report_example_has_the_fields_and_ad_network_the_game_writes()
    {
        using var example = JsonDocument.Parse(ReportExample());
        var report = Launcher.RunHeadless(ScriptParser.Parse("""{"steps": [{"frames": 1}]}"""), scene: "Menu");
        using var written = new MemoryStream();
        report.WriteTo(written);
        using var actual = JsonDocument.Parse(written.ToArray());

        Assert.Equal(Fields(actual.RootElement), Fields(example.RootElement));
        Assert.Equal(AdMob_GP.AdNetworkName, example.RootElement.GetProperty("adEvents")[0].GetProperty("adNetwork").GetString());
    }

    /// <summary>
    /// Names come in document order and the arrays are compared position by position, so a
    /// reordered field fails just as a missing one does. Nested objects are not looked into.
    /// </summary>
    private static string[] Fields(JsonElement o) => [.. o.EnumerateObject().Select(p => p.Name)];

    /// <summary>The first JSON block under the README's "The report" heading.</summary>
    private static string ReportExample()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "ParkingGame.slnx")))
        {
            folder = folder.Parent;
        }

        Assert.NotNull(folder);
        // The searches below match "\n" literally, so a checkout with CRLF endings would miss the
        // fences without this.
        var readme = File.ReadAllText(Path.Combine(folder.FullName, "README.md")).ReplaceLineEndings("\n");
        var section = readme[readme.IndexOf("## The report", StringComparison.Ordinal)..];
        var start = section.IndexOf("```json\n", StringComparison.Ordinal) + "```json\n".Length;
        return section[start..section.IndexOf("\n```", start, StringComparison.Ordinal)];
    }
}
