/*
 * Collects figures in one list, each step appending to it, then compares that list with the kept
 * baseline. Run checks for the bench folder and the display first, so a run that cannot finish
 * stops before anything is timed. Micro, Drives, TestBuildDrive and, on request, Window follow,
 * and one Stamp puts the same commit, date and machine on their figures. A figure's name is its
 * key in the baseline, so names must be unique within a run and stable between runs. Print must
 * come before Save, which overwrites entries in the dictionary Print compares against.
 */
using System.Diagnostics;
using System.Globalization;
using Benchmarks.FrameTime;

namespace Benchmarks.Compare;

/// <summary>
/// <c>dotnet run -c Release --project bench/Benchmarks -- compare [--window] [--write]</c>: runs the quick
/// set of benchmarks (the physics step, the frame loop, delayed calls, headless drives of levels 8 and 30;
/// with <c>--window</c>, under a display, also the yard and level 30 in the window host) and prints each
/// figure beside its baseline in <c>bench/baseline.json</c> with the ratio, flagging those beyond their
/// tolerance. <c>--write</c> makes this run's figures the baseline. Exits with 1 when a figure is flagged.
/// </summary>
internal static class CompareRunner
{
    // Medians of a few micro benchmark iterations and of whole drives move by a third between runs on a
    // loaded machine; the window's wall time by more. Bytes per frame are exact: a few bytes of slack only.
    private const double MicroTolerance = 1.5;
    /// <summary>
    /// Tolerances are stored with each figure and read back from the baseline when comparing, so a
    /// change here takes effect only after a run with --write.
    /// </summary>
    private const double DriveTolerance = 1.5;
    private const double WindowTolerance = 2.0;
    /// <summary>
    /// Goes with a tolerance of 1: a baseline of 100 bytes is flagged above 108 and counts as
    /// better below 92.
    /// </summary>
    private const double ByteSlack = 8;
    /// <summary>
    /// With three drives the median ignores one unusually slow or fast result.
    /// </summary>
    private const int DriveRuns = 3;

    /// <summary>
    /// Returns 2 when the run cannot start, 1 when a figure is flagged and --write is absent, and 0
    /// otherwise. A writing run accepts its own figures, so flagged ones do not fail it.
    /// </summary>
    public static int Run(string[] args)
    {
        var window = args.Contains("--window");
        var write = args.Contains("--write");
        var path = Baseline.FindFile();
        if (path is null)
        {
            Console.Error.WriteLine("No bench folder was found above the working folder: run from the repository.");
            return 2;
        }

        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("--window needs a display: run it under xvfb-run.");
            return 2;
        }

        // Taken before the benchmarks start, so the load average in it is not raised by them.
        var stamp = new Stamp(Commit(), DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture), Machine());
        var measured = new List<Figure>();
        Micro(measured, stamp);
        Drives(measured, stamp);
        TestBuildDrive(measured, stamp);
        if (window)
        {
            Window(measured, stamp);
        }

        // Loaded even with --write: Save merges into these, so window figures survive a rewrite
        // made without --window.
        var kept = Baseline.Load(path);
        var flagged = Print(kept, measured);
        if (write)
        {
            Baseline.Save(path, kept, measured);
            Console.WriteLine($"wrote {measured.Count} figures to {path}");
        }

        return flagged > 0 && !write ? 1 : 0;
    }

    private static void Micro(List<Figure> into, Stamp stamp)
    {
        Console.WriteLine("micro benchmarks (short runs)...");
        // The method name becomes part of the key, so renaming a benchmark method starts a new
        // figure and leaves the old entry in the file.
        foreach (var (method, us, _) in QuickBenchmarks.Run(typeof(PhysicsStepBenchmarks)))
        {
            into.Add(stamp.Figure($"physics step: {method}", us, "us", MicroTolerance, 0));
        }

        // The names here are fixed and spell out 1000, so they rely on the benchmark giving a
        // single report; a second method or object count would add figures with the same name.
        foreach (var (_, us, bytes) in QuickBenchmarks.Run(typeof(FrameLoopBenchmark)))
        {
            into.Add(stamp.Figure("frame loop, 1000 objects", us, "us", MicroTolerance, 0));
            into.Add(stamp.Figure("frame loop, 1000 objects: managed bytes", bytes, "B/op", 1, ByteSlack));
        }

        foreach (var (_, us, _) in QuickBenchmarks.Run(typeof(DelayedCallsBenchmark)))
        {
            into.Add(stamp.Figure("delayed calls", us, "us", MicroTolerance, 0));
        }
    }

    private static void Drives(List<Figure> into, Stamp stamp)
    {
        foreach (var level in new[] { 8, 30 })
        {
            Console.WriteLine($"level {level} headless, {DriveRuns} drives...");
            var frameUs = new double[DriveRuns];
            var bytes = new double[DriveRuns];
            var cpuUs = new double[DriveRuns];
            for (var i = 0; i < DriveRuns; i++)
            {
                var run = LevelFrameRun.RunHeadless(level);
                // A lost level is only reported: its times and bytes still count below.
                if (!run.Won)
                {
                    Console.Error.WriteLine($"the track lost level {level}");
                }

                // Milliseconds become microseconds: a 0.25 ms frame is kept as 250 us.
                frameUs[i] = run.Frames.MedianMs * 1000.0;
                bytes[i] = run.Frames.BytesPerFrame;
                cpuUs[i] = run.MeanCpuMs * 1000.0;
            }

            into.Add(stamp.Figure($"level {level} headless: frame, median", FrameSample.Median(frameUs), "us/frame", DriveTolerance, 0));
            into.Add(stamp.Figure($"level {level} headless: main thread CPU, mean", FrameSample.Median(cpuUs), "us/frame", DriveTolerance, 0));
            // The times use the median, but this takes the largest of the drives, so extra
            // allocation in one drive is enough to flag it.
            into.Add(stamp.Figure($"level {level} headless: managed bytes", bytes.Max(), "B/frame", 1, ByteSlack));
        }
    }

    /// <summary>
    /// The suite's loose drive test measures the tests' debug build, which runs several times slower than
    /// this one: its figure comes from running that test, which writes what it measured to a file.
    /// </summary>
    private static void TestBuildDrive(List<Figure> into, Stamp stamp)
    {
        Console.WriteLine("level 8 headless through the test suite's debug build...");
        // The process id keeps two runs at the same time from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), $"drive-budget-{Environment.ProcessId}.txt");
        // The test project's path is relative, so the working folder is the repository root, two
        // levels up from bench/baseline.json. Run has already returned if FindFile gave null.
        var start = new ProcessStartInfo("dotnet", ["test", "tests/Game.Tests", "-c", "Debug", "--filter", "FullyQualifiedName~LevelDriveBudgetTests"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(Path.GetDirectoryName(Baseline.FindFile()))!,
        };
        start.Environment["DRIVE_BUDGET_FIGURE_FILE"] = file;
        // The start info holds its own copy of the variables, so DISPLAY disappears for the child
        // only.
        start.Environment.Remove("DISPLAY");
        try
        {
            using var test = Process.Start(start)!;
            // Both streams are read while the test runs, because a child blocked on a full pipe
            // would never exit.
            var output = test.StandardOutput.ReadToEndAsync();
            _ = test.StandardError.ReadToEndAsync();
            if (!test.WaitForExit(300_000))
            {
                // The test command starts further processes, which could outlive a kill of the
                // parent alone.
                test.Kill(entireProcessTree: true);
                Console.Error.WriteLine("the drive test did not finish in 5 minutes; its figure is left out");
                return;
            }

            // The figure counts only if the test passed, wrote the file and left a number in
            // invariant format. Otherwise it is missing from this run, which does not change the
            // exit code.
            if (test.ExitCode != 0 || !File.Exists(file) ||
                !double.TryParse(File.ReadAllText(file), NumberStyles.Float, CultureInfo.InvariantCulture, out var us))
            {
                Console.Error.WriteLine($"the drive test failed or wrote no figure:\n{output.Result}");
                return;
            }

            into.Add(stamp.Figure("level 8 headless, debug build: main thread CPU, mean", us, "us/frame", DriveTolerance, 0));
        }
        finally
        {
            // Reached on the early returns too; deleting a file that was never written does
            // nothing.
            File.Delete(file);
        }
    }

    /// <summary>
    /// Both yard runs take 120 warm-up and 600 measured frames, and batching is off because the
    /// bare loop draws each prop by itself. Values here are in milliseconds, not microseconds; the
    /// comparison ignores units, so changing one needs a new baseline.
    /// </summary>
    private static void Window(List<Figure> into, Stamp stamp)
    {
        Console.WriteLine("the yard in the window host and a bare raylib loop, 600 frames each...");
        var engine = EngineFrameRun.Run(120, 600, batch: false);
        var bare = BareRaylibFrameRun.Run(120, 600, Engine.Rendering.QualityProfile.High.ShadowMapSize);
        into.Add(stamp.Figure("yard window host: main thread CPU", engine.MedianCpuMs, "ms/frame", WindowTolerance, 0));
        into.Add(stamp.Figure("yard window host: wall", engine.MedianMs, "ms/frame", WindowTolerance, 0));
        into.Add(stamp.Figure("yard bare raylib: main thread CPU", bare.MedianCpuMs, "ms/frame", WindowTolerance, 0));
        into.Add(stamp.Figure("yard bare raylib: wall", bare.MedianMs, "ms/frame", WindowTolerance, 0));
        Console.WriteLine("level 30 in the window host, 600 frames...");
        var level = LevelFrameRun.RunInWindow(30, 600);
        into.Add(stamp.Figure("level 30 window: main thread CPU", level.MedianCpuMs, "ms/frame", WindowTolerance, 0));
        into.Add(stamp.Figure("level 30 window: wall", level.Frames.MedianMs, "ms/frame", WindowTolerance, 0));
        into.Add(stamp.Figure("level 30 window: managed bytes", level.Frames.BytesPerFrame, "B/frame", 1, ByteSlack));
    }

    /// <summary>
    /// Walks the measured figures, so kept ones that this run did not take are not shown. Returns
    /// how many were flagged.
    /// </summary>
    private static int Print(Dictionary<string, Figure> kept, List<Figure> measured)
    {
        var flagged = 0;
        Console.WriteLine();
        Console.WriteLine($"{"figure",-50} {"baseline",15} {"now",15} {"ratio",7}");
        foreach (var now in measured)
        {
            var row = $"{now.Name,-50} ";
            // A new figure has nothing to be judged against, so it is listed but never flagged.
            if (!kept.TryGetValue(now.Name, out var was))
            {
                Console.WriteLine(row + $"{"-",15} {Show(now.Value, now.Unit),15} {"",7}  (no baseline)");
                continue;
            }

            // A baseline of 0 has no ratio and prints as a dash, but can still be flagged: 20
            // bytes against 0 is beyond the slack of 8.
            var ratio = was.Value > 0 ? now.Value / was.Value : double.NaN;
            var flag = "";
            // The kept figure judges with its own tolerance: 10 us at 1.5 is worse above 15 and
            // better below about 6.67.
            if (was.IsExceededBy(now.Value))
            {
                flag = $"  WORSE beyond {was.Tolerance:0.##}x";
                flagged++;
            }
            else if (was.IsBeatenBy(now.Value))
            {
                flag = "  better: rewrite the baseline";
            }

            Console.WriteLine(row + $"{Show(was.Value, was.Unit),15} {Show(now.Value, now.Unit),15} {(double.IsNaN(ratio) ? "-" : ratio.ToString("0.00", CultureInfo.InvariantCulture)),7}{flag}");
        }

        Console.WriteLine(flagged == 0 ? "every figure within its tolerance" : $"{flagged} figures beyond their tolerance");
        return flagged;
    }

    /// <summary>
    /// Small values get a second decimal: 3.25 shows as 3.25, 42.5 as 42.5.
    /// </summary>
    private static string Show(double value, string unit) => $"{value.ToString(value < 10 ? "0.00" : "0.0", CultureInfo.InvariantCulture)} {unit}";

    private static string Commit()
    {
        var commit = Git("rev-parse --short HEAD") ?? "unknown";
        // Changes to tracked files add the suffix; untracked files do not count.
        return string.IsNullOrEmpty(Git("status --porcelain --untracked-files=no")) ? commit : commit + " with changes";
    }

    /// <summary>
    /// Gives null when git is absent, fails or does not exit in time; an empty string is a valid
    /// answer, as from a status with no changes.
    /// </summary>
    private static string? Git(string arguments)
    {
        try
        {
            using var git = Process.Start(new ProcessStartInfo("git", arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false });
            if (git is null)
            {
                return null;
            }

            var output = git.StandardOutput.ReadToEnd().Trim();
            // The wait is tested first because ExitCode throws while the process is still running.
            return git.WaitForExit(10_000) && git.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static string Machine()
    {
        var cpu = "unknown processor";
        if (File.Exists("/proc/cpuinfo"))
        {
            // Keeps what follows the first colon of the first matching line. Without such a line
            // the whole chain is null and the fallback text stays.
            cpu = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal))?.Split(':', 2)[1].Trim() ?? cpu;
        }

        // The first field is the one-minute load average, which helps explain a slow run.
        var load = File.Exists("/proc/loadavg") ? $", load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}" : "";
        return $"{Environment.ProcessorCount} x {cpu}, {Environment.OSVersion.Platform}{load}";
    }

    private sealed record Stamp(string Commit, string Date, string Machine)
    {
        /// <summary>
        /// Rounds to three decimals, so a value under 0.0005 is kept as 0.
        /// </summary>
        public Figure Figure(string name, double value, string unit, double tolerance, double slack) =>
            new(name, Math.Round(value, 3), unit, tolerance, slack, Commit, Date, Machine);
    }
}
