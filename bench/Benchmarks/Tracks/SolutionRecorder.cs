/*
 * Drives a level with the autopilot while its track records, saves the track, then replays the
 * saved file in a fresh drive to prove that it wins. Run goes through the levels in order and
 * counts a failure for a missing plan, a lost or empty recording, a failed save or a losing
 * replay. One failure doesn't stop the remaining levels, but it makes the exit code 1.
 */
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.Tracks;

namespace Benchmarks.Tracks;

/// <summary>
/// Records each shipped level's solution track by driving it with the autopilot, then checks that the
/// saved track replays to a win. Usage: record-tracks [content folder] [level].
/// </summary>
internal static class SolutionRecorder
{
    private const int Vehicle = 0;

    public static int Run(string[] args)
    {
        // The folder is read from index 1 and the level from index 2, so index 0 is skipped. Level
        // 0, the default, selects all levels; text that isn't a number throws.
        var contentDir = args.Length > 1 ? args[1] : ContentPaths.Find() ?? "content";
        var only = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0;
        using var log = new Log();
        var content = GameplayContentLoader.Load(contentDir, log);
        var failed = 0;
        for (var level = 1; level <= content.LevelTemplates.Count; level++)
        {
            if (only != 0 && level != only)
            {
                continue;
            }

            Console.WriteLine($"Level {level}:");
            if (!SolutionPlans.For(level, out var legs))
            {
                Console.WriteLine("  no plan");
                failed++;
                continue;
            }

            TrackData? track;
            using (var drive = new LevelDrive(content, level, Vehicle))
            {
                drive.Track.StartRecording();
                var won = new Autopilot(drive, Console.Out).Run(legs, 60 * 120);
                // Recording stops before the win is checked, so a losing run ends its recording
                // too but never reaches the save.
                track = drive.Track.StopRecording(level, Vehicle, 60);
                if (!won || track is null)
                {
                    failed++;
                    continue;
                }
            }

            var path = ContentPaths.TrackFile(contentDir, level);
            if (!TrackFiles.TrySave(track, path, out var error))
            {
                Console.WriteLine("  " + error);
                failed++;
                continue;
            }

            var replayed = Replay(content, level, path);
            Console.WriteLine($"  saved {track.Segments!.Length} segments to {path}; the replay {(replayed ? "wins" : "does NOT win")}");
            failed += replayed ? 0 : 1;
        }

        return failed == 0 ? 0 : 1;
    }

    private static bool Replay(GameplayContent content, int level, string path)
    {
        using var drive = new LevelDrive(content, level, Vehicle);
        if (!drive.Track.Start(path, out _))
        {
            return false;
        }

        // Ends at a decision or after 60 * 180 = 10800 steps, so a replay that never decides
        // counts as not winning.
        for (var i = 0; i < 60 * 180 && !drive.IsDecided; i++)
        {
            drive.Step();
        }

        return drive.Car.IsLevelCompleted;
    }
}
