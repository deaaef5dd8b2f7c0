/*
 * Runs the game as a separate process, because a real signal sent to the test's own process would
 * hit the test runner. The test waits until the log shows that both key presses arrived, sends the
 * signal through libc's kill, waits for the exit, and then reads the report, the preferences file
 * and the log. It needs dotnet on the path and a Unix-like system.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using ParkingGame;

namespace Game.Tests.Hosting;

/// <summary>A terminal's Ctrl+C or a service manager's stop must let the game save and end in order, not cut it off.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("signals-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    public async Task A_stop_signal_saves_the_store_writes_the_report_and_ends_the_run(int signal, string name)
    {
        var data = Path.Combine(_folder, "data");
        var script = Path.Combine(_folder, "script.json");
        var report = Path.Combine(_folder, "report.json");
        // The last wait is far longer than the test allows, so the run does not finish by itself
        // before the signal comes.
        File.WriteAllText(script, """{"steps": [{"key": "Space"}, {"key": "Space"}, {"wait": 100000}]}""");
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, "--headless", "--scene", "Demo",
            "--data-dir", data, "--script", script, "--report", report])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start)!;
        // Both pipes are drained from the start, since a child process blocks once a pipe that
        // nobody reads is full.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        var log = Path.Combine(data, GameInfo.LogFileName);
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!(File.Exists(log) && ReadShared(log).Contains("Demo presses: 2", StringComparison.Ordinal)))
        {
            // Checking for an early exit as well fails at once when the game dies on start-up,
            // instead of after 30 seconds.
            Assert.True(DateTime.UtcNow < until && !game.HasExited, "the game did not get going");
            await Task.Delay(20);
        }

        Assert.Equal(0, Kill(game.Id, signal));
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(20));

        // The message is built even when the report exists, so both reads are awaited on the
        // passing path too; they complete because the process has ended.
        Assert.True(File.Exists(report), $"no report; exit {game.ExitCode}\n{await output}\n{await errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(2, json.RootElement.GetProperty("prefs").GetProperty("DemoPresses").GetInt32());
        Assert.Contains("\"DemoPresses\": 2", File.ReadAllText(Path.Combine(data, "preferences.json")), StringComparison.Ordinal);
        Assert.Contains($"{name} received: saving and quitting.", ReadShared(log), StringComparison.Ordinal);
    }

    private static string ReadShared(string path)
    {
        // The game may still hold the log open for writing, and a reader must share write access
        // to open it then.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
