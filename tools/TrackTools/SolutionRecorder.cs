using System.Globalization;
using Engine.Services;
using Game.Content;
using Game.Gameplay;
using Game.Tracks;

namespace TrackTools;

/// <summary>
/// Records each shipped level's solution track by driving its route with the autopilot, then checks that
/// the saved track replays to a win. Usage: record-tracks [content folder] [level].
/// </summary>
internal static class SolutionRecorder
{
    private const int Vehicle = 0;
    private const int StepsPerSecond = 60;

    // Bounds on a drive: the longest route takes under two minutes of level time, a replay gets more.
    private const int MaxRecordSteps = StepsPerSecond * 120;
    private const int MaxReplaySteps = StepsPerSecond * 180;

    public static int Run(string[] args)
    {
        var contentDir = args.Length > 1 ? args[1] : ContentPaths.Find() ?? "content";
        var only = 0;
        if (args.Length > 2 && (!int.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out only) || only < 1))
        {
            Console.Error.WriteLine($"record-tracks: the level must be a number from 1, not \"{args[2]}\"");
            return 2;
        }

        using var log = new Log();
        var content = GameplayContentLoader.Load(contentDir, log);
        if (only > content.LevelTemplates.Count)
        {
            Console.Error.WriteLine($"record-tracks: {contentDir} has {content.LevelTemplates.Count} levels, so there is no level {only}");
            return 2;
        }

        var failed = 0;
        for (var level = 1; level <= content.LevelTemplates.Count; level++)
        {
            if (only != 0 && level != only)
            {
                continue;
            }

            Console.WriteLine($"Level {level}:");
            var track = Record(content, level, Console.Out, out var error);
            if (track is null)
            {
                Console.WriteLine("  " + error);
                failed++;
                continue;
            }

            var path = ContentPaths.TrackFile(contentDir, level);
            if (!TrackFiles.TrySave(track, path, out error))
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

    /// <summary>Drives the level's route and returns the recorded track, or null (with why) when the route is missing or does not win.</summary>
    public static TrackData? Record(GameplayContent content, int level, TextWriter log, out string? error)
    {
        var legs = RouteFiles.Load(Path.Combine(RouteFiles.Folder, RouteFiles.FileName(level)), level, out error);
        if (legs is null)
        {
            return null;
        }

        using var drive = new LevelDrive(content, level, Vehicle);
        drive.Track.StartRecording();
        var won = new Autopilot(drive, log).Run(legs, MaxRecordSteps);
        var track = drive.Track.StopRecording(level, Vehicle, StepsPerSecond);
        // A drive that logged an error is not what the game does, so its track is not kept either.
        var errors = drive.Runtime.Log.Errors;
        error = errors.Count > 0 ? $"the drive logged {drive.Runtime.Log.ErrorCount} error(s), so no track was saved; the first: {errors[0]}"
            : !won ? "the route does not win the level, so no track was saved"
            : track is null ? "nothing was recorded"
            : null;
        return error is null ? track : null;
    }

    private static bool Replay(GameplayContent content, int level, string path)
    {
        using var drive = new LevelDrive(content, level, Vehicle);
        if (!drive.Track.Start(path, out _))
        {
            return false;
        }

        for (var i = 0; i < MaxReplaySteps && !drive.IsDecided; i++)
        {
            drive.Step();
        }

        return drive.Car.IsLevelCompleted;
    }
}
