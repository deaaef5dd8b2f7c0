using System.Text.Json;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.Tests.Content;
using Game.Tracks;
using ParkingGame;

namespace Game.Tests.Performance;

/// <summary>
/// A loose guard on the game's frame cost: level 8 driven by its track through the gameplay scene, headless.
/// Bytes per frame are exact, so their bound is tight. Time is noisy on a shared machine: the main thread's
/// CPU time (waiting for a processor does not count) must stay under eight times its figure in
/// bench/baseline.json for the same build (the tests' debug build runs about four times slower than a
/// release build): never reached by load, always by a tenfold slowdown. The bench's compare command
/// refreshes that figure by running this test with <see cref="FigureFileVariable"/> set.
/// </summary>
public sealed class LevelDriveBudgetTests
{
    private const int Level = 8;
    private const int Warmup = 60;

    // Steady driving allocates nothing; the HUD's few changing texts over a drive average out to a few bytes.
    private const double MaxBytesPerFrame = 64;
    private const double TimeMultiple = 8;

    /// <summary>When set, the measured CPU time per frame (microseconds) is written to this file.</summary>
    public const string FigureFileVariable = "DRIVE_BUDGET_FIGURE_FILE";

#if DEBUG
    public const string BaselineFigure = "level 8 headless, debug build: main thread CPU, mean";
#else
    public const string BaselineFigure = "level 8 headless: main thread CPU, mean";
#endif

    [Fact]
    public void Driving_level_8_headless_stays_within_its_bytes_and_time_per_frame()
    {
        // The first drive of the process runs on freshly compiled code; the second is the one measured.
        Drive();
        var (frames, bytesPerFrame, cpuUsPerFrame) = Drive();

        Assert.True(frames > 600, $"only {frames} frames were measured: the drive ended early");
        Assert.True(bytesPerFrame <= MaxBytesPerFrame, $"{bytesPerFrame:0.0} B per frame (at most {MaxBytesPerFrame})");
        if (double.IsNaN(cpuUsPerFrame))
        {
            return; // No thread clock on this system: the bytes are the guard.
        }

        if (Environment.GetEnvironmentVariable(FigureFileVariable) is { Length: > 0 } figureFile)
        {
            File.WriteAllText(figureFile, cpuUsPerFrame.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        var baseline = BaselineUs(BaselineFigure);
        Assert.True(cpuUsPerFrame <= baseline * TimeMultiple,
            $"{cpuUsPerFrame:0} us of main-thread CPU per frame, over {TimeMultiple} x the baseline's {baseline:0} us");
    }

    private static (int Frames, double BytesPerFrame, double CpuUsPerFrame) Drive()
    {
        using var data = new TempFolder("drive-budget-");
        using var runtime = Launcher.CreateRuntime(data.Path, headless: true);
        runtime.Log.EchoToConsole = false;
        runtime.Prefs.SetInt("Level_No", Level);
        runtime.Prefs.SetInt("CurrentVehicle", 0);
        runtime.Scenes.LoadNow("GamePlay");
        var track = runtime.Services.Require<DrivingTrack>();
        Assert.True(track.Start(ContentPaths.TrackFile(ShippedContent.Folder, Level), out var error), error);
        long bytesAtStart = 0, bytesAtEnd = 0;
        double cpuAtStart = 0, cpuAtEnd = 0;
        var measured = 0;
        for (var frame = 0; frame < 60 * 120 && track.IsPlaying && !GamePlay.isWin && !GamePlay.isFailed; frame++)
        {
            if (frame == Warmup)
            {
                bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                cpuAtStart = ThreadCpuTime.NowMs();
            }

            runtime.RunFrame(1f / 60f);

            // The frame that decides the run keeps its ghost and writes its records: a one-off of the win,
            // not what driving costs, so the figures stop at the frame before it.
            if (frame >= Warmup && !GamePlay.isWin && !GamePlay.isFailed)
            {
                bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
                cpuAtEnd = ThreadCpuTime.NowMs();
                measured = frame - Warmup + 1;
            }
        }

        Assert.True(GamePlay.isWin, "the track did not win its level");
        return (measured, (double)(bytesAtEnd - bytesAtStart) / measured, (cpuAtEnd - cpuAtStart) * 1000.0 / measured);
    }

    private static double BaselineUs(string name)
    {
        var path = FindBaseline() ?? throw new InvalidOperationException("bench/baseline.json was not found above the test folder");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var figure in doc.RootElement.EnumerateArray())
        {
            if (figure.GetProperty("name").GetString() == name)
            {
                return figure.GetProperty("value").GetDouble();
            }
        }

        throw new InvalidOperationException($"bench/baseline.json has no figure '{name}'");
    }

    private static string? FindBaseline()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "bench", "baseline.json");
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }
}
