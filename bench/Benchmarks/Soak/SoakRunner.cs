using System.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game;
using Game.Content;
using ParkingGame;

namespace Benchmarks.Soak;

/// <summary>
/// <c>soak [runs] [seed]</c>: plays many random level runs one after another on one data folder, as a player
/// would across sessions, and checks after each that the coins never fell below 0 or wrapped, the open
/// levels never fell, nothing was logged as an error and the car's pose stayed finite. Prints the figures;
/// exits 1 when any run broke an invariant, crashed or hung.
/// </summary>
internal static class SoakRunner
{
    // Far above any script it makes (about 40 s of play); reaching it means the run stopped making progress.
    private const long FrameLimit = 60 * 240;

    public static int Run(string[] args)
    {
        var runs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000;
        var seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 15;
        var random = new Random(seed);
        var content = ContentPaths.Find();
        var scripts = new SoakScripts(random, content);
        var data = Directory.CreateTempSubdirectory("soak-").FullName;
        int passes = 0, crashes = 0, hangs = 0, losses = 0, wins = 0;
        long frames = 0;
        var coinsBefore = 0;
        var unlockedBefore = 1;
        var clock = Stopwatch.StartNew();
        try
        {
            for (var run = 0; run < runs; run++)
            {
                var json = scripts.Next(unlockedBefore, out var planted);
                if (planted is { } p)
                {
                    coinsBefore = p;
                }

                try
                {
                    var outcome = PlayOne(json, data, out var ranFrames, out var report, out var nonFinite);
                    frames += ranFrames;
                    var coins = report.Prefs.TryGetValue("Coins", out var c) ? c.Int : 0;
                    var unlocked = report.Prefs.TryGetValue("LevelsUnlocked", out var u) ? u.Int : 1;
                    var problems = new List<string>();
                    if (coins < 0 || coins < coinsBefore)
                    {
                        problems.Add($"coins went from {coinsBefore} to {coins}");
                    }

                    if (unlocked < unlockedBefore)
                    {
                        problems.Add($"open levels fell from {unlockedBefore} to {unlocked}");
                    }

                    var errors = report.Log.Where(l => l.Contains("[error]", StringComparison.Ordinal)).ToList();
                    if (errors.Count > 0)
                    {
                        problems.Add($"{errors.Count} error(s) logged, the first: {errors[0]}");
                    }

                    if (nonFinite)
                    {
                        problems.Add("the car's pose was not finite");
                    }

                    if (!outcome)
                    {
                        hangs++;
                        Console.WriteLine($"run {run}: reached {FrameLimit} frames with the script unfinished");
                    }
                    else if (problems.Count > 0)
                    {
                        losses++;
                        Console.WriteLine($"run {run}: {string.Join("; ", problems)}\n  script: {json}");
                    }
                    else
                    {
                        passes++;
                    }

                    wins += report.Events.Count(e => e.Name == "level_finish");
                    coinsBefore = Math.Max(coinsBefore, coins);
                    unlockedBefore = Math.Max(unlockedBefore, unlocked);
                }
                catch (Exception e)
                {
                    crashes++;
                    Console.WriteLine($"run {run}: crashed: {e}\n  script: {json}");
                }
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }

        Console.WriteLine($"Soak: {runs} tries, {passes} passes, {crashes} crashes, {hangs} hangs, {losses} losses; " +
            $"{wins} wins, {frames} frames in {clock.Elapsed.TotalSeconds:0.0} s; at the end {coinsBefore} coins and {unlockedBefore} open levels");
        return passes == runs ? 0 : 1;
    }

    /// <summary>Plays one script from the gameplay scene; false when it hit the frame limit unfinished.</summary>
    private static bool PlayOne(string json, string data, out long frames, out AutomationReport report, out bool nonFinite)
    {
        var script = ScriptParser.Parse(json);
        using var folder = DataFolderLock.TryAcquire(data, GameInfo.LockFileName, out _, out var problem) ?? throw new InvalidOperationException(problem);
        using var runtime = Launcher.CreateRuntime(data, headless: true);
        var runner = new AutomationRunner(script, new AutomationRunnerOptions { FrameLimit = FrameLimit });
        var watch = new PoseWatch(runner);
        runner.Prepare(runtime);
        runtime.Scenes.LoadNow("GamePlay");
        frames = new HeadlessHost(runtime).Run(watch, FrameLimit);
        report = runner.FinishReport(runtime);
        nonFinite = watch.SawNonFinitePose;
        return runner.IsFinished || frames < FrameLimit;
    }
}
