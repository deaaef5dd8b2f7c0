/*
 * Writes past a small size limit and then checks which files exist, how long they are and what
 * they hold. Each test has its own temporary folder, so the full list of names shows that just one
 * old copy, ending in .1, is kept.
 */
using Engine.Services;

namespace Engine.Tests.Services;

/// <summary>The log and the analytics files stop growing at their limit and keep exactly one old copy.</summary>
public sealed class FileRotationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rotation-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_log_file_rotates_at_its_limit_keeping_one_old_file()
    {
        var path = Path.Combine(_folder, "parking.log");
        // The block disposes the log before the files are measured and read.
        using (var log = new Log { EchoToConsole = false, MaxFileBytes = 2000 })
        {
            log.OpenFile(path);
            // The messages alone come to about 5,090 bytes, so the 2,000 byte limit is passed more
            // than once and an earlier .1 file has to be replaced.
            for (var i = 0; i < 200; i++)
            {
                log.Info($"line {i} of a long session");
            }
        }

        Assert.Equal(["parking.log", "parking.log.1"], Names());
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        // The old file is at least as long as the limit, because rotation comes after the line
        // that reaches it; the extra 100 bytes leave room for that line.
        Assert.InRange(new FileInfo(path + ".1").Length, 2000, 2100);
        Assert.Contains("line 199 of", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_already_over_its_limit_is_rotated_when_opened()
    {
        var path = Path.Combine(_folder, "parking.log");
        File.WriteAllText(path, new string('x', 3000));
        File.WriteAllText(path + ".1", "older still");

        using (var log = new Log { EchoToConsole = false, MaxFileBytes = 2000 })
        {
            log.OpenFile(path);
            log.Info("new session");
        }

        // A length of 3000 shows that the oversized log replaced the short older copy.
        Assert.Equal(3000, new FileInfo(path + ".1").Length);
        Assert.Contains("new session", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void An_analytics_file_rotates_at_its_limit_keeping_one_old_file()
    {
        var path = Path.Combine(_folder, "analytics.jsonl");
        var analytics = new DesktopEventAnalytics(path, null, maxFileBytes: 1000);

        for (var i = 0; i < 100; i++)
        {
            analytics.Send("n", AnalyticsParameter.Integer("i", i));
        }

        Assert.Equal(["analytics.jsonl", "analytics.jsonl.1"], Names());
        Assert.InRange(new FileInfo(path).Length, 1, 1100);
        // The last line must hold the last event, so rotation loses nothing at the end.
        Assert.EndsWith("\"i\":99}}", File.ReadAllLines(path)[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Sorted because Directory.GetFiles promises no order.
    /// </summary>
    private string[] Names() => [.. Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
