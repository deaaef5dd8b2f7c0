using System.Text.Json;
using Engine.Storage;

namespace Game.Content;

/// <summary>Reads and writes recorded driving tracks.</summary>
public static class TrackFiles
{
    public static ContentResult<TrackData> Load(string path) => ContentJson.Load(path, Read);

    /// <param name="fileName">The name problems are reported under.</param>
    public static ContentResult<TrackData> Parse(string fileName, string text) => ContentJson.Parse(fileName, text, Read);

    /// <summary>Writes a track with one segment a line, so that recordings read and diff well.</summary>
    public static void Write(TrackData track, TextWriter output)
    {
        output.Write("{\n");
        output.Write($"  \"level\": {track.Level ?? 0},\n");
        output.Write($"  \"vehicle\": {track.Vehicle ?? 0},\n");
        output.Write($"  \"stepsPerSecond\": {track.StepsPerSecond ?? 0},\n");
        output.Write("  \"segments\": [");
        var segments = track.Segments ?? [];
        for (var i = 0; i < segments.Length; i++)
        {
            output.Write(i == 0 ? "\n    " : ",\n    ");
            output.Write(JsonSerializer.Serialize(segments[i], ContentJsonContext.Default.TrackSegmentData));
        }

        output.Write(segments.Length == 0 ? "]\n}\n" : "\n  ]\n}\n");
    }

    /// <summary>
    /// Saves with the store's atomic write, so that a failed write or a crash never leaves half a track behind. Returns
    /// false with the reason when the file cannot be written.
    /// </summary>
    public static bool TrySave(TrackData track, string path, out string? error)
    {
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var writer = new StreamWriter(stream, leaveOpen: true);
                Write(track, writer);
            });
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"{Path.GetFileName(path)}: cannot be written ({e.Message})";
            return false;
        }
    }

    private static TrackData? Read(string text, ProblemLog log)
    {
        var track = ContentJson.Parse(text, ContentJsonContext.Default.TrackData, log);
        if (track is null)
        {
            return null;
        }

        // 0 is a level of the player's own, which its file's name names; a shipped level's solution must carry its number.
        log.Range(track.Level, "level", 0, int.MaxValue);
        log.Range(track.Vehicle, "vehicle", 0, int.MaxValue);
        log.Range(track.StepsPerSecond, "stepsPerSecond", 1, 10000);
        if (!log.Present(track.Segments, "segments"))
        {
            return track;
        }

        long total = 0;
        for (var i = 0; i < track.Segments!.Length; i++)
        {
            var at = $"segments[{i}]";
            if (track.Segments[i] is not { } segment)
            {
                log.Error(at, "expected an object, found null");
                continue;
            }

            log.Range(segment.Steps, at + ".steps", 1, int.MaxValue);
            log.Range(segment.Throttle, at + ".throttle", -1, 1);
            log.Range(segment.Steer, at + ".steer", -1f, 1f);
            total += Math.Max(segment.Steps ?? 0, 0);
        }

        if (total > int.MaxValue)
        {
            log.Error("segments", "more steps than a track can hold");
        }

        return track;
    }
}
